using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>
/// The whole scene's depth as the sun sees it. The scenery is drawn once and a copy kept; each frame mends the patches that
/// moving things covered from that copy, and draws them where they are now. So a pixel needs only one shadow map.
/// </summary>
/// <param name="isForStills">Every update draws everything afresh, as for a photograph, and so no copy is kept.</param>
internal sealed unsafe class ShadowMap(GraphicsDevice device, bool isForStills = false)
{
    private readonly GL gl = device.Gl;
    private readonly ShaderProgram rigid = ShaderProgram.Load(device.Gl, "caster.vert", "caster.frag");
    private readonly ShaderProgram skinned = ShaderProgram.Load(device.Gl, "caster.vert", "caster.frag", "SKINNED");
    private readonly Layer still = new(device.Gl.GenTexture(), device.Gl.GenFramebuffer());
    private readonly Layer live = new(device.Gl.GenTexture(), device.Gl.GenFramebuffer());
    /// <summary>Where casters were drawn, as left, bottom, right and top in texels.</summary>
    private readonly List<Vector4> patches = [];
    private (Scenery? Scenery, Bounds Area, Vector3 ToSun, int CullingMask) drawn;
    private Matrix4x4 projection;

    public int Size { get; private set; }

    public uint Texture => live.Texture;

    public float TexelMetres { get; private set; }

    public Matrix4x4 WorldToTexture => projection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public void Update(Shot shot)
    {
        if (Size != shot.Quality.ShadowMapSize)
            Resize(shot.Quality.ShadowMapSize);

        gl.Enable(EnableCap.DepthClamp);
        var wanted = (shot.Scenery, AreaOf(shot), shot.ToSun, shot.CullingMask);
        if (drawn != wanted || isForStills)
        {
            drawn = wanted;
            DrawScenery(shot);
        }

        device.Bind(live.Framebuffer, Size, Size);
        MendPatches();
        BeginCasting();
        gl.Enable(EnableCap.CullFace);
        foreach (ref readonly var instance in CollectionsMarshal.AsSpan(shot.Moving))
        {
            if (shot.DistanceTo(instance.Bounds) >= shot.Quality.ShadowDistance || !Cast(instance))
                continue;

            // From -1..1 to texels, in which the next frame mends it.
            var covered = instance.Bounds.Transformed(projection).Grown(4f / Size);
            patches.Add((new Vector4(covered.Min.X, covered.Min.Y, covered.Max.X, covered.Max.Y) * 0.5f + new Vector4(0.5f)) * Size);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.DepthClamp);
    }

    private static Bounds AreaOf(Shot shot)
    {
        const float headroom = 3;
        const float step = 8;
        if (shot.Scenery.CasterBounds is { } scenery)
            return scenery with { Max = scenery.Max + Vector3.Up * headroom };

        return Bounds.Around(Vector3.Round(shot.View.Position / step) * step, new Vector3(step * 5));
    }

    private void DrawScenery(Shot shot)
    {
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Look(-shot.ToSun).Inverted);
        // The rim stays empty, and so everything beyond the map is lit.
        var box = drawn.Area.Transformed(toSunSpace);
        box = box.Grown(box.Size.Length() * 0.01f + 0.01f);
        projection = toSunSpace * Matrix4x4.CreateTranslation(-box.Center) * Matrix4x4.CreateScale(Vector3.One / box.Extents);
        TexelMetres = Math.Max(box.Size.X, box.Size.Y) / Size;

        device.Bind(isForStills ? live.Framebuffer : still.Framebuffer, Size, Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        BeginCasting();
        gl.Disable(EnableCap.CullFace);
        foreach (var chunk in shot.Scenery.Chunks)
        {
            if (shot.Shows(chunk.Layer))
                Cast(chunk);
        }

        patches.Clear();
        if (isForStills)
            return;

        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, live.Framebuffer);
        gl.BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
        WarmUp();
    }

    /// <summary>
    /// The scenery is drawn while a scene loads; the casters of moving things would otherwise compile at the first frame
    /// that holds a body.
    /// </summary>
    private void WarmUp()
    {
        device.Bind(live.Framebuffer, Size, Size);
        BeginCasting();
        gl.Enable(EnableCap.CullFace);
        device.Draw(rigid.Use(), SurfacePass.Nothing, 0, 1);
        device.Draw(skinned.Use(), SurfacePass.Nothing, 0, 1);
    }

    /// <summary>
    /// Copies the scenery's depth back over last frame's casters. A copy between two depth layers of one format is a plain
    /// memory copy on a software device, where a drawn rectangle would cost the rasteriser a shaded pixel for each texel.
    /// </summary>
    private void MendPatches()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, still.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, live.Framebuffer);
        foreach (var patch in CollectionsMarshal.AsSpan(patches))
        {
            var (left, bottom) = (TexelOf(MathF.Floor(patch.X)), TexelOf(MathF.Floor(patch.Y)));
            var (right, top) = (TexelOf(MathF.Ceiling(patch.Z)), TexelOf(MathF.Ceiling(patch.W)));
            if (left < right && bottom < top)
                gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
        }

        device.Bind(live.Framebuffer, Size, Size);
        patches.Clear();
    }

    private int TexelOf(float texels) => (int)Math.Clamp(texels, 0, Size);

    private void BeginCasting()
    {
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1, 4);
        skinned.Use().Set("sunProjection", projection);
        rigid.Use().Set("sunProjection", projection);
    }

    private bool Cast(in MeshInstance instance)
    {
        if (!instance.CastsShadow)
            return false;

        device.Draw((instance.Skin != null ? skinned : rigid).Use(), instance, 0, instance.Mesh.SubMeshes.Length);
        return true;
    }

    /// <summary>Gives the device back the layers' memory; the next update makes them anew.</summary>
    public void Free()
    {
        if (Size == 0)
            return;

        Resize(0);
        Size = 0;
    }

    private void Resize(int size)
    {
        (Size, drawn) = (size, default);
        if (!isForStills)
            Allocate(still, GLEnum.Nearest);
        Allocate(live, GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
    }

    private void Allocate(Layer layer, GLEnum filter)
    {
        gl.BindTexture(0, TextureTarget.Texture2D, layer.Texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)Math.Max(Size, 1), (uint)Math.Max(Size, 1), 0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedShort, null);
        gl.SetSampling(TextureTarget.Texture2D, filter);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, layer.Framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, layer.Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    private readonly record struct Layer(uint Texture, uint Framebuffer);
}
