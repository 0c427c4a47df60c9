/*
 * Checks the Unix modes of the server's data folder, and that a start over a spoiled file throws
 * ServerStartException and leaves the file's content alone. Both tests first let a server create
 * its files and dispose it before changing anything, then start again on the same folder. Break
 * does the spoiling and returns false where the current user or platform does not allow it, in
 * which case the test ends early. Paths it tries to make immutable go into a list that Dispose
 * works through before deleting the folder.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Kelvarin.Server.Hosting;
using Kelvarin.Server.Tests.Accounts;
using Microsoft.Data.Sqlite;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>The server's own files: for its user alone, and a broken one stops the start and is left as it was.</summary>
public sealed class DataFileTests : IDisposable
{
    /// <summary>
    /// A mask of the group and other bits: a mode is private when ANDing it with this gives None,
    /// while 0640, for instance, leaves GroupRead.
    /// </summary>
    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private readonly DirectoryInfo parent = Directory.CreateTempSubdirectory("kelvarin-files-");
    private readonly List<string> immutable = [];

    /// <summary>
    /// The first start has to create this subfolder itself, so its mode is the server's doing and
    /// not that of the temporary folder around it.
    /// </summary>
    private string Folder => Path.Combine(parent.FullName, "server");

    public void Dispose()
    {
        // An immutable file cannot be deleted even by root, so the flag has to go before the
        // folder does.
        immutable.ForEach(path => Run("chattr", "-i", path));
        parent.Delete(recursive: true);
    }

    [Fact]
    public async Task The_folder_and_every_file_in_it_are_for_the_servers_user_alone()
    {
        if (OperatingSystem.IsWindows())
            return;

        await using (var host = await Start())
        {
            RegisterAlice(host);
            // Checked while the host is still running, when the write-ahead log of the
            // registration is present. The second check follows no write of its own and does not
            // ask for that file.
            AssertPrivate("accounts.db", "accounts.db-wal", "webservice.db", "webservice.json", "webservice-key.pem");
        }

        // What a looser hand or an older server left open is closed at the next start.
        File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | Others);
        foreach (var file in Directory.GetFiles(Folder))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        await using (await Start())
            AssertPrivate("accounts.db", "webservice.db", "webservice.json", "webservice-key.pem");
    }

    public static TheoryData<string, string, string> Breakages => new()
    {
        { "accounts.db", "garbage", "is damaged" },
        { "accounts.db", "damaged", "is damaged" },
        { "accounts.db", "folder", "cannot be opened" },
        { "accounts.db", "unreadable", "cannot be opened" },
        { "accounts.db", "read-only", "cannot be written" },
        { "webservice.db", "garbage", "is damaged" },
        { "webservice.db", "read-only", "cannot be written" },
        { "webservice-key.pem", "garbage", "is damaged" },
        { "webservice-key.pem", "damaged", "is damaged" },
        { "webservice-key.pem", "public", "holds no private key" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public async Task A_broken_file_stops_the_start_in_one_sentence_that_names_it_and_is_left_as_it_was(
        string name, string breakage, string expected)
    {
        await using (var host = await Start())
            RegisterAlice(host);
        var path = Path.Combine(Folder, name);
        // Taken before the damage, because an unreadable file could not be read for the comparison
        // afterwards.
        var readable = File.ReadAllBytes(path);
        if (!Break(path, breakage))
            return;
        // What must survive is the broken content, not the sound one. For a folder put in the
        // file's place both sides of the comparison are empty.
        var before = breakage == "unreadable" ? readable : File.Exists(path) ? File.ReadAllBytes(path) : [];

        // As the game starts its own.
        var message = (await Assert.ThrowsAsync<ServerStartException>(() => LocalServer.UseOrStartAsync(Folder, 0))).Message;

        Assert.Contains(path, message);
        Assert.Contains(expected, message);
        // Counts full stops followed by white space or the end, so the dot in "accounts.db" does
        // not count as the end of a sentence.
        Assert.Single(Regex.Matches(message, @"\.(\s|$)"));
        if (breakage == "unreadable" && Environment.IsPrivilegedProcess)
        {
            // The looping link must still be there, which shows that the start did not replace it.
            // Then the kept file returns to its place for the comparison below.
            Assert.NotNull(new FileInfo(path).LinkTarget);
            File.Delete(path);
            File.Move(path + ".kept", path);
        }
        else if (breakage == "unreadable" && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(before, File.Exists(path) ? File.ReadAllBytes(path) : []);
    }

    /// <summary>
    /// False when this user cannot be kept from the file: root reads whatever the modes say, and writes a file unless it
    /// is made immutable, which needs a file system and a right that a container may lack.
    /// </summary>
    private bool Break(string path, string breakage)
    {
        switch (breakage)
        {
            case "garbage":
                // A repeatable pattern of 12288 bytes that begins 0, 221, 187 and so has no SQLite
                // or PEM header.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 3 * 4096).Select(i => (byte)(i * 7919 >> 3))]);
                return true;
            case "damaged" when path.EndsWith(".pem", StringComparison.Ordinal):
                // Inside the numbers of the key, which still reads as a key.
                var lines = File.ReadAllLines(path);
                lines[3] = new string('A', lines[3].Length);
                File.WriteAllLines(path, lines);
                return true;
            case "public":
                using (var key = RSA.Create())
                {
                    key.ImportFromPem(File.ReadAllText(path));
                    File.WriteAllText(path, key.ExportSubjectPublicKeyInfoPem());
                }

                return true;
            case "damaged":
                // Only the accounts table is hit: what is read at start stays whole.
                long page, size;
                // Without pooling, disposing the connection really closes the file before it is
                // opened for writing below.
                using (var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False"))
                {
                    db.Open();
                    using var query = db.CreateCommand();
                    query.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = 'Accounts'";
                    page = (long)query.ExecuteScalar()!;
                    query.CommandText = "PRAGMA page_size";
                    size = (long)query.ExecuteScalar()!;
                }

                using (var file = File.OpenWrite(path))
                {
                    // SQLite numbers its pages from 1, so root page 3 with a page size of 4096
                    // starts at byte 8192.
                    file.Position = (page - 1) * size;
                    file.Write([.. Enumerable.Repeat((byte)0x5A, (int)size)]);
                }

                return true;
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                return true;
            case "unreadable":
                if (OperatingSystem.IsWindows())
                    return false;
                if (!Environment.IsPrivilegedProcess)
                {
                    File.SetUnixFileMode(path, UnixFileMode.None);
                    return true;
                }

                // Root reads whatever the modes say, but not through a link that leads back to itself.
                File.Move(path, path + ".kept");
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                return true;
            // Reached by "read-only". Root ignores the missing write bit, so for root the result
            // depends on whether chattr succeeds.
            default:
                if (OperatingSystem.IsWindows())
                    return false;
                File.SetUnixFileMode(path, UnixFileMode.UserRead);
                if (!Environment.IsPrivilegedProcess)
                    return true;
                immutable.Add(path);
                return Run("chattr", "+i", path);
        }
    }

    [UnsupportedOSPlatform("windows")]
    private void AssertPrivate(params string[] expected)
    {
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(Folder) & Others);
        var files = Directory.GetFiles(Folder).Select(Path.GetFileName).ToList();
        // The expected names need only be among the files, but the mode check below covers each
        // file found, including ones not named.
        Assert.Empty(expected.Except(files));
        Assert.All(Directory.GetFiles(Folder), file => Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(file) & Others));
    }

    private static void RegisterAlice(ServerHost host)
    {
        using var caller = new LoopbackCaller(host, 1);
        _ = new Customer(caller.Account);
    }

    private Task<ServerHost> Start() => ServerHost.StartEmbeddedAsync(new ServerOptions { DataFolder = Folder }, 0);

    /// <summary>
    /// False both when the program reports failure and when it cannot be started at all, for
    /// example because it is not installed.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
