/*
 * Checks how a footstep finds the name of the surface under it, and where spawned effects are kept
 * in the scene. The surface test builds ground with two materials and an optional handler, then
 * reads the name that AudioImpactObject works out on construction.
 */
namespace Kelvarin.Game.Tests.Foundation;

public sealed class SurfaceNameTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Without a handler the first material names the surface, and a negative index also falls back
    /// to it. An index past the end, a material without a texture and the Silent kind all give an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "Concrete")]
    [InlineData(FootstepHandler.HandlerKind.Material, 1, "Metal")]
    [InlineData(FootstepHandler.HandlerKind.Material, 0, "Concrete")]
    [InlineData(FootstepHandler.HandlerKind.Material, -3, "Concrete")]
    [InlineData(FootstepHandler.HandlerKind.Texture, 1, "Grating tex")]
    [InlineData(FootstepHandler.HandlerKind.Texture, 0, "")]
    [InlineData(FootstepHandler.HandlerKind.Silent, 1, "")]
    [InlineData(FootstepHandler.HandlerKind.Material, 5, "")]
    public void The_ground_names_its_surface_by_the_handlers_material_and_kind(
        FootstepHandler.HandlerKind? kind, int materialIndex, string name)
    {
        var ground = new SceneObject("Ground");
        var collider = ground.Add(new BoxCollider { Size = Vector3.One });
        // Only the second material has a texture, so the Texture kind gives a name for index 1 and
        // none for index 0.
        ground.Add(new MeshRenderer
        {
            Materials = [new Material("Concrete"), new Material("Metal") { MainTexture = new Texture("Grating tex", 1, 1) }],
        });
        if (kind is { } handlerKind)
            ground.Add(new FootstepHandler { kind = handlerKind, materialIndex = materialIndex });

        var step = new AudioImpactObject(new SceneObject("Foot").Transform, collider);

        Assert.Equal(name, step.name);
        // The handle is null exactly when the ground has no handler.
        Assert.Equal(kind is null, step.stepHandle is null);
    }

    [Fact]
    public void Spawned_effects_gather_under_one_container_where_they_stand()
    {
        var dust = new SceneObject("Dust");
        dust.Transform.Position = new Vector3(3f, 0f, 2f);
        var mark = new SceneObject("Mark");

        SpawnedEffects.Hold(dust);
        SpawnedEffects.Hold(mark);

        // The second Hold must reuse the first one's container, and joining it must not move the
        // effect in the world.
        Assert.Same(dust.Transform.Parent, mark.Transform.Parent);
        Assert.Equal("Spawned Effects", dust.Transform.Parent!.Name);
        Assert.Equal(new Vector3(3f, 0f, 2f), dust.Transform.Position);
    }
}
