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
        muzzle.SceneObject.SetActive(false);

        muzzle.showMuzzleFlash();

        Assert.Contains(world.Entries, entry => entry.Message == "Object is disabled");
        Assert.False(muzzle.MuzzleGo.IsActiveSelf);
    }

    [Fact]
    public void Decals_come_from_a_ring_per_kind_and_a_kind_is_its_place_in_the_reversed_walk()
    {
        using var world = new TestWorld();
        var metal = new PhysicsMaterial("Metal");
        var wood = new PhysicsMaterial("Wood");
        var decal = new Template("Hole", hole => hole.AddChild("Quad"));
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
        for (var hit = 0; hit < 31; hit++)
        {
            manager.SpawnBulletHitEffects(new Vector3(hit, 0f, 0f), Vector3.Back, wood, wall);
            placed.Add(manager.DecalArr[0, manager.cDecalIndex[0]]!);
        }

        Assert.Same(manager.DecalArr[0, 1], placed[0]);
        Assert.Same(placed[0], placed[30]);
        Assert.Equal(new Vector3(30f, 0f, 0f), placed[30].Transform.Position);
        Assert.Same(wall.Transform, placed[30].Transform.Parent);

        // Metal is the first material, so the walk reaches it last: its kind is the second, which has no decals.
        manager.SpawnBulletHitEffects(Vector3.Zero, Vector3.Back, metal, wall);
        Assert.Equal(0, manager.cDecalIndex[1]);
    }
}
