namespace Kelvarin.Desktop.Hosting;

/// <summary>
/// A player's folder, locked for as long as one window uses it. The lock goes with the process, also if it is killed.
/// </summary>
public sealed class ProfileFolder : IDisposable
{
    private const int MostWindows = 64;

    private readonly FileStream lockFile;

    private ProfileFolder(string path, FileStream lockFile) => (Path, this.lockFile) = (path, lockFile);

    public string Path { get; }

    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>Takes the named profile, or without a name the first of player1, player2, ... that no window uses.</summary>
    public static ProfileFolder Claim(string dataFolder, string? name)
    {
        if (name != null)
            return TryClaim(dataFolder, name) ?? throw new StartupException($"The profile '{name}' is in use by another window.");

        return Enumerable.Range(1, MostWindows).Select(number => TryClaim(dataFolder, $"player{number}"))
            .FirstOrDefault(free => free != null)
            ?? throw new StartupException("Every profile is in use by another window.");
    }

    public void Dispose() => lockFile.Dispose();

    private static ProfileFolder? TryClaim(string dataFolder, string name)
    {
        var path = System.IO.Path.Combine(dataFolder, "profiles", name);
        var lockPath = System.IO.Path.Combine(path, "lock");
        try
        {
            Directory.CreateDirectory(path);
            return new ProfileFolder(path, new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Kelvarin cannot write to its data folder, {dataFolder}.");
        }
    }
}
