namespace Kelvarin.Content.Agents;

/// <summary>
/// How a weapon meets the body. A weapon is modelled in "weapon space": barrel along +z, up +y, and the middle of the pistol
/// grip at the origin. That model hangs under the weapon's root at <see cref="ModelRotation"/>.
/// </summary>
public static class WeaponHold
{
    /// <summary>Free aim points a weapon root's +x at the target, so the model is turned to match.</summary>
    public static Quaternion ModelRotation { get; } = Quaternion.Euler(0f, 90f, 0f);

    /// <summary>The middle of a long gun's butt plate, which aiming puts in the shoulder.</summary>
    public static Vector3 Butt { get; } = new(0f, 0.055f, -0.28f);

    /// <summary>Where the clips expect the left palm under a long gun. Hand IK makes up the difference.</summary>
    public static Vector3 Handguard { get; } = new(0f, 0.05f, 0.26f);

    /// <summary>The left wrist, in weapon space, when that hand wraps the right one round a hand gun.</summary>
    public static Placement PistolSupportHand { get; } =
        new(new Vector3(-0.062f, -0.055f, -0.045f), Humanoid.HandFacing(-1, new(0.3f, 0.3f, 1f), new(1f, 0.25f, 0f)));

    /// <summary>Weapon space as seen from the right hand bone.</summary>
    public static Placement InHand { get; } = new(new Vector3(-0.022f, -0.075f, 0f), Quaternion.Euler(105f, 0f, 0f));

    /// <summary>
    /// Weapon space on the resting body: slung muzzle down across the back, the grip behind the right shoulder.
    /// </summary>
    public static Placement OnBack { get; } =
        new(new Vector3(0.14f, 1.34f, -0.23f), Quaternion.Look(new Vector3(-0.55f, -1f, 0.04f), up: Vector3.Left));

    /// <summary>
    /// Weapon space on the resting body: muzzle down beside the right thigh, far enough out that the widest agent's thigh and
    /// its strap stay inside the gun.
    /// </summary>
    public static Placement OnLeg { get; } = new(new Vector3(0.26f, 0.85f, -0.045f), Quaternion.Euler(90f, 0f, 0f));

    /// <summary>The left wrist, in weapon space, when its palm carries a long gun at a point under the handguard.</summary>
    public static Placement SupportHand(Vector3 palm)
    {
        var facing = Humanoid.HandFacing(-1, new(0.5f, 0.25f, 0.8f), new(0.35f, 1f, -0.2f));
        return new Placement(palm - facing * new Vector3(0.018f, -0.06f, 0f), facing);
    }
}
