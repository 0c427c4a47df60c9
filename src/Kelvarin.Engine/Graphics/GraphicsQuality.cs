namespace Kelvarin.Engine.Graphics;

/// <summary>The player's trade between picture and speed. The host reads it every frame.</summary>
public sealed class GraphicsQuality
{
    /// <summary>Several rules count frames, so the game never runs faster.</summary>
    public const int MaxFrameRate = 60;

    public static GraphicsQuality Current => World.Get<GraphicsQuality>();

    public QualityLevel Level
    {
        get;
        set => field = (QualityLevel)Math.Clamp((int)value, (int)QualityLevel.Low, (int)QualityLevel.Ultra);
    } = QualityLevel.Medium;

    /// <summary>The scene's resolution as a share of the window's. The interface is always drawn at full size.</summary>
    public float RenderScale
    {
        get;
        set => field = Math.Clamp(value, 0.2f, 1);
    } = 1;

    /// <summary>1 is off, 2 smooths edges.</summary>
    public int AntiAliasing { get; set; } = 2;

    /// <summary>1 runs at 60 frames a second, 2 at 30. With 0 the target frame rate decides.</summary>
    public int VSyncCount { get; set; } = 1;

    public int TargetFrameRate { get; set; } = MaxFrameRate;

    public int FramesPerSecond => VSyncCount > 0
        ? MaxFrameRate / Math.Min(VSyncCount, 4)
        : TargetFrameRate is > 0 and < MaxFrameRate ? TargetFrameRate : MaxFrameRate;

    /// <summary>0 is full resolution; each step halves the surface textures.</summary>
    public int TextureLimit
    {
        get;
        set => field = Math.Clamp(value, 0, 4);
    }
}
