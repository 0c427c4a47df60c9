namespace Kelvarin.Desktop.Rendering;

/// <summary>What the last frame asked of the device, shadows included.</summary>
/// <param name="ProgramsBuilt">Shader programs compiled for it: a stall that belongs in a scene's loading, not in play.</param>
/// <param name="TexturesUploaded">Textures and light volumes whose texels went to the device, which also belongs in loading;
/// not the stand-in of a picture that is still to be photographed.</param>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles, int ProgramsBuilt = 0, int TexturesUploaded = 0);
