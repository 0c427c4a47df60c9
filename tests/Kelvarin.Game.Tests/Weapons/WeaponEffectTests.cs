/*
 * Checks the visible effects of a shot: the muzzle flash, smoke, ejected cases and bullet decals.
 * The flash is tested in two forms, as a MuzzleFlash component built by Muzzle and as the record
 * inside a gun built by BareGun. Both helpers step the world once, after which the flash object is
 * expected to be off. The tests then trigger an effect and step time to see when it starts and
 * ends. Sprite lists hold one entry each, so a random pick has a known result.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class WeaponEffectTests
{
    private static readonly Sprite Star = new(Texture.White) { Name = "Star" };
    private static readonly Sprite Tongue = new(Texture.White) { Name = "Tongue" };

    private static MuzzleFlash Muzzle(TestWorld world)
    {
        var muzzle = new SceneObject("Muzzle");
        var flash = muzzle.AddChild("Flash");
        SpriteRenderer Sprite(string name) => flash.AddChild(name).Add(new SpriteRenderer());
        var component = muzzle.Add(new MuzzleFlash
        {
            MuzzleGo = flash,
            muzzleFlashRate = 0.05f,
            forwardMuzzle = Sprite("Forward"),
            sideMuzzle = Sprite("Side"),
            topMuzzle = Sprite("Top"),
            randomMuzzleSprite = [Star],
            randomMuzzleSideSprite = [Tongue],
        });
        world.Step();
        return component;
    }

    [Fact]
    public void A_shot_during_a_flash_restarts_it_so_that_held_fire_keeps_it_lit()
    {
        using var world = new TestWorld();
        var muzzle = Muzzle(world);
        Assert.False(muzzle.MuzzleGo.IsActiveSelf);

        muzzle.showMuzzleFlash();
        Assert.True(muzzle.MuzzleGo.IsActiveSelf);
        Assert.Same(Star, muzzle.forwardMuzzle!.Sprite);
        Assert.Same(Tongue, muzzle.topMuzzle!.Sprite);
        world.Step(2);
        // Fired two steps into the first flash. Two steps later the first would have ended, but
        // this shot is still lit; after four steps of its own it is dark.
        muzzle.showMuzzleFlash();
        world.Step(2);
        Assert.True(muzzle.MuzzleGo.IsActiveSelf, "lit past the first flash's end");
        world.Step(2);
        Assert.False(muzzle.MuzzleGo.IsActiveSelf);
    }

    [Fact]
    public void An_inactive_gun_shows_no_flash()
    {
        using var world = new TestWorld();
        var muzzle = Muzzle(world);
        // With the object off, the call logs a message and does nothing else. The check below
        // reads the flash's own flag, since an inactive parent would hide it in either case.
        muzzle.SceneObject.SetActive(false);

        muzzle.showMuzzleFlash();

        Assert.Contains(world.Entries, entry => entry.Message == "Object is disabled");
        Assert.False(muzzle.MuzzleGo.IsActiveSelf);
    }

    /// <summary>A gun without a flash component, whose muzzle record carries the sprites, the smoke and the case ejector.</summary>
    private static Gun BareGun(TestWorld world, bool withTop = true)
    {
        var weapon = new SceneObject("Weapon");
        var muzzle = weapon.AddChild("Muzzle");
        var flash = muzzle.AddChild("Flash");
        SpriteRenderer Sprite(string name) => flash.AddChild(name).Add(new SpriteRenderer());
        // The nested braces fill the muzzle record that the gun creates for itself; they do not
        // assign a new one.
        var gun = weapon.Add(new SingleShot
        {
            muzzle =
            {
                MuzzleGo = flash,
                forwardMuzzle = Sprite("Forward"),
                sideMuzzle = Sprite("Side"),
                topMuzzle = withTop ? Sprite("Top") : null,
                randomMuzzleSprite = [Star],
                randomMuzzleSideSprite = [Tongue],
                gunSmoke = muzzle.AddChild("Smoke").Add(new ParticleSystem { PlaysOnEnable = false }),
                heatParticles = muzzle.AddChild("Heat").Add(new ParticleSystem { PlaysOnEnable = false }),
                casingSpawnPoint = weapon.AddChild("Ejector", new Vector3(0.05f, 0.1f, 0.2f)).Transform,
                casingPrefab = new Template("Case", _ => { }),
                boltOrPumpDelay = 0.2f,
            },
        });
        // The particle systems do not play on enable, so any emission seen later comes from
        // showMuzzleFlash.
        world.Step();
        return gun;
    }

    [Fact]
    public void A_gun_without_a_flash_component_shows_its_own_sprites_with_smoke_for_a_moment_even_as_it_is_put_away()
    {
        using var world = new TestWorld();
        var gun = BareGun(world);
        var muzzle = gun.muzzle;
        Assert.False(muzzle.MuzzleGo!.IsActiveSelf);

        gun.showMuzzleFlash();
        Assert.True(muzzle.MuzzleGo.IsActiveSelf);
        Assert.Equal((Star, Tongue, Tongue), (muzzle.forwardMuzzle!.Sprite, muzzle.sideMuzzle!.Sprite, muzzle.topMuzzle!.Sprite));
        Assert.True(muzzle.gunSmoke!.IsEmitting && muzzle.heatParticles!.IsEmitting);
        // One step is enough to end this flash and stop both particle systems, unlike the timed
        // flash of the component.
        world.Step();
        Assert.False(muzzle.MuzzleGo.IsActiveSelf);
        Assert.False(muzzle.gunSmoke.IsEmitting || muzzle.heatParticles!.IsEmitting);

        gun.showMuzzleFlash();
        // Turning the gun off must not cancel the step that hides the flash. Otherwise the flash
        // object would keep its own flag set and show again when the gun is next drawn.
        gun.SceneObject.SetActive(false);
        world.Step();
        Assert.False(muzzle.MuzzleGo.IsActiveSelf, "still lit in the holster");
    }

    [Fact]
    public void A_gun_whose_muzzle_has_no_top_sprite_shows_no_flash()
    {
        using var world = new TestWorld();
        var gun = BareGun(world, withTop: false);

        // A missing top sprite stops the whole flash and is logged, even though the forward and
        // side sprites are present.
        gun.showMuzzleFlash();

        Assert.Contains(world.Entries, entry => entry.Message == "No Muzzle");
        Assert.False(gun.muzzle.MuzzleGo!.IsActiveSelf);
    }

    [Fact]
    public void A_spent_case_leaves_the_ejector_once_the_bolt_has_gone_back()
    {
        using var world = new TestWorld();
        new SceneObject("Pool").Add<PoolManager>();
        var gun = BareGun(world);
        var ejector = gun.muzzle.casingSpawnPoint!;
        // A quarter turn away from the default, so a case that ignored the ejector's rotation
        // would fail the comparison below.
        ejector.Rotation = Quaternion.Euler(0f, 90f, 0f);

        Scheduler.Run(gun.CasingEject(), owner: gun.SceneObject);
        // The bolt delay is 0.2 s: there is no case at 0.15 s, and there is one at 0.25 s.
        world.Run(0.15f);
        Assert.Null(Scene.FindNamed("Case"));
        world.Run(0.1f);

        var casing = Scene.FindNamed("Case")!;
        Assert.Equal(ejector.Position, casing.Transform.Position);
        // A dot product near 1 means that the two rotations are practically the same.
        Assert.True(Quaternion.Dot(ejector.Rotation, casing.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Decals_come_from_a_ring_per_kind_and_a_kind_is_its_place_in_the_reversed_walk()
    {
        using var world = new TestWorld();
        var metal = new PhysicsMaterial("Metal");
        var wood = new PhysicsMaterial("Wood");
        var decal = new Template("Hole", hole => hole.AddChild("Quad"));
        // Wood is last in Materials, so the reversed walk meets it first and it becomes kind 0.
        // The order of m_DecalInfo does not decide this, and its metal entry has no decals.
        new SceneObject("Decals").Add(new WPN_Decal_Manager
        {
            PoolSize = 30,
            Materials = [metal, wood],
            m_DecalInfo = [new() { Material = wood, m_PFDecals = [decal] }, new() { Material = metal }],
        });
        var wall = new SceneObject("Wall");
        world.Step();
        var manager = WPN_Decal_Manager.Instance;

        List<SceneObject> placed = [];
        // One hit more than the pool holds, so that the last one has to reuse a decal.
        for (var hit = 0; hit < 31; hit++)
        {
            manager.SpawnBulletHitEffects(new Vector3(hit, 0f, 0f), Vector3.Back, wood, wall);
            // cDecalIndex holds the slot just used, so this records the decal that the hit above
            // placed.
            placed.Add(manager.DecalArr[0, manager.cDecalIndex[0]]!);
        }

        // The index moves on before it is used, so hit 0 takes slot 1, and hit 30, a full ring of
        // 30 later, takes slot 1 again.
        Assert.Same(manager.DecalArr[0, 1], placed[0]);
        Assert.Same(placed[0], placed[30]);
        // The reused decal has moved to the newest hit, so the oldest mark is the one that
        // disappears when the ring is full.
        Assert.Equal(new Vector3(30f, 0f, 0f), placed[30].Transform.Position);
        Assert.Same(wall.Transform, placed[30].Transform.Parent);

        // Metal is the first material, so the walk reaches it last: its kind is the second, which has no decals.
        manager.SpawnBulletHitEffects(Vector3.Zero, Vector3.Back, metal, wall);
        // A kind without decals leaves its index at 0, and the call passes without an exception.
        Assert.Equal(0, manager.cDecalIndex[1]);
    }
}
