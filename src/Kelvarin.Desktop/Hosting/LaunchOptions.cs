namespace Kelvarin.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
/// <param name="Profile">Null takes the first free one.</param>
/// <param name="Server">Null uses the server on this machine's <paramref name="Port"/>, starting it if need be.</param>
/// <param name="Scene">Null starts the game from its beginning.</param>
public sealed record LaunchOptions(
    string DataFolder, string? Profile, Uri? Server, bool AllowsHttp, int Port, string? Scene, (int Width, int Height) Size);
