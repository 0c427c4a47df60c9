namespace Kelvarin.Game.Ai;

/// <summary>What a bot is after. With the sight test overridden it knows where the target is without seeing it.</summary>
public sealed class BotTarget
{
    public Transform? transform;
    public Collider? collider;

    /// <summary>The target is known wherever it is; shooting still needs a clear line.</summary>
    public bool overrideSight;

    public bool isLost;

    public bool hasTransform => transform is { } target && target.SceneObject;
}
