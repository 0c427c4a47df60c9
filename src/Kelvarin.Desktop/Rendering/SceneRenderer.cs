using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Runs the passes that turn a <see cref="Shot"/> into a picture.</summary>
internal sealed unsafe class SceneRenderer(GraphicsDevice device)
{
    /// <summary>A driver takes 10-20 ms to build a program on a software device, where a level has eight to sixteen.</summary>
    private const int ProgramsPerFrame = 2;

    private readonly GL gl = device.Gl;
    private readonly SurfacePass surfaces = new(device);
    private readonly SkyPass sky = new(device);
    private readonly EffectPass effects = new(device);
    private readonly uint frameBlock = device.Gl.GenBuffer();

    // Pictures keep a volume of their own, so that photographing one does not send the scene's up again.
    private readonly Volume sceneVolume = new(device.Gl.GenTexture());
    private readonly Volume pictureVolume = new(device.Gl.GenTexture());
    private (QualityPreset?, Scenery?) warmedFor;

    /// <param name="isCutOut">Leaves the background transparent where the lighting has no sky.</param>
    /// <param name="next">A level to get ready for: a few of its programs are built in this draw.</param>
    /// <returns>Whether <paramref name="next"/> is ready, its programs all built.</returns>
    public bool Draw(
        Shot shot, ShadowMap shadows, uint framebuffer, int width, int height, bool isCutOut = false, QualityPreset? next = null)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        shadows.Update(shot);

        device.Bind(framebuffer, width, height);
        var background = isCutOut ? Color.Clear : shot.Lighting.Horizon;
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.DepthBufferBit | (shot.Lighting.HasSky ? 0 : ClearBufferMask.ColorBufferBit));
        BindSharedInputs(shot, shadows, isCutOut ? pictureVolume : sceneVolume);
        var warms = !isCutOut && warmedFor != (shot.Quality, shot.Scenery);
        if (warms)
        {
            warmedFor = (shot.Quality, shot.Scenery);
            surfaces.WarmUp(shot);
        }

        // In the state that the scene's first picture warms them in.
        var isReady = next is null || surfaces.WarmUp(next, shot.Scenery, ProgramsPerFrame);
        surfaces.Collect(shot);
        surfaces.DrawOpaque(shot);

        gl.DepthMask(false);
        sky.Draw(shot);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        surfaces.DrawBlended(shot);
        // In the state that effects are drawn in, which is part of what a driver compiles.
        if (warms)
            effects.WarmUp();
        effects.Draw(shot);
        gl.DepthMask(true);
        return isReady;
    }

    private void BindSharedInputs(Shot shot, ShadowMap shadows, Volume volume)
    {
        var uniforms = new FrameUniforms(shot, shadows);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, frameBlock);
        gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(FrameUniforms), &uniforms, BufferUsageARB.StreamDraw);
        gl.BindTexture(SurfacePass.ShadowUnit, TextureTarget.Texture2D, shadows.Texture);
        gl.BindTexture(SurfacePass.VolumeUnit, TextureTarget.Texture3D, volume.Handle);
        if (volume.Uploaded == shot.Scenery.Light)
            return;

        volume.Uploaded = shot.Scenery.Light;
        device.Textures.CountUpload();
        var (x, y, z) = volume.Uploaded.Cells;
        gl.TexImage3D<uint>(
            TextureTarget.Texture3D, 0, InternalFormat.Rgba8, (uint)x, (uint)y, (uint)z, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, volume.Uploaded.Texels);
        gl.SetSampling(TextureTarget.Texture3D, GLEnum.Linear);
    }

    private sealed class Volume(uint handle)
    {
        public uint Handle { get; } = handle;

        public LightVolume? Uploaded { get; set; }
    }
}
