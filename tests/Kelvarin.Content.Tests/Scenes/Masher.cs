/*
 * Feeds random input to the controls: each Feed repeats the current choice until its spell runs
 * out, then Choose draws a new one from the caller's Random, so a seed repeats the run.
 */
namespace Kelvarin.Content.Tests.Scenes;

/// <summary>Holds random sticks and buttons for random spells, and moves the mouse about.</summary>
internal sealed class Masher : ControlSource
{
    public string[] buttons = ["Jump", "Roll", "Dodge", "Fire1", "Fire2"];

    public required Random random;
    public Vector2 stick;

    private readonly List<string> held = [];
    private Vector2 look;
    private float next;

    protected override void Feed()
    {
        if (Time.Now >= next)
            Choose();

        foreach (var button in held)
            Controls.Hold(button);
        Controls.Push("Horizontal", stick.X);
        Controls.Push("Vertical", stick.Y);
        Controls.Push("Mouse X", look.X);
        Controls.Push("Mouse Y", look.Y);
    }

    private void Choose()
    {
        // Multiplying two draws favours short spells: 0.5 and 0.5 give 0.375 s, and none reaches
        // 1.5 s.
        next = Time.Now + (float)(random.NextDouble() * random.NextDouble()) * 1.5f;
        // The upper bound is exclusive, so each axis is -1, 0 or 1.
        stick = random.Next(4) == 0 ? Vector2.Zero : new Vector2(random.Next(-1, 2), random.Next(-1, 2));
        look = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 4f;
        held.Clear();
        held.AddRange(buttons.Where(_ => random.Next(5) == 0));
    }
}
