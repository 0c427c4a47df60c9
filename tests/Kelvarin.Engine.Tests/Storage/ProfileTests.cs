/*
 * Checks that PrepareProtection writes one key file, that Protect then uses it without adding
 * another, and that a second Profile, sharing only the folder with the first, can read the secret.
 * Each test has its own temporary folder.
 */
namespace Kelvarin.Engine.Tests.Storage;

public sealed class ProfileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Protection_prepared_ahead_has_its_key_before_any_secret_and_the_same_key_after()
    {
        var profile = new Profile(folder.FullName);
        var keys = new DirectoryInfo(Path.Combine(folder.FullName, "keys"));

        await profile.PrepareProtection();

        var made = Assert.Single(keys.GetFiles());
        var stored = profile.Protect("hunter22");
        Assert.Equal([made.Name], keys.GetFiles().Select(file => file.Name));
        Assert.Equal("hunter22", new Profile(folder.FullName).Unprotect(stored));
    }
}
