namespace Kelvarin.Game.Ai;

/// <summary>What a behaviour state may ask of a bot's controller: its target, its pace, where it goes and where it looks.</summary>
public interface IBotControl
{
    Transform transform { get; }

    BotTarget currentTarget { get; }

    /// <summary>Metres to the target; infinity without one.</summary>
    float targetDistance { get; }

    /// <summary>Where the target was last seen, or known when the sight test is overridden.</summary>
    Vector3 lastTargetPosition { get; }

    /// <summary>A clear line from the bot's eyes to the target, within sight range.</summary>
    bool canSeeTarget { get; }

    /// <summary>Seconds since the target was last in sight; infinity when never.</summary>
    float timeSinceSeenTarget { get; }

    MovementSpeed speed { get; }

    void SetCurrentTarget(Transform? target, bool overrideSight);

    void SetSpeed(MovementSpeed speed);

    void MoveTo(Vector3 destination);

    /// <summary>Walks there while the body keeps facing along <paramref name="direction"/>.</summary>
    void StrafeMoveTo(Vector3 destination, Vector3 direction);

    /// <summary>Turns toward the point for at least <paramref name="hold"/> seconds; the offset raises or lowers it.</summary>
    void LookTo(Vector3 point, float hold, float offset);

    bool IsAnimatorTag(string tag);
}
