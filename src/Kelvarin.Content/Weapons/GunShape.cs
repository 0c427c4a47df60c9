namespace Kelvarin.Content.Weapons;

/// <summary>A weapon's model and its mount points, all in weapon space.</summary>
/// <param name="MountRoll">Degrees about the barrel, so that a side mount can face down under a hand gun.</param>
public sealed record GunShape(Model Model, Vector3 Sight, Vector3 Muzzle, Vector3? Grip = null, Vector3? Mount = null, float MountRoll = 0f);
