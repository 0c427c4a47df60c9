/*
 * Keeps a device texture for each engine texture and brings it up to date when Bind is called.
 * Bind compares the stored version and filtering with what is wanted, then does nothing, changes
 * the sampling, or uploads pixels with their smaller levels. A render texture not yet drawn gets
 * one transparent pixel and a place in Awaited. EndFrame resets the upload count and lets the
 * cache release copies long out of use.
 */
using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Kelvarin.Engine.Graphics.Texture;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Uploads textures when they are first drawn or have changed.</summary>
public sealed class TextureCache(GL gl)
{
    private static readonly byte[] Transparent = new byte[4];

    /// <summary>
    /// Deletes the device texture when the cache lets a copy go.
    /// </summary>
    private readonly DeviceCache<Texture, Copy> copies = new(copy => gl.DeleteTexture(copy.Handle));
    private readonly bool hasAnisotropy = gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic");

    /// <summary>Pictures that were shown before they were drawn. They are transparent meanwhile.</summary>
    internal Queue<RenderTexture> Awaited { get; } = [];

    /// <summary>Since the frame began, those that others made included.</summary>
    internal int Uploads { get; private set; }

    /// <summary>How textures are sampled. Only tiling ones skip levels: icons and glyphs stay sharp.</summary>
    internal Filtering Surfaces { get; set; }

    public void Bind(Texture texture, int unit = 0)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        var isKnown = copies.TryGet(texture, out var copy);
        var filtering = texture.Repeats ? Surfaces : Surfaces with { SkippedLevels = 0 };
        // A changed texture keeps its handle, so storing the new Copy over the old one loses
        // nothing.
        var handle = isKnown ? copy.Handle : gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        // A clear copy is left out of refiltering: it has a single level, and a mipmapped filter
        // or higher base level would make it incomplete.
        if (isKnown && copy.Version == texture.Version)
        {
            // A new way of sampling needs no new pixels, which may have been let go.
            if (copy.Filtering != filtering && !copy.IsClear)
            {
                Filter(texture, filtering);
                copies.Store(texture, copy with { Filtering = filtering });
            }

            return;
        }

        if (texture is RenderTexture { IsDrawn: false } picture)
        {
            // Clear until photographed: a full-size empty picture would cost its memory and its smaller copies for nothing.
            if (!isKnown)
                Awaited.Enqueue(picture);
            UploadClear();
            copies.Store(texture, new Copy(handle, texture.Version, filtering, IsClear: true));
            return;
        }

        Upload(texture, filtering);
        copies.Store(texture, new Copy(handle, texture.Version, filtering, IsClear: false));
        // Comes last, since Upload and the smaller copies read the pixels.
        texture.ForgetPixels();
    }

    internal void CountUpload() => Uploads++;

    internal void EndFrame()
    {
        Uploads = 0;
        copies.EndFrame();
    }

    private void UploadClear()
    {
        const TextureTarget target = TextureTarget.Texture2D;
        // A reused handle may still have a higher base level from Filter, which would hide level
        // 0.
        gl.TexParameter(target, TextureParameterName.TextureBaseLevel, 0);
        gl.TexImage2D<byte>(target, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, Transparent);
        gl.SetSampling(target, GLEnum.Nearest, GLEnum.ClampToEdge);
    }

    private void Upload(Texture texture, Filtering filtering)
    {
        const TextureTarget target = TextureTarget.Texture2D;
        gl.TexParameter(target, TextureParameterName.TextureBaseLevel, 0);
        CountUpload();
        gl.TexImage2D<byte>(
            target, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, texture.Pixels);
        // Enough for a texture without smaller levels. Filter has to run after this, or its
        // mipmapped filter would be overwritten.
        gl.SetSampling(target, GLEnum.Linear, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (!texture.HasMipmaps)
            return;

        UploadSmallerCopies(texture);
        Filter(texture, filtering);
    }

    private void UploadSmallerCopies(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        // The largest level below the picture, and the next: each level is made from the last in the other buffer.
        var (halfWidth, halfHeight) = SmallerCopies.SizeBelow(width, height);
        // Both buffers have room for level 1, so every later level fits too. A picture of 5 by 3
        // gives levels of 2 by 1 and 1 by 1, from buffers of at least 8 bytes.
        var bytes = halfWidth * halfHeight * 4;
        var buffers = (Above: ArrayPool<byte>.Shared.Rent(bytes), Below: ArrayPool<byte>.Shared.Rent(bytes));
        try
        {
            ReadOnlySpan<byte> above = texture.Pixels;
            // Runs until both sides are 1, as a mipmapped filter needs the whole chain. A picture
            // of one pixel has no smaller level.
            for (var level = 1; width > 1 || height > 1; level++)
            {
                var (smallWidth, smallHeight) = SmallerCopies.SizeBelow(width, height);
                var below = buffers.Below.AsSpan(0, smallWidth * smallHeight * 4);
                SmallerCopies.Halve(above, width, height, below);
                gl.TexImage2D<byte>(
                    TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)smallWidth, (uint)smallHeight, 0, PixelFormat.Rgba,
                    PixelType.UnsignedByte, below);
                above = below;
                (width, height) = (smallWidth, smallHeight);
                // The level just written is read next, so the other buffer becomes the one to
                // write. Level 1 read the texture's own pixels, which are not written to.
                buffers = (buffers.Below, buffers.Above);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffers.Above);
            ArrayPool<byte>.Shared.Return(buffers.Below);
        }
    }

    private void Filter(Texture texture, Filtering filtering)
    {
        const TextureTarget target = TextureTarget.Texture2D;
        if (!texture.HasMipmaps)
            return;

        // The number of the 1 by 1 level: for 5 by 3 it is 2. Skipping 4 levels there is held to
        // 2, because a base level past the last would leave nothing to sample.
        var smallestLevel = int.Log2(Math.Max(texture.Width, texture.Height));
        gl.TexParameter(target, TextureParameterName.TextureBaseLevel, Math.Min(filtering.SkippedLevels, smallestLevel));
        // Blending mixes the two nearest levels; otherwise one level is chosen, and smoothed
        // within itself.
        gl.TexParameter(target, TextureParameterName.TextureMinFilter,
            (int)(filtering.BlendsLevels ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest));
        // A negative bias picks levels half a step larger, for a sharper picture.
        gl.TexParameter(target, TextureParameterName.TextureLodBias, -0.5f);
        if (hasAnisotropy)
            gl.TexParameter(target, TextureParameterName.TextureMaxAnisotropy, (float)filtering.Anisotropy);
    }

    /// <summary>
    /// Compared by value in Bind, so a change to any member refilters a copy at its next use.
    /// </summary>
    internal readonly record struct Filtering(int SkippedLevels, bool BlendsLevels, int Anisotropy);

    /// <summary>
    /// What the device holds, for Bind to compare with the texture. IsClear marks the one-pixel
    /// placeholder.
    /// </summary>
    private readonly record struct Copy(uint Handle, int Version, Filtering Filtering, bool IsClear);
}
