namespace Kelvarin.Game.Tests.Character;

/// <summary>Holds whichever named buttons a test says, as an on-screen control would.</summary>
public sealed class HeldButtons : ControlSource
{
    public HashSet<string> held = [];

    protected override void Feed()
    {
        foreach (var button in held)
            Controls.Hold(button);
    }
}
