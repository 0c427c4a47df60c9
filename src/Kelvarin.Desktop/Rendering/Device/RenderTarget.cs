/*
 * Holds a picture drawn off screen, with or without multisampling. The plain framebuffer owns the
 * texture that others sample; with samples, drawing goes to a second framebuffer of renderbuffers,
 * and BindAsSource resolves that into the texture. Reshape must come first, since it allocates the
 * storage and its shape decides which framebuffer Handle names. StretchOver and ReadInto both go
 * through BindAsSource, so they see the resolved picture.
 */
using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Kelvarin.Engine.Graphics.Texture;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Colour and depth to draw into instead of the window.</summary>
internal sealed unsafe class RenderTarget(GL gl) : IDisposable
{
    private readonly uint color = gl.GenTexture();
    private readonly uint multisampledColor = gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();
    private readonly uint plain = gl.GenFramebuffer();
    private readonly uint multisampled = gl.GenFramebuffer();
    private (int Width, int Height, int Samples) shape;

    /// <summary>The framebuffer to draw into.</summary>
    public uint Handle => shape.Samples > 0 ? multisampled : plain;

    /// <param name="samples">0 for no multisampling.</param>
    public void Reshape(int width, int height, int samples = 0)
    {
        // The same shape keeps the picture and binds nothing. Otherwise the old contents are lost,
        // and the framebuffer to draw into is left bound.
        if (shape == (width, height, samples))
            return;

        // Set before the rest, because Handle and Attach read it.
        shape = (width, height, samples);
        gl.BindTexture(0, TextureTarget.Texture2D, color);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        gl.SetSampling(TextureTarget.Texture2D, GLEnum.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, plain);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
        // The one depth buffer serves either framebuffer. It is taken off the plain one, where a
        // multisampled depth beside a texture of single samples would make the framebuffer
        // incomplete; without samples it is attached again below.
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, 0);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        Attach(depth, InternalFormat.DepthComponent24, GLEnum.DepthAttachment);
        if (samples > 0)
            Attach(multisampledColor, InternalFormat.Rgba8, GLEnum.ColorAttachment0);
    }

    /// <summary>Makes what was drawn the texture of unit 0, and the framebuffer that is read from.</summary>
    public void BindAsSource()
    {
        if (shape.Samples > 0)
        {
            // A multisampled buffer cannot be sampled as an ordinary texture, so its samples are
            // first merged into the plain one. Source and destination have the same size, as such
            // a blit demands.
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, multisampled);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, plain);
            gl.BlitFramebuffer(
                0, 0, shape.Width, shape.Height, 0, 0, shape.Width, shape.Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, plain);
        gl.BindTexture(0, TextureTarget.Texture2D, color);
    }

    public void StretchOver(uint framebuffer, int width, int height)
    {
        BindAsSource();
        // Bound after BindAsSource, which may have made the plain framebuffer the one to draw
        // into.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, shape.Width, shape.Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Linear);
    }

    /// <summary>Copies what was drawn into a texture of the same size.</summary>
    public void ReadInto(Texture picture)
    {
        BindAsSource();
        var stride = shape.Width * 4;
        // Throws if the picture has fewer bytes than this target needs.
        var pixels = picture.Pixels.AsSpan(0, stride * shape.Height);
        gl.ReadPixels<byte>(0, 0, (uint)shape.Width, (uint)shape.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // Turned upside down in place: a second copy of a large picture would only be garbage.
        var row = ArrayPool<byte>.Shared.Rent(stride);
        // OpenGL delivers the bottom row first. With 5 rows, 0 and 4 then 1 and 3 change places,
        // and row 2 stays.
        for (var (top, bottom) = (0, shape.Height - 1); top < bottom; top++, bottom--)
        {
            pixels.Slice(top * stride, stride).CopyTo(row);
            pixels.Slice(bottom * stride, stride).CopyTo(pixels.Slice(top * stride, stride));
            // The rented array may be longer than a row, so just the row's part is copied back.
            row.AsSpan(0, stride).CopyTo(pixels.Slice(bottom * stride, stride));
        }

        ArrayPool<byte>.Shared.Return(row);
        picture.MarkChanged();
    }

    /// <summary>Keeps the objects but gives their memory back, until the next <see cref="Reshape"/>.</summary>
    public void Shrink() => Reshape(1, 1);

    public void Dispose()
    {
        gl.DeleteFramebuffer(plain);
        gl.DeleteFramebuffer(multisampled);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteRenderbuffer(multisampledColor);
        gl.DeleteTexture(color);
    }

    private void Attach(uint buffer, InternalFormat format, GLEnum attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // With 0 samples this allocates ordinary storage, so one path serves both kinds.
        gl.RenderbufferStorageMultisample(
            GLEnum.Renderbuffer, (uint)shape.Samples, format, (uint)shape.Width, (uint)shape.Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
