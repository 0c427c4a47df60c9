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
    private readonly bool changesLevelWhenReady;
    private (RenderScene? Scene, int Version) baked;
    private Scenery scenery = Scenery.Empty;
    private QualityLevel? shownLevel;

    /// <param name="changesLevelWhenReady">
    /// A newly chosen quality level shows once its programs are built, a few in each frame, and the level before it shows
    /// meanwhile: for a window, where building them all at once would stall one frame for a fifth of a second. Otherwise
    /// every frame draws the chosen level.
    /// </param>
    public FrameRenderer(GL gl, bool changesLevelWhenReady = false)
    {
        this.gl = gl;
        this.changesLevelWhenReady = changesLevelWhenReady;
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
        var camera = Camera.Main;
        var level = camera is null || !changesLevelWhenReady ? quality.Level : shownLevel ?? quality.Level;
        shownLevel = level;
        // A software rasteriser's anisotropic filter is several times slower than everything else together.
        var anisotropy = Device.IsSoftware ? 1 : QualityPreset.Of(level).Anisotropy;
        Device.Textures.Surfaces = new(quality.TextureLimit, BlendsLevels: level >= QualityLevel.High, anisotropy);
        Device.BeginFrame();
        Photographer.Prepare(RenderScene.Current.TexturesToPrepare);
        Photographer.Work();

        if (camera is not null)
        {
            var next = level == quality.Level ? null : QualityPreset.Of(quality.Level);
            if (DrawScene(camera, quality, QualityPreset.Of(level), next, framebuffer, width, height))
                shownLevel = quality.Level;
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

    /// <returns>Whether the level <paramref name="next"/> is ready to be shown.</returns>
    private bool DrawScene(
        Camera camera, GraphicsQuality quality, QualityPreset preset, QualityPreset? next, uint framebuffer, int width, int height)
    {
        var isSmooth = quality.AntiAliasing > 1;
        var size = Vector2.Max(Vector2.Round(Screen.Size * quality.RenderScale), Vector2.One);
        shot.Take(RenderScene.Current, camera, (float)width / height, size.Y, Bake(RenderScene.Current), preset);
        if (!isSmooth && quality.RenderScale == 1)
            return sceneRenderer.Draw(shot, shadows, framebuffer, width, height, next: next);

        offscreen.Reshape((int)size.X, (int)size.Y, isSmooth ? preset.Samples : 0);
        var isReady = sceneRenderer.Draw(shot, shadows, offscreen.Handle, (int)size.X, (int)size.Y, next: next);
        if (isSmooth && preset.Samples == 0)
        {
            offscreen.BindAsSource();
            Device.Bind(framebuffer, width, height);
            smoothing.Draw(size);
            return isReady;
        }

        offscreen.StretchOver(framebuffer, width, height);
        Device.Bind(framebuffer, width, height);
        return isReady;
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
