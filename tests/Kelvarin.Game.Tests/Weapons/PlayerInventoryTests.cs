/*
 * Checks the inventory's timed actions: drawing, switching, background loading, aiming and
 * reloading, and the choice of the next slot. Each test creates a TestWorld and an
 * InventoryFixture, whose first draw is still running when the constructor returns. Tests of a
 * settled weapon therefore run the world for DrawTime first, while others use that draw as the
 * switch in progress. Results are read from the inventory's flags and from the weapon in hand.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class PlayerInventoryTests
{
    [Fact]
    public void The_first_draw_takes_the_primary_weapon_and_a_switch_holsters_it_before_drawing_the_other()
    {
        using var world = new TestWorld();
        var fixture = new InventoryFixture(world);
        var inventory = fixture.Inventory;
        Assert.True(inventory.isSwitchingWeapon);
        world.Run(InventoryFixture.DrawTime);
        Assert.False(inventory.isSwitchingWeapon);
        Assert.Equal(0, inventory.currentWeaponIndex);
        Assert.True(inventory.canUseWeapon());
        // Kept now because currentWeaponObject will point to the pistol later, and the rifle's
        // holstered state still has to be checked.
        var rifle = inventory.currentWeaponObject!;

        inventory.SelectWeapon(1, false);
        // This request comes during the switch to slot 1 and is ignored, so the index stays at 1.
        inventory.SelectWeapon(0, false);
        Assert.Equal(1, inventory.currentWeaponIndex);
        // Half a second is enough for the holstering half of the switch; the draw of the pistol
        // needs part of the further second below.
        world.Run(0.5f);
        Assert.True(rifle.isHolsted);
        Assert.False(rifle.gun!.selected);
        world.Run(1f);
        Assert.False(inventory.isSwitchingWeapon);
        Assert.True(inventory.currentWeaponObject!.gun!.selected);
        Assert.Equal("Pistol", inventory.currentWeaponObject.weaponID);
    }

    [Fact]
    public void A_weapon_loaded_in_the_background_joins_the_slot_a_moment_later_once_and_a_test_scene_can_give_its_own()
    {
        using var world = new TestWorld();
        var inventory = new InventoryFixture(world).Inventory;
        world.Run(InventoryFixture.DrawTime);
        // The pistol built at start must leave both the dictionary and the scene, or the slot
        // would count as filled and the search for a single pistol would find the old one too.
        inventory.allWeaponObjects.Remove("Pistol", out var built);
        built!.SceneObject.Destroy();

        inventory.GenerateProxyObject(1, asyncLoad: true);
        // The second request arrives while the first is still loading, and must not produce a
        // second copy.
        inventory.GenerateProxyObject(1, asyncLoad: true);
        // After 0.05 s the weapon is still loading; after 0.15 s in all it is in the slot.
        world.Run(0.05f);
        Assert.DoesNotContain("Pistol", inventory.allWeaponObjects.Keys);
        world.Run(0.1f);

        Assert.True(inventory.allWeaponObjects["Pistol"] is { isHolsted: true, weaponID: "Pistol" });
        Assert.Single(Scene.FindAll<WeaponObject>(), held => held.weaponID == "Pistol");

        // A test scene's own secondary takes the slot instead.
        inventory.allWeaponObjects.Remove("Pistol", out var loaded);
        loaded!.SceneObject.Destroy();
        var lab = new SceneObject("Match").Add<MatchInitializer>();
        // The rifle's template goes into the pistol's slot on purpose. The entry keeps the key
        // Pistol, so the two-handed hold is what tells that the scene's own weapon was used.
        lab.labModeData.secondaryWeapon = Resources.Load<Template>("Weapons/Rifle");
        inventory.GenerateTestProxyObject(1);
        Assert.Equal(WeaponHoldType.TwoHanded, inventory.allWeaponObjects["Pistol"].weaponHoldType);
    }

    [Fact]
    public void Letting_go_of_aim_during_a_switch_drops_the_queued_aim()
    {
        using var world = new TestWorld();
        var fixture = new InventoryFixture(world);
        var inventory = fixture.Inventory;

        // The first draw is still running, so the aim is only queued in aimData. Without the
        // release that follows, it would take effect when the draw ends.
        inventory.AimWeapon(true, 1);
        Assert.True(inventory.aimData.wantsToAim);
        inventory.AimWeapon(false, 0);
        world.Run(InventoryFixture.DrawTime);

        Assert.False(inventory.isAimingWeapon);
        Assert.False(inventory.aimData.wantsToAim);

        inventory.SelectWeapon(1, false);
        // Here the aim is held through the switch, so it is applied to the pistol once that is
        // drawn, and the direction -1 is carried along with it.
        inventory.AimWeapon(true, -1);
        world.Run(1.5f);
        Assert.True(inventory.isAimingWeapon);
        Assert.Equal(-1, inventory.currentWeaponObject!.lastAimDir);
    }

    [Fact]
    public void A_reload_of_a_gun_that_cannot_start_returns_at_once()
    {
        using var world = new TestWorld();
        var fixture = new InventoryFixture(world);
        var inventory = fixture.Inventory;
        world.Run(InventoryFixture.DrawTime);
        // Three of ten rounds, so a full magazine cannot be the reason for a refusal.
        fixture.Gun.roundsLeft = 3;

        // As after a switch ended early: the gun in hand is not selected, so its reload routine ends at once.
        fixture.Gun.Deselect();
        // isReloading must not stay set when the routine ends at once, since nothing later would
        // clear it.
        inventory.ReloadWeapon();
        Assert.False(inventory.isReloading);

        // Selects the gun directly, without a new draw, so that the next reload can start
        // immediately.
        fixture.Gun.selected = true;
        inventory.ReloadWeapon();
        Assert.True(inventory.isReloading);

        // A second tap is refused, and must not mark the running reload as over.
        inventory.ReloadWeapon();
        Assert.True(inventory.isReloading);
        // The 1.6 s cover the whole reload, which takes 7 rounds from the reserve of 30 to bring 3
        // up to 10.
        world.Run(1.6f);
        Assert.False(inventory.isReloading);
        Assert.Equal(10, fixture.Gun.roundsLeft);
    }

    [Fact]
    public void Reloads_are_refused_while_switching_and_while_an_ability_forbids_it()
    {
        using var world = new TestWorld();
        var fixture = new InventoryFixture(world);
        var inventory = fixture.Inventory;
        fixture.Gun.roundsLeft = 3;

        // Refused because the first draw is still running; the gun itself has room for rounds.
        inventory.ReloadWeapon();
        Assert.False(inventory.isReloading);

        world.Run(InventoryFixture.DrawTime);
        // The draw is over by now, so this ban on switching is the only thing left to refuse the
        // reload.
        inventory.CanSwitchWeapon(false);
        inventory.ReloadWeapon();
        Assert.False(inventory.isReloading);
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, 1)]
    [InlineData(1, true, 0)]
    public void The_next_slot_wraps_round(int current, bool next, int expected)
    {
        using var world = new TestWorld();
        var fixture = new InventoryFixture(world);
        // Sets the index directly, with no switch, so that a case can start from either slot. With
        // two slots, a step back from 0 and a step on from 0 both give 1.
        fixture.Inventory.currentWeaponIndex = current;
        Assert.Equal(expected, fixture.Inventory.NextItem(next));

        // With the other slot empty there is nothing to move to, and the answer is the current
        // slot.
        fixture.Inventory.playerInventory[expected].hasItem = false;
        Assert.Equal(current, fixture.Inventory.NextItem(next));
    }
}
