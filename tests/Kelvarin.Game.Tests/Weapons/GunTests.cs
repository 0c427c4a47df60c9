/*
 * Checks a gun's stats, shots, ammunition, reloads and aim through GunFixture, which builds a
 * selected gun with its managers. Fire answers at once whether a shot was made, while the bullet's
 * heading and damage can be read only a frame later. Shots therefore steps the world itself,
 * returns the bullets sent since the last call and clears the list. Times in these tests include
 * that extra frame.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class GunTests
{
    /// <summary>
    /// The owner's spread is the catalogue value divided by the accuracy: 2 / 0.5 = 4. A remote
    /// copy keeps the catalogue value.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 2f)]
    [InlineData(0.5f, 2f, 4f)]
    public void The_owner_s_copy_spreads_more_per_shot_the_less_accurate_the_gun(float accuracy, float catalog, float expected)
    {
        using var world = new TestWorld();
        var data = new GunData { accuracy = accuracy, spreadPerShot = catalog };
        var owner = new GunFixture(new SingleShot(), data);
        var remote = new GunFixture(new SingleShot(), data, isMine: false);

        Assert.Equal(expected, owner.Gun.gunData.spreadPerShot, 1e-5f);
        // Both guns were given the same data object, and the owner's was set up first. The remote
        // gun still reads 2, so the owner's change went into a copy.
        Assert.Equal(catalog, remote.Gun.gunData.spreadPerShot, 1e-5f);
        Assert.Equal(1.5f, owner.Gun.gunData.reloadTime);
        Assert.Equal(0.9f, owner.Gun.gunData.freeAccuracy);
    }

    [Fact]
    public void Attachments_compound_and_whole_number_stats_truncate()
    {
        using var world = new TestWorld();
        var fixture = new GunFixture(new SingleShot(), new GunData { weaponDamage = 10, range = 100f, capacity = 30 });
        var gun = fixture.Gun;
        gun.roundsLeft = 3;

        gun.ModifyWeapon(new GunDataModifier { weaponDamageMultiplier = 0.15f, rangeMultiplier = 0.1f, recoilYMultiplier = 0.5f });
        gun.ModifyWeapon(new GunDataModifier { rangeMultiplier = 0.1f, minFreeAimSpreadMultiplier = 0.3f });

        // Multipliers are added to one: 10 x 1.15 = 11.5, cut to 11. The range takes both
        // attachments in turn: 100 x 1.1 x 1.1 = 121.
        Assert.Equal(11, gun.gunData.weaponDamage);
        Assert.Equal(121f, gun.gunData.range, 1e-3f);
        Assert.Equal(0.5f, gun.recoilMultiplier);
        Assert.Equal(0.3f, gun.gunData.minFreeAimSpreadMultiplier);
        // The magazine held 3 rounds before; modifying the weapon fills it to capacity.
        Assert.Equal(30, gun.roundsLeft);
    }

    [Fact]
    public void A_hip_shot_carries_seventy_percent_and_the_next_waits_for_the_fire_rate()
    {
        using var world = new TestWorld();
        var fixture = new GunFixture(new SingleShot(), new GunData { weaponDamage = 30, fireRate = 0.5f, capacity = 10, pelletCount = 1, range = 1000f });
        world.Step();

        Assert.True(fixture.Gun.Fire(false));
        // Refused because the fire rate of 0.5 s has not passed. It also costs no round: two shots
        // out of ten leave 8.
        Assert.False(fixture.Gun.Fire(false));
        // Read before the next shot, since the pool may send the same bullet out again.
        var first = fixture.Shots(world);
        world.Run(0.55f);
        Assert.True(fixture.Gun.Fire(false));

        Assert.Equal([21f, 21f], [.. first.Concat(fixture.Shots(world)).Select(shot => shot.Damage)]);
        Assert.Equal(8, fixture.Gun.roundsLeft);
    }

    [Fact]
    public void A_volley_stops_at_an_empty_magazine_and_counts_rounds_by_pellet()
    {
        using var world = new TestWorld();
        var fixture = new GunFixture(new PumpShot(), new GunData { weaponDamage = 12, capacity = 16, pelletCount = 8, fireRate = 0.8f });
        var gun = fixture.Gun;
        world.Step();
        // roundsLeft counts pellets and currRoundsLeft whole volleys: 16 / 8 = 2.
        Assert.Equal(2, gun.currRoundsLeft);

        // Five pellets make no whole volley, yet the gun still fires and sends what it has.
        gun.roundsLeft = 5;
        Assert.True(gun.Fire(false));

        var shots = fixture.Shots(world);
        Assert.Equal(5, shots.Count);
        Assert.All(shots, shot => Assert.Equal(12f, shot.Damage));
        Assert.Equal(0, gun.currRoundsLeft);
        // A pellet count of zero must give 0 and not a division by zero.
        gun.gunData.pelletCount = 0;
        Assert.Equal(0, gun.currRoundsLeft);
    }

    [Fact]
    public void A_reload_adds_at_most_the_reserve_and_a_cancel_adds_nothing()
    {
        using var world = new TestWorld();
        var fixture = new GunFixture(new SingleShot(), new GunData { capacity = 30, ammoReserve = 10, pelletCount = 1 });
        var gun = fixture.Gun;
        world.Step();
        gun.roundsLeft = 12;

        gun.ReloadGun();
        Assert.True(gun.isReloading());
        Assert.False(gun.canReload());
        world.Run(1.6f);
        // The magazine lacks 18 rounds, but only 10 are in reserve: 12 + 10 = 22. The reserve is a
        // limit here and is not used up.
        Assert.Equal((22, 10), (gun.roundsLeft, gun.ammoReserve));

        gun.ReloadGun();
        world.Run(0.5f);
        gun.cancelReload();
        // Runs past the 1.5 s at which the cancelled reload would have ended. Had it gone on, it
        // would have added 8 rounds.
        world.Run(2f);
        Assert.Equal(22, gun.roundsLeft);
        Assert.False(gun.isReloading());
    }

    [Fact]
    public void A_shot_flies_to_what_is_under_the_crosshair_near_and_far()
    {
        using var world = new TestWorld();
        var camera = new SceneObject("Camera").Add<Camera>();
        // Camera and muzzle are apart, so a shot parallel to the view would miss by about 8
        // degrees at the near wall. A shot always aimed at a near point would miss the far one.
        camera.Transform.Position = new Vector3(0.5f, 1.6f, -2f);
        var rig = new SceneObject("Rig").Add(new GameCameraRig { mainCamera = camera });
        world.Step();
        var data = new GunData { accuracy = 1f, capacity = 10, pelletCount = 1, range = 200f, fireRate = 0f };
        var fixture = new GunFixture(new SingleShot(), data);
        fixture.Muzzle.Transform.Position = new Vector3(0.3f, 1.4f, 0f);
        foreach (var distance in (float[])[2f, 80f])
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1.6f, distance);
            wall.Add(new BoxCollider { Size = new Vector3(50f, 50f, 0.2f) });
            world.Step();
            var aimed = camera.ScreenPointToRay(Screen.Size * 0.5f);
            Assert.True(Cast.Ray(aimed, out var expected, 300f, Gun.ImpactMask));

            Assert.True(fixture.Gun.Fire(true));
            var direction = fixture.Shots(world).Single().Direction;
            var toTarget = (expected.Point - fixture.Muzzle.Transform.Position).Normalized;
            // A dot product above 0.9999 allows less than one degree of error.
            Assert.True(Vector3.Dot(direction, toTarget) > 0.9999f, $"At {distance} m the shot misses the crosshair.");
            // Left standing, the near wall would hide the far one from both rays.
            wall.DestroyNow();
        }

        Assert.NotNull(rig);
    }

    [Fact]
    public void What_the_barrel_pokes_into_takes_the_full_damage_at_once_and_no_bullet_is_sent()
    {
        using var world = new TestWorld();
        var fixture = new GunFixture(new SingleShot(), new GunData { weaponDamage = 30, capacity = 10, pelletCount = 1, fireRate = 0f });
        var prop = new SceneObject("Barrel") { Tag = "DamageableObject", Layer = Layers.Prop };
        prop.Add<NetworkView>();
        // The prop's front face is 0.25 m ahead of the muzzle.
        prop.Transform.Position = fixture.Muzzle.Transform.Position + new Vector3(0f, 0f, 0.3f);
        prop.Add(new BoxCollider { Size = new Vector3(0.4f, 0.4f, 0.1f) });
        var target = prop.Add<NetworkDamageableObject>();
        // Damage is ignored until the prop's health has been set, so the shot has to wait for
        // that.
        world.RunUntil(() => target.health > 0, 5f);
        Assert.Equal(NetworkDamageableObject.StartHealth, target.health);

        Assert.True(fixture.Gun.Fire(false));

        // The full 30, not the seventy percent of a hip shot, and with no frame between the shot
        // and the check.
        Assert.Equal(NetworkDamageableObject.StartHealth - 30, target.health);
        Assert.Empty(fixture.Shots(world));
        Assert.Equal(9, fixture.Gun.roundsLeft);
    }
}
