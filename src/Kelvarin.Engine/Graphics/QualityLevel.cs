namespace Kelvarin.Engine.Graphics;

/// <summary>How much work the renderer puts into a picture.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
    Ultra,
}
