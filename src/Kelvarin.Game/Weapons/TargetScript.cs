namespace Kelvarin.Game.Weapons;

/// <summary>A shooting-range target, which falls once a launcher's round strikes it.</summary>
public sealed class TargetScript : Component
{
    public const string DownClip = "target_down";

    public bool isHit;
}
