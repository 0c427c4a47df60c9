namespace Kelvarin.Game.Match;

/// <summary>An empty mode component, kept for scenes that carry it.</summary>
public sealed class BaseMode : Component
{
    protected override void Start() { }

    protected override void Update() { }
}
