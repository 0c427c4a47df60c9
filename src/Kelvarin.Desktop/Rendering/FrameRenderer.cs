using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Draws a world: the main camera's view, then the interface. Its device objects go when the context does.</summary>
internal sealed class FrameRenderer
{
    private const long BakeGarbage = 16 << 20;

    private readonly GL gl;
    private readonly SceneRenderer sceneRenderer;
    private readonly ShadowMap shadows;
    private readonly SmoothingPass smoothing;
    private readonly UiPass ui;
    private readonly RenderTarget offscreen;
    private readonly Shot shot = new();
    private (RenderScene? Scene, int Version) baked;
    private Scenery scenery = Scenery.Empty;

    public FrameRenderer(GL gl)
    {
        this.gl = gl;
        Device = new GraphicsDevice(gl);
        sceneRenderer = new SceneRenderer(Device);
        shadows = new ShadowMap(Device);
        smoothing = new SmoothingPass(Device);
        ui = new UiPass(Device);
        offscreen = new RenderTarget(gl);
        Photographer = new Photographer(Device, sceneRenderer);
    }

    public GraphicsDevice Device { get; }

    public Photographer Photographer { get; }

    /// <summary>Draws at the world's <see cref="Screen.Size"/>.</summary>
    public void Draw(World world, uint framebuffer)
    {
        using var scope = world.Enter();
        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        var quality = GraphicsQuality.Current;
        // A software rasteriser's anisotropic filter is several times slower than everything else together.
        var anisotropy = Device.IsSoftware ? 1 : QualityPreset.Of(quality.Level).Anisotropy;
        Device.Textures.Surfaces = new(quality.TextureLimit, BlendsLevels: quality.Level >= QualityLevel.High, anisotropy);
        Device.BeginFrame();
        Photographer.Prepare(RenderScene.Current.TexturesToPrepare);
        Photographer.Work();

        if (Camera.Main is { } camera)
        {
            DrawScene(camera, quality, framebuffer, width, height);
        }
        else
        {
            Device.Bind(framebuffer, width, height);
            gl.Disable(EnableCap.ScissorTest);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        ui.Draw();
    }

    private void DrawScene(Camera camera, GraphicsQuality quality, uint framebuffer, int width, int height)
    {
        var preset = QualityPreset.Of(quality.Level);
        var isSmooth = quality.AntiAliasing > 1;
        var size = Vector2.Max(Vector2.Round(Screen.Size * quality.RenderScale), Vector2.One);
        shot.Take(RenderScene.Current, camera, (float)width / height, size.Y, Bake(RenderScene.Current), preset);
        if (!isSmooth && quality.RenderScale == 1)
        {
            sceneRenderer.Draw(shot, shadows, framebuffer, width, height);
            return;
        }

        offscreen.Reshape((int)size.X, (int)size.Y, isSmooth ? preset.Samples : 0);
        sceneRenderer.Draw(shot, shadows, offscreen.Handle, (int)size.X, (int)size.Y);
        if (isSmooth && preset.Samples == 0)
        {
            offscreen.BindAsSource();
            Device.Bind(framebuffer, width, height);
            smoothing.Draw(size);
            return;
        }

        offscreen.StretchOver(framebuffer, width, height);
        Device.Bind(framebuffer, width, height);
    }

    private Scenery Bake(RenderScene scene)
    {
        if (baked == (scene, scene.StaticVersion))
            return scenery;

        baked = (scene, scene.StaticVersion);
        var allocated = GC.GetTotalAllocatedBytes();
        var next = Scenery.Of(scene);
        // A new map's bake and build leave tens of megabytes of garbage, which would otherwise still lie there when the
        // shadow map and the shaders' compiler take theirs in the same frame, and set the game's peak of memory.
        if (GC.GetTotalAllocatedBytes() - allocated > BakeGarbage)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (next != scenery)
        {
            foreach (var chunk in scenery.Chunks)
                Device.Release(chunk.Mesh);
        }

        return scenery = next;
    }
}
