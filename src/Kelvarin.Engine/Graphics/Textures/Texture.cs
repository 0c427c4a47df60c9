using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelvarin.Engine.Graphics;

/// <summary>A picture in memory: four bytes a pixel (red, green, blue, alpha, premultiplied), top row first.</summary>
public class Texture
{
    private readonly Action<byte[]>? fill;
    private readonly Lock making = new();
    private byte[]? pixels;
    private bool isOnDevice;

    /// <summary>A transparent texture, to be filled through <see cref="Pixels"/> or <see cref="Paint"/>.</summary>
    public Texture(string name, int width, int height)
        : this(name, width, height, fill: null)
    {
    }

    private Texture(string name, int width, int height, Action<byte[]>? fill)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        this.fill = fill;
    }

    public static Texture White { get; } = Generate("White", 1, 1, (_, _) => Color.White);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Tiles beyond 0..1 instead of stretching its edge. Only tiling textures obey the texture limit.</summary>
    public bool Repeats { get; init; }

    /// <summary>Keeps smaller copies for drawing at a distance. Turn off for a texture that changes often.</summary>
    public bool HasMipmaps { get; init; } = true;

    /// <summary>Grows with every change, so that the device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Made on first use, so a texture that is never shown costs nothing.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is { } made)
                return made;

            lock (making)
            {
                if (pixels is null)
                {
                    var bytes = new byte[Width * Height * 4];
                    fill?.Invoke(bytes);
                    pixels = bytes;
                }

                return pixels;
            }
        }
    }

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HasPixels => pixels is not null;

    /// <summary>
    /// Makes the pixels now, on the calling thread, so that the first upload does not make them on the drawing thread.
    /// A texture whose pixels went to the device already is left alone: its copy there is what will be drawn.
    /// </summary>
    public void PaintAhead()
    {
        if (!isOnDevice)
            _ = Pixels;
    }

    /// <summary>Pixels that can be let go once the device has its copy, since they can be made again.</summary>
    private bool CanRemake => fill is not null && Version == 0;

    /// <summary>
    /// Lets the pixels go if they can be made again, as they can when drawn from a function and never changed by hand:
    /// the device that has just taken its copy keeps it, and holding a second one would only cost memory.
    /// </summary>
    public void ForgetPixels()
    {
        lock (making)
        {
            if (CanRemake)
                (pixels, isOnDevice) = (null, true);
        }
    }

    /// <summary>A texture drawn on a canvas whose origin is the top left corner.</summary>
    public static Texture Draw(string name, int width, int height, Action<SKCanvas> draw, bool repeats = false) =>
        new(name, width, height, bytes => DrawOn(bytes, width, height, draw)) { Repeats = repeats };

    /// <summary>
    /// A texture whose pixels are a function of (u, v), 0..1 from the top left. It is called on several threads.
    /// </summary>
    public static Texture Generate(string name, int width, int height, Func<float, float, Color> shade, bool repeats = false) =>
        new(name, width, height, bytes => Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
                Store(bytes.AsSpan((y * width + x) * 4), shade((x + 0.5f) / width, (y + 0.5f) / height));
        }))
        { Repeats = repeats };

    /// <summary>
    /// Has the texture put on the device in the next frame drawn, before anything shows it. Call it while a scene loads, for
    /// what play shows only later, such as a shot's flash: that frame is behind the loader, and the first shot's is not.
    /// </summary>
    public virtual void Prepare() => RenderScene.Current.TexturesToPrepare.Add(this);

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
        float alpha = pixel[3];
        return alpha == 0 ? new Color(0, 0, 0, 0) : new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, alpha / 255);
    }

    public void SavePng(string path)
    {
        using var image = SKImage.FromPixelCopy(Layout(Width, Height), Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static void Store(Span<byte> pixel, Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1) * 255;
        pixel[0] = (byte)(Math.Clamp(color.R, 0, 1) * alpha + 0.5f);
        pixel[1] = (byte)(Math.Clamp(color.G, 0, 1) * alpha + 0.5f);
        pixel[2] = (byte)(Math.Clamp(color.B, 0, 1) * alpha + 0.5f);
        pixel[3] = (byte)(alpha + 0.5f);
    }

    private static void DrawOn(byte[] bytes, int width, int height, Action<SKCanvas> draw)
    {
        var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(Layout(width, height), pin.AddrOfPinnedObject());
            draw(surface.Canvas);
        }
        finally
        {
            pin.Free();
        }
    }
}
