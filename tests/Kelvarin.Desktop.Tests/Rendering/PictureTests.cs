using System.Runtime.InteropServices;
using Kelvarin.Content.Agents;
using Kelvarin.Desktop.Rendering;

namespace Kelvarin.Desktop.Tests.Rendering;

public sealed class PictureTests
{
    private static readonly Model RedCube = new MeshBuilder().Paint(new Color(1, 0, 0)).Box(Vector3.Zero, Vector3.One).ToModel();

    // One test, because a process has one connection to a display, on one thread.
    [LinuxFact]
    public void Shadows_lights_grading_and_icons_show_in_the_picture()
    {
        using var display = new VirtualDisplay();
        SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        using var renderer = new OffscreenRenderer();
        using var world = new TestWorld();
        Screen.Size = new Vector2(320, 180);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.SetPose(new Vector3(0, 4, -7), Quaternion.Euler(25, 0, 0));
        var ground = new SceneObject("Ground");
        ground.Add(new Atmosphere { Lighting = SceneLighting.Day with { SunElevation = 89 } });
        ground.AddModel(new MeshBuilder().Floor(Vector3.Zero, new Vector2(20)).ToModel(), isStatic: true);
        var cube = new SceneObject("Cube") { Transform = { Position = new Vector3(-2, 2, 0) } }.AddModel(RedCube).Transform;
        var (left, right) = (new Vector3(-2, 0, 0), new Vector3(2, 0, 0));

        var sunlit = Seen(right).R;
        Assert.True(Seen(left).R < sunlit - 0.2f, "The cube casts a shadow.");
        cube.Position = right + Vector3.Up * 2;
        Assert.Equal(sunlit, Seen(left).R, tolerance: 0.02f);
        Assert.True(Seen(right).R < sunlit - 0.2f, "The shadow follows.");

        // A layer that the camera leaves out is not drawn, but its shadow is.
        const int hiddenLayer = 9;
        cube.SceneObject.Layer = hiddenLayer;
        camera.CullingMask &= ~(1 << hiddenLayer);
        Assert.True(Seen(right).R < sunlit - 0.2f, "The hidden cube still casts its shadow.");
        Assert.False(Seen(cube.Position) is { R: > 0.4f, G: < 0.1f }, "The hidden cube is drawn.");
        camera.CullingMask = ~0;

        new SceneObject("Flash") { Transform = { Position = right + Vector3.Up } }.Add(new Light { Intensity = 3, Range = 3 });
        Assert.True(Seen(right).R > sunlit - 0.05f, "A light fills the shadow.");

        // The lowest level leaves out the shadows of what moves, but keeps the scenery's and the lights.
        GraphicsQuality.Current.Level = QualityLevel.Low;
        Assert.True(Seen(right).R > sunlit + 0.02f, "The light shows at the lowest level.");
        var behind = new Vector3(0, 0, 4);
        new SceneObject("Wall") { Transform = { Position = behind + Vector3.Up * 2 } }.AddModel(RedCube, isStatic: true);
        Assert.True(Seen(behind).R < sunlit - 0.2f, "The scenery casts its shadow at the lowest level.");
        GraphicsQuality.Current.Level = QualityLevel.Medium;

        Assert.True(Seen(cube.Position) is { R: > 0.4f, G: < 0.1f });
        camera.SceneObject.Add(new ColorGrading { Desaturation = 1 });
        GraphicsQuality.Current.RenderScale = 0.5f;
        Assert.Equal(Seen(cube.Position).R, Seen(cube.Position).G, tolerance: 0.01f);

        var icon = new RenderTexture("Icon", 64, 64, () => new Stage().Add(RedCube).Frame(yaw: 30, pitch: 20));
        new SceneObject("Marker") { Transform = { Position = left + Vector3.Up } }.Add(
            new SpriteRenderer { Sprite = new Sprite(icon) });
        Assert.False(icon.IsDrawn);
        // Until it is photographed it stands in as one clear texel: none of its pixels go to the device in the frame that
        // first shows it.
        renderer.Draw(world.World);
        Assert.Equal(0, renderer.LastFrame.TexturesUploaded);
        renderer.Capture(world.World);
        Assert.True(icon.GetPixel(32, 32) is { R: > 0.4f, G: < 0.1f, A: 1 } && icon.GetPixel(0, 0).A == 0);

        // One prepared while a scene loads is photographed and uploaded in the next frame, before anything shows it. That
        // frame uploads the picture and its stage's light, and leaves the scene's light where it is.
        var prepared = new RenderTexture("Prepared", 64, 64, () => new Stage().Add(RedCube).Frame(yaw: -30, pitch: 20));
        prepared.Prepare();
        renderer.Draw(world.World);
        Assert.True(prepared.GetPixel(32, 32) is { R: > 0.4f, G: < 0.1f, A: 1 });
        Assert.Equal(2, renderer.LastFrame.TexturesUploaded);
        new SceneObject("Prepared marker") { Transform = { Position = right + Vector3.Up } }.Add(
            new SpriteRenderer { Sprite = new Sprite(prepared) });
        renderer.Draw(world.World);
        Assert.Equal(0, renderer.LastFrame.TexturesUploaded);

        // So does a plain texture that play shows only later, such as a shot's flash.
        var flash = Texture.Generate("Flash", 8, 8, (_, _) => Color.White);
        flash.Prepare();
        renderer.Draw(world.World);
        Assert.Equal(1, renderer.LastFrame.TexturesUploaded);
        new SceneObject("Flash") { Transform = { Position = right + Vector3.Up } }.Add(new SpriteRenderer { Sprite = new Sprite(flash) });
        renderer.Draw(world.World);
        Assert.Equal(0, renderer.LastFrame.TexturesUploaded);

        // The scenery's textures go up when it is baked, not in the frame that first turns towards them.
        var crate = new Model(RedCube.Mesh, new Material("Crate") { MainTexture = new Texture("Crate", 4, 4) { Repeats = true } });
        new SceneObject("Crate behind") { Transform = { Position = new Vector3(0, 1, -20) } }.AddModel(crate, isStatic: true);
        renderer.Draw(world.World);
        var (eye, ahead) = (camera.Transform.Position, camera.Transform.Rotation);
        camera.Transform.SetPose(eye, Quaternion.Euler(10, 180, 0));
        renderer.Draw(world.World);
        Assert.Equal(0, renderer.LastFrame.TexturesUploaded);
        camera.Transform.SetPose(eye, ahead);

        // The programs that a body needs are built with the scene's first picture, not in the frame where a body first shows.
        var body = new SceneObject("Body") { Transform = { Position = behind + Vector3.Up } };
        var bodyMesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh("Body");
        bodyMesh.BoneWeights = [.. bodyMesh.Vertices.Select(_ => new BoneWeight(0, 0, 0))];
        bodyMesh.BindPoses = [Matrix4x4.Identity];
        body.Add(new SkinnedMeshRenderer
        {
            Bones = [body.Transform],
            Mesh = bodyMesh,
            Materials = [new Material("Cloth") { MainTexture = new Texture("Cloth", 4, 4) }],
        });
        renderer.Draw(world.World);
        Assert.Equal(0, renderer.LastFrame.ProgramsBuilt);

        // A moving mesh far enough away that its lighter copy strays less than a pixel is drawn from that copy at the lowest
        // level alone; one that would stray further is drawn as it is.
        var ball = new MeshBuilder().Ellipsoid(Vector3.Zero, new Vector3(0.5f), sides: 32).ToMesh("Ball");
        new SceneObject("Far ball") { Transform = { Position = eye + ahead * Vector3.UnitZ * 12 + Vector3.Up } }.Add(
            new MeshRenderer { Mesh = ball });
        var (low, medium) = (Triangles(QualityLevel.Low), Triangles(QualityLevel.Medium));
        // At 12 m a pixel of this picture is about 8 cm.
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        ball.Lighter = new Mesh { Vertices = box.Vertices, SubMeshes = box.SubMeshes, Coarseness = 0.04f };
        Assert.Equal(low - ball.TriangleCount + box.TriangleCount, Triangles(QualityLevel.Low));
        Assert.Equal(medium, Triangles(QualityLevel.Medium));
        ball.Lighter = new Mesh { Vertices = box.Vertices, SubMeshes = box.SubMeshes, Coarseness = 0.2f };
        Assert.Equal(low, Triangles(QualityLevel.Low));

        int Triangles(QualityLevel level)
        {
            GraphicsQuality.Current.Level = level;
            renderer.Draw(world.World);
            return renderer.LastFrame.Triangles;
        }

        // Where moving things cast no shadow, each body standing on the ground darkens it round its feet: every one of
        // them, not only the first. Looked at just before the feet, which the body itself does not hide.
        new SceneObject("Ground's collider") { Transform = { Position = Vector3.Down * 0.5f } }.Add(
            new BoxCollider { Size = new Vector3(20, 1, 20) });
        GraphicsQuality.Current.Level = QualityLevel.Low;
        Vector3[] feet = [new(-1, 0, -2), new(1.5f, 0, -2.5f)];
        var nearFeet = feet.Select(point => point + new Vector3(0, 0, -0.3f)).ToArray();
        var bare = nearFeet.Select(point => Seen(point).R).ToArray();
        foreach (var point in feet)
            AgentRig.Build(new SceneObject("Standing") { Transform = { Position = point } }, AgentRig.BotId).Animator.Step(0f);
        for (var i = 0; i < feet.Length; i++)
            Assert.True(Seen(nearFeet[i]).R < bare[i] * 0.85f, $"Body {i} has no shade at its feet.");
        GraphicsQuality.Current.Level = QualityLevel.Medium;

        // A window shows a newly chosen level once its programs are built, two in each frame, and the level before it
        // meanwhile: the lowest level's lighter copy of the ball tells which level a frame drew (a warm-up draw adds a
        // triangle). Last, as its context is the thread's from here on.
        ball.Lighter = new Mesh { Vertices = box.Vertices, SubMeshes = box.SubMeshes, Coarseness = 0.04f };
        var lowest = Triangles(QualityLevel.Low);
        GraphicsQuality.Current.Level = QualityLevel.Medium;
        using var window = new OffscreenRenderer(changesLevelWhenReady: true);
        window.Draw(world.World);
        Assert.InRange(window.LastFrame.Triangles - lowest, ball.TriangleCount / 2, int.MaxValue);
        GraphicsQuality.Current.Level = QualityLevel.Low;
        var frames = new List<FrameStatistics>();
        do
        {
            window.Draw(world.World);
            frames.Add(window.LastFrame);
        }
        while (window.LastFrame.Triangles - lowest > ball.TriangleCount / 2 && frames.Count < 10);
        Assert.True(frames.Count > 2, $"The new level showed {frames.Count} frames after it was chosen.");
        Assert.InRange(frames[^1].Triangles - lowest, 0, ball.TriangleCount / 2);
        Assert.All(frames[..^1], frame => Assert.InRange(frame.ProgramsBuilt, 1, 2));
        GraphicsQuality.Current.Level = QualityLevel.Medium;

        Color Seen(Vector3 point)
        {
            var pixel = camera.WorldToScreenPoint(point);
            return renderer.Capture(world.World).GetPixel((int)pixel.X, (int)(Screen.Size.Y - pixel.Y));
        }
    }

    // The runtime's own setter is not seen by native libraries.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
