/*
 * Checks which decal and effect appear for a hit, and that bad input is logged instead of shown.
 * Manager builds a pool and an ImpactManager with one kind per given name, and steps the world so
 * that the kinds are in its lookup before a test fires. Hits then enter either by material name
 * through the static call or by numeric id through the instance call. Spawned reads the outcome
 * back from the scene by object name.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class ImpactManagerTests
{
    /// <summary>
    /// The decal carries a PoolMe and the effect an AudioSource, the two component types that
    /// Spawned searches for. A template without its component would not be found there.
    /// </summary>
    private static (Template Decal, Template Effect) Kind(string name) =>
        (new Template("Decal " + name, decal => decal.Add(new PoolMe { despawnTime = 10f })),
            new Template("Effect " + name, effect => effect.Add<AudioSource>()));

    private static ImpactManager Manager(TestWorld world, params string[] kinds)
    {
        new SceneObject("Pool").Add<PoolManager>();
        var holder = new SceneObject("Impacts");
        holder.Add<NetworkView>();
        var manager = holder.Add(new ImpactManager
        {
            bulletImpactInfo = [.. kinds.Select((name, index) =>
            {
                // The id is the place in the list, so with one kind named Default, id 0 is valid
                // and 255 has no entry.
                var (decal, effect) = Kind(name);
                return new ImpactManager.ImpactInfo { name = name, Material = new PhysicsMaterial(name), decals = [decal], hitEffects = [effect], netID = index };
            })],
        });
        world.Step();
        return manager;
    }

    /// <summary>
    /// Inactive objects are left out, so copies that exist but are not showing do not count as
    /// spawned. The prefix picks decals or effects, and optionally one kind.
    /// </summary>
    private static List<SceneObject> Spawned(string prefix) =>
        [.. Scene.FindAll<PoolMe>().Select(each => each.SceneObject).Concat(Scene.FindAll<AudioSource>().Select(each => each.SceneObject))
            .Where(each => each.Name.StartsWith(prefix, StringComparison.Ordinal) && each.IsActive)];

    [Fact]
    public void A_collider_without_a_material_shows_the_default_kind_turned_to_its_surface()
    {
        using var world = new TestWorld();
        var manager = Manager(world, "Default", "Metal");
        // By now the list has been moved into impactObjects and cleared. The keys carry the suffix
        // that InstanceName adds, so lookups must use that form of the name.
        Assert.Null(manager.bulletImpactInfo);
        Assert.Equal(["Default (Instance)", "Metal (Instance)"], manager.impactObjects.Keys);

        ImpactManager.SpawnBulletHitEffect(new Vector3(0f, 1f, 0f), Vector3.Back, "", null, false, 1f);
        // This is a new material object that merely shares the name, so the match is made by name
        // and not by reference.
        ImpactManager.SpawnBulletHitEffect(Vector3.Zero, Vector3.Up, ImpactManager.InstanceName(new PhysicsMaterial("Metal")), null, false, 1f);

        var decal = Assert.Single(Spawned("Decal Default"));
        Assert.True(decal.Transform.Forward.Approximately(Vector3.Forward), "a decal faces into the surface");
        Assert.True(Assert.Single(Spawned("Effect Metal")).Transform.Forward.Approximately(Vector3.Up), "an effect leaves along the normal");
    }

    [Fact]
    public void Unknown_materials_ids_and_places_are_reported_and_show_nothing()
    {
        using var world = new TestWorld();
        var manager = Manager(world, "Default");

        // A name that is given but unknown is reported; it does not fall back to the default kind
        // as an empty name does.
        ImpactManager.SpawnBulletHitEffect(Vector3.Zero, Vector3.Up, "Glass (Instance)", null, false, 1f);
        manager.NetSpawnBulletHitEffect(Vector3.Zero, Vector3.Up, 255);
        manager.NetSpawnBulletHitEffect(new Vector3(float.NaN, 0f, 0f), Vector3.Up, 0);
        manager.NetSpawnBulletHitEffect(Vector3.Zero, new Vector3(0f, float.PositiveInfinity, 0f), 0);
        // The one valid call among five. The single decal and single effect found below must come
        // from it, which shows that the other four spawned nothing.
        manager.NetSpawnBulletHitEffect(Vector3.Zero, Vector3.Up, 0);

        Assert.Contains(world.Entries, entry => entry.Message == "No Physic Mat for Glass (Instance)");
        Assert.Contains(world.Entries, entry => entry.Message == "No Mat ID for 255");
        Assert.Equal(2, world.Entries.Count(entry => entry.Message == "Dropped a hit effect without a valid place."));
        Assert.Single(Spawned("Decal"));
        Assert.Single(Spawned("Effect"));
    }
}
