namespace Kelvarin.Game.Foundation;

/// <summary>What each object layer holds. Casts, cameras and collisions choose by these.</summary>
public static class Layers
{
    /// <summary>The level's solid geometry.</summary>
    public const int Default = 0;

    public const int IgnoreRaycast = LayerMask.IgnoreRaycastLayer;

    /// <summary>Widgets, and the models shown in menus.</summary>
    public const int Menu = 5;

    /// <summary>Foot spheres, and zones that only report who enters.</summary>
    public const int Triggers = 8;

    /// <summary>Barrels and targets: solid, and damaged by bullets.</summary>
    public const int Prop = 9;

    /// <summary>The local player's model, and every held weapon.</summary>
    public const int LocalPlayer = 10;

    public const int RemoteHitBox = 11;
    public const int LocalHitBox = 12;

    /// <summary>The capsule by which blasts and capture zones find a player.</summary>
    public const int PlayerTrigger = 13;

    /// <summary>Hand holds. They block no body.</summary>
    public const int Ledge = 14;

    /// <summary>Grenades and rockets in flight.</summary>
    public const int Projectile = 15;

    /// <summary>Invisible walls that keep bodies in the level and offer no cover, vault or wall run.</summary>
    public const int Boundary = 16;

    /// <summary>The capsule that opens a body's hit boxes when a bullet comes near.</summary>
    public const int HitBoxParent = 18;

    public const int RemotePlayer = 20;
}
