namespace Kelvarin.Playtest;

/// <summary>
/// A play-through on the real content. It acts only as a player can, and may look at anything. The test suite runs every
/// scenario headless on virtual time; with --shots the same code is drawn.
/// </summary>
public abstract class Scenario
{
    public abstract string Name { get; }

    public abstract string Summary { get; }

    public abstract void Run(Play play);
}
