namespace Kelvarin.Game.Character;

/// <summary>A grenade throw, made for one direction in the body's space.</summary>
public sealed partial class ThrowAnimation
{
    public AnimationHashData animationHashData = new();

    /// <summary>Seconds into the state at which the grenade leaves the hand.</summary>
    public float throwTime = 0.4f;

    /// <summary>Degrees either side of <see cref="direction"/> that this throw covers.</summary>
    public float yaw = 60f;

    /// <summary>Only x and z count.</summary>
    public Vector3 direction;

    /// <summary>Degrees between the flat direction and this throw's own, or 100 beyond its yaw.</summary>
    public float getRelativeDirection(Vector3 d)
    {
        var own = direction with { Y = 0f };
        if (own.IsNearZero)
            own = Vector3.Forward;

        var angle = Vector3.Angle(d with { Y = 0f }, own);
        return angle > yaw ? 100f : angle;
    }
}
