namespace Kelvarin.Server.Storage;

/// <summary>
/// Keeps the data folder to the user that runs the server: it holds the databases, the app secret and the private key.
/// Modes are Unix ones; elsewhere the folder keeps what its parent gives it.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Creates the folder for its owner alone, or takes from an existing one what others may do in it.</summary>
    public static void PrepareFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, FolderMode);
        Tighten(folder);
    }

    /// <summary>Takes from a file what others may do with it; a missing file is left missing.</summary>
    /// <exception cref="DataFileException">The mode cannot be changed.</exception>
    public static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
            return;

        UnixFileMode mode;
        try
        {
            mode = File.GetUnixFileMode(path);
        }
        catch (IOException fault)
        {
            // Such as a link that leads nowhere or back to itself.
            throw new DataFileException($"{path} cannot be opened", fault);
        }

        try
        {
            if ((mode & Others) != 0)
                File.SetUnixFileMode(path, mode & ~Others);
        }
        catch (UnauthorizedAccessException fault)
        {
            throw new DataFileException($"other users may read {path}, and its mode cannot be changed", fault);
        }
    }

    /// <summary>A new file that only its owner may read, from its first byte on. Throws when the file exists.</summary>
    public static FileStream CreateNew(string path)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }
}
