namespace Kelvarin.Content.Tests.Netplay;

/// <summary>A player's stick, look and buttons: held ones every frame, tapped ones for one frame.</summary>
internal sealed class Hands : ControlSource
{
    public Vector2 stick = Vector2.Zero;
    public Vector2 look = Vector2.Zero;
    public readonly HashSet<string> held = [];
    private readonly HashSet<string> tapped = [];

    public void Tap(string button) => tapped.Add(button);

    protected override void Feed()
    {
        foreach (var button in held.Concat(tapped))
            Controls.Hold(button);
        tapped.Clear();
        Controls.Push("Horizontal", stick.X);
        Controls.Push("Vertical", stick.Y);
        Controls.Push("Mouse X", look.X);
        Controls.Push("Mouse Y", look.Y);
    }
}
