/*
 * Instantiates weapons from their templates and checks that they match their table rows, and that
 * attachments change the gun as they should. The first test goes through the whole weapon table,
 * so a new row is covered as soon as it is added. The second applies two attachments to one
 * primary weapon and compares its sound with the value read before.
 */
using Kelvarin.Content.Weapons;

namespace Kelvarin.Content.Tests.Weapons;

public sealed class HeldWeaponTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_weapon_template_can_be_held_and_fired_from_its_muzzle()
    {
        GameContent.Install();
        foreach (var row in GameTables.Weapons)
        {
            var weapon = Resources.Load<Template>(row.PrefabName)!.Instantiate();
            var held = weapon.Get<WeaponObject>()!;
            var gun = weapon.Get<Gun>()!;

            Assert.Equal((row.HoldType, row.FireType, row.WeaponType), (held.weaponHoldType, held.fireType, held.weaponType));
            // Holds in both directions: a shotgun must be a PumpShot, and any other fire type must
            // not be.
            Assert.Equal(row.FireType == WeaponFireType.Shotgun, gun is PumpShot);
            Assert.Same(weapon.Transform.Find(WeaponTemplates.MuzzleName), gun.shootPoint);
            Assert.NotNull(gun.gunSound);
            Assert.NotNull(gun.weaponAudioSource);
            Assert.True(held.weaponLocalPoints.ContainsKey(WeaponObject.WeaponPosition.Aiming));

            // The barrel runs along the root's +x, which free aim turns to the target.
            Assert.True(Vector3.Dot(gun.shootPoint!.Forward, weapon.Transform.Right) > 0.99f, $"the muzzle of {row.ItemId} along the barrel");
            var grip = held.ikPosition!.LocalPosition;
            // The left hand of a two-handed weapon sits more than 0.1 forward along the barrel,
            // while that of other weapons stays within 0.1 of the root on either side.
            Assert.True(row.HoldType == WeaponHoldType.TwoHanded ? grip.X > 0.1f : MathF.Abs(grip.X) < 0.1f, $"the left hand's grip on {row.ItemId}");
            weapon.DestroyNow();
        }
    }

    [Fact]
    public void Two_suppressors_quieten_the_shot_and_shorten_its_reach_twice_but_a_scope_only_asks_for_the_scope()
    {
        GameContent.Install();
        var row = GameTables.Weapons.First(weapon => weapon.Primary);
        var held = Resources.Load<Template>(row.PrefabName)!.Instantiate().Get<WeaponObject>()!;
        // The gun is assigned by hand because the world is never stepped here, and the attachments
        // are expected to act on this gun's sound.
        held.gun = held.Get<Gun>();
        var sound = held.gun!.gunSound!;
        // Read before the attachments are applied, since they change this very field.
        var reach = sound.maxDistance;

        WeaponAttachmentSO Attachment(GunDataModifier modifier) => new() { gunDataModifier = modifier };
        held.ApplyAttachments([Attachment(new() { soundSuppresed = true }), Attachment(new() { soundSuppresed = true, useScope = true })]);

        Assert.True(held is { suppressed: true, usingScope: true, usesDot: false });
        Assert.Equal(0.1f, sound.volume, 1e-4f);
        // Each suppressor multiplies the reach by 0.65, so two leave 0.4225 of it: a reach of 100
        // would become 42.25.
        Assert.Equal(reach * 0.65f * 0.65f, sound.maxDistance, 1e-3f);
    }
}
