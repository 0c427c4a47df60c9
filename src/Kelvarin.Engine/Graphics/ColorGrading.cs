namespace Kelvarin.Engine.Graphics;

/// <summary>Alters the colours of the camera on the same object. The interface keeps its own.</summary>
public sealed class ColorGrading : Component
{
    /// <summary>0 leaves the colours as they are, 1 is grey.</summary>
    public float Desaturation { get; set; }
}
