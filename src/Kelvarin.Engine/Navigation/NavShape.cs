namespace Kelvarin.Engine.Navigation;

/// <summary>The body that a <see cref="NavGrid"/> is baked for. Metres, and degrees for the slope.</summary>
public sealed record NavShape(float Radius = 0.3f, float Height = 1.8f, float StepOffset = 0.3f, float SlopeLimit = 45f);
