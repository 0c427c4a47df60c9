/*
 * Checks what the scene shows and bakes: camera projection and visibility, the merging and caching
 * of static scenery, baked light, and the bounds and lifetimes of particles and trails. The tests
 * put objects into the current world and read the result from the component, from
 * RenderScene.Current or from Scenery.Of. The world field is made anew for each test and disposed
 * after it, while the Cube model is static and shared, so a test that marks a mesh as changed
 * makes its own.
 */
namespace Kelvarin.Engine.Tests.Graphics;

public sealed class RenderSceneTests : IDisposable
{
    private static readonly Model Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToModel();

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Screen_points_rays_and_the_drawn_picture_agree()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(20, 70, 0));
        // On a screen of 1280 by 720 this point is three quarters across and a quarter along the
        // height, which is (0.5, -0.5) in clip space after dividing by W.
        var point = camera.ScreenPointToRay(new Vector2(960, 180)).PointAt(12);

        var drawn = Vector4.Transform(point, camera.Viewpoint.ViewProjection);
        Assert.True(Vector2.Distance(camera.WorldToScreenPoint(point).AsVector2(), new Vector2(960, 180)) < 0.1f);
        Assert.True(Vector2.Distance(drawn.AsVector2() / drawn.W, new Vector2(0.5f, -0.5f)) < 0.001f);
        // A point behind the camera still projects to some X and Y, so a negative Z is what tells
        // it apart.
        Assert.True(camera.WorldToScreenPoint(camera.Transform.Position - camera.Transform.Forward).Z < 0);
    }

    [Fact]
    public void A_renderer_is_visible_while_the_main_camera_has_it_in_view()
    {
        var cube = new SceneObject("Cube") { Transform = { Position = Vector3.Forward * 5 } }.AddModel(Cube);
        Assert.False(cube.IsVisible);
        var ahead = new SceneObject("Ahead").Add<Camera>();
        Assert.True(cube.IsVisible);
        // The second camera becomes the main one and looks away from the cube; disabling it hands
        // the view back to the first, whose mask then leaves out the cube's layer.
        var behind = new SceneObject("Behind") { Transform = { EulerAngles = new Vector3(0, 180, 0) } }.Add<Camera>();
        Assert.False(cube.IsVisible);
        behind.Enabled = false;
        Assert.True(cube.IsVisible);
        ahead.CullingMask = 1 << 5;
        Assert.False(cube.IsVisible);
    }

    [Fact]
    public void Static_meshes_merge_by_material_and_a_change_asks_for_a_new_bake()
    {
        var cubes = Enumerable.Range(1, 5)
            .Select(x => new SceneObject("Cube") { Transform = { Position = Vector3.Right * x } }.AddModel(Cube, isStatic: true))
            .ToList();
        // The black copy gives one cube a material of its own: its 12 triangles stay apart, and
        // the other four merge into 48.
        cubes[0].Material = Material.Default with { Color = Color.Black };
        var scene = RenderScene.Current;
        Assert.Equal([12, 48], Scenery.Of(scene).Chunks.Select(chunk => chunk.Mesh.TriangleCount).Order());

        var baked = scene.StaticVersion;
        // An object that is not static leaves the version alone; destroying a static one must
        // change it.
        new SceneObject("Moving").AddModel(Cube);
        Assert.Equal(baked, scene.StaticVersion);
        cubes[1].SceneObject.DestroyNow();
        Assert.NotEqual(baked, scene.StaticVersion);
    }

    [Fact]
    public void The_same_set_built_again_in_any_order_or_world_gets_the_bake_still_held_and_a_change_gets_its_own()
    {
        var bake = Scenery.Of(Build(RenderScene.Current, [1, 2, 3]));
        // The inner world has a scene of its own, so getting the same bake there shows that it is
        // found by content, and the changed order of places shows that order does not count.
        using (var other = new TestWorld())
        {
            Assert.Same(bake, Scenery.Of(Build(RenderScene.Current, [3, 1, 2])));
            Assert.NotSame(bake, Scenery.Of(Build(RenderScene.Current, [4])));
        }

        // A model of its own, because marking the shared Cube as changed would reach other tests.
        var own = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToModel();
        new SceneObject("Own").AddModel(own, isStatic: true);
        var grown = Scenery.Of(RenderScene.Current);
        Assert.NotSame(bake, grown);
        own.Mesh.MarkChanged();
        Assert.NotSame(grown, Scenery.Of(RenderScene.Current));

        static RenderScene Build(RenderScene scene, int[] places)
        {
            foreach (var x in places)
                new SceneObject("Cube") { Transform = { Position = Vector3.Right * x } }.AddModel(Cube, isStatic: true);
            return scene;
        }
    }

    [Fact]
    public void Baked_light_darkens_corners_and_stops_at_walls()
    {
        // The wall is 0.4 thick, so its faces are at 0.2 either side of zero. The point at 0.45 is
        // close enough to lose part of its openness; the one at -1 is within the lamp's range of 8
        // but behind the wall.
        var room = new MeshBuilder().Floor(Vector3.Zero, new Vector2(24)).Box(Vector3.Up * 2, new Vector3(0.4f, 4, 24)).ToMesh();

        var light = LightVolume.Bake([room], [new LightSample(new Vector3(2, 1.5f, 0), 8, Vector3.One, IsStatic: true)]);

        Assert.InRange(light.At(new Vector3(8, 0.25f, 0)).Openness, 0.95f, 1);
        Assert.InRange(light.At(new Vector3(0.45f, 0.25f, 0)).Openness, 0.3f, 0.7f);
        Assert.InRange(light.At(new Vector3(1.5f, 1, 0)).Lamplight.X, 0.4f, 1);
        Assert.InRange(light.At(new Vector3(-1, 1, 0)).Lamplight.X, 0, 0.02f);
    }

    [Fact]
    public void Particles_burst_where_the_effect_ends_up_and_play_out_after_a_stop()
    {
        var style = new ParticleStyle { Burst = 10, Rate = 30, Loops = true, Lifetime = (0.5f, 0.5f) };
        var sparks = new SceneObject("Sparks").Add(new ParticleSystem { Style = style });
        var smoke = sparks.SceneObject.AddChild("Smoke").Add(new ParticleSystem { Style = style });
        // Moved after the systems were added but before the first step, so the burst has to wait
        // for that step to appear at 50. A rate of 30 adds half a particle in one step, which
        // leaves the count at 10.
        sparks.Transform.Position = Vector3.Right * 50;
        world.Step();
        Assert.Equal(10, sparks.ParticleCount);
        Assert.InRange(sparks.Bounds.Center.X, 49, 51);

        world.Run(2);
        sparks.Stop();
        // Particles live 0.5 s: some remain 0.25 s after the stop and none after 0.55 s. The
        // looping smoke ends too, so the stop must have reached the child.
        world.Run(0.25f);
        Assert.True(smoke.IsPlaying);
        world.Run(0.3f);
        Assert.False(smoke.IsPlaying || sparks.IsPlaying);
    }

    [Fact]
    public void A_trail_shows_its_lifetime_of_the_way_and_nothing_of_a_cleared_jump()
    {
        var trail = new SceneObject("Bullet").Add(new TrailRenderer { Lifetime = 0.1f, StartWidth = 0, EndWidth = 0 });
        for (var frame = 0; frame < 30; frame++)
        {
            trail.Transform.Position += Vector3.Forward;
            world.Step();
        }

        // A lifetime of 0.1 s is 6 steps of a sixtieth, each 1 unit long. Zero widths keep the
        // bounds down to the path itself.
        Assert.Equal(6, trail.Bounds.Size.Z, tolerance: 0.01f);
        trail.Transform.Position = Vector3.Zero;
        // Clearing after the move forgets the way back from 30, which would otherwise be drawn as
        // one long streak.
        trail.Clear();
        world.Step();
        Assert.Equal(Vector3.Zero, trail.Bounds.Size);
    }
}
