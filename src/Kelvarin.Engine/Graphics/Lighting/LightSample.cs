namespace Kelvarin.Engine.Graphics;

/// <summary>A light as it shines at one moment. <paramref name="Radiance"/> is its linear colour times its intensity.</summary>
public readonly record struct LightSample(Vector3 Position, float Range, Vector3 Radiance, bool IsStatic);
