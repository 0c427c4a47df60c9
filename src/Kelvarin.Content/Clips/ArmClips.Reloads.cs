using Kelvarin.Content.Agents;
using Kelvarin.Protocol.Catalog;
using static Kelvarin.Content.Clips.KeyPose;

namespace Kelvarin.Content.Clips;

// The right hand presents the weapon, raised so that it shows past the shoulder, while the left works on it.
public static partial class ArmClips
{
    public static BodyClip Reload(WeaponFireType fireType) => fireType switch
    {
        WeaponFireType.Revolver => Reload(HandGunClasped, Weapon(0.1f, 1.3f, 0.36f, -50f, -30f, 40f), pouchAt: 0.42f,
            (0.14f, new(-0.04f, 0.05f, 0.05f)), (0.26f, new(-0.05f, 0.05f, 0.14f)), (0.6f, new(-0.05f, 0.06f, -0.06f)),
            (0.7f, new(-0.04f, 0.05f, 0f)), (0.84f, new(-0.03f, 0.05f, 0.05f))),
        WeaponFireType.Pistol => Reload(HandGunClasped, Weapon(0.14f, 1.36f, 0.34f, -35f, -25f, -30f), pouchAt: 0.34f,
            (0.14f, new(0f, -0.1f, -0.01f)), (0.54f, new(0f, -0.2f, -0.03f)), (0.63f, new(0f, -0.08f, -0.01f)),
            (0.76f, new(-0.03f, 0.08f, 0.06f)), (0.86f, new(-0.03f, 0.08f, -0.04f))),
        WeaponFireType.Automatic => Reload(LongGunCarried, Weapon(0.14f, 1.26f, 0.3f, -28f, -32f, -28f), pouchAt: 0.38f,
            (0.13f, new(0f, -0.04f, 0.13f)), (0.22f, new(0f, -0.2f, 0.15f)), (0.54f, new(0f, -0.2f, 0.15f)),
            (0.63f, new(0f, -0.05f, 0.13f)), (0.76f, new(-0.04f, 0.1f, 0.16f)), (0.85f, new(-0.04f, 0.1f, 0.04f))),
        WeaponFireType.Shotgun => Reload(LongGunCarried, Weapon(0.13f, 1.22f, 0.3f, -20f, -38f, -55f), pouchAt: 0.15f,
            (0.3f, new(0f, 0.02f, 0.12f)), (0.4f, new(-0.04f, -0.1f, 0.08f)), (0.5f, new(0f, 0.02f, 0.12f)),
            (0.59f, new(-0.04f, -0.1f, 0.08f)), (0.68f, new(0f, 0.02f, 0.12f)), (0.79f, new(0f, 0.05f, 0.3f)),
            (0.87f, new(0f, 0.05f, 0.19f))),
        _ => Reload(LongGunCarried, Weapon(0.2f, 1.08f, 0.2f, -42f, -42f), pouchAt: 0.3f,
            (0.13f, new(0f, 0.05f, 0.26f)), (0.55f, new(-0.05f, 0.12f, 0.52f)), (0.7f, new(-0.05f, 0.12f, 0.36f)),
            (0.84f, new(0f, 0.05f, 0.26f))),
    };

    /// <param name="pouchAt">When the left hand fetches from the belt.</param>
    /// <param name="work">Where the left palm is at other times, in weapon space.</param>
    private static BodyClip Reload(KeyPose ready, Placement weapon, float pouchAt, params (float Time, Vector3 Palm)[] work)
    {
        var keys = work.Select(step => (step.Time, Pose: Working(step.Palm)))
            .Append((Time: pouchAt, Pose: ready.Hold(weapon).LeftHand(-0.17f, 1.08f, 0.17f)))
            .OrderBy(key => key.Time);

        var sketch = new ClipSketch(TorsoClips.ReloadSeconds).Key(0f, ready);
        foreach (var (time, pose) in keys)
            sketch.Key(time, pose);
        return sketch.Key(1f, ready).Bake();

        // The weapon gives a little under the hand that pushes and pulls at it.
        KeyPose Working(Vector3 palm) =>
            ready.Hold(weapon with { Position = weapon * (palm * 0.1f) }, WeaponHold.SupportHand(palm));
    }
}
