namespace Kelvarin.Desktop.Rendering;

/// <summary>What the last frame asked of the device, shadows included.</summary>
/// <param name="ProgramsBuilt">Shader programs compiled for it: a stall that belongs in a scene's loading, not in play.</param>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles, int ProgramsBuilt = 0);
