namespace Kelvarin.Desktop.Rendering;

/// <summary>What the last frame asked of the device, shadows included.</summary>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles);
