/*
 * Checks that settings survive restarts and damage to their file. InWorld stands for one run of
 * the program: it makes a new world and a new Profile over the same temporary folder, so only what
 * reached the disk passes from one call to the next. Several tests write a broken file between two
 * runs, then check which values load, whether the file was set aside under a name with ".damaged",
 * and that saving still works.
 */
namespace Kelvarin.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    private string FilePath => Path.Combine(folder.FullName, "settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_outlive_a_restart_secrets_are_not_stored_in_the_clear_and_the_device_id_outlives_clearing()
    {
        var deviceId = "";
        InWorld(() =>
        {
            Settings.SetInt("count", 3);
            Settings.SetFloat("gain", 0.25f);
            Settings.SetProtected("password", "hunter22");
            deviceId = Profile.Current.DeviceId;
        });
        // Nothing above calls Save, so this also relies on the settings being written by the time
        // the world is disposed.
        Assert.DoesNotContain("hunter22", File.ReadAllText(FilePath));

        InWorld(() =>
        {
            Assert.Equal((3, 0.25f, "hunter22"), (Settings.GetInt("count"), Settings.GetFloat("gain"), Settings.GetProtected("password")));
            // Replaces the protected text with text that Protect never made. Reading it as a
            // secret must give null, neither the raw text nor an exception.
            Settings.SetString("password", "tampered!");
            Assert.Null(Settings.GetProtected("password"));
            Settings.DeleteAll();
        });
        // The count is gone after DeleteAll, while the device id is still the one from the first
        // run.
        InWorld(() => Assert.Equal((false, deviceId), (Settings.Has("count"), Profile.Current.DeviceId)));
    }

    [Fact]
    public async Task A_key_opened_ahead_while_a_secret_is_being_protected_is_one_key_that_a_restart_reads()
    {
        var profile = new Profile(folder.FullName);
        var opening = profile.OpenProtectionAhead();
        // Called before the opening is awaited, so the two may overlap. Both must settle on a
        // single key file, or the secret could be tied to a key that a restart does not pick.
        var stored = profile.Protect("hunter22");
        await opening;

        Assert.Single(Directory.GetFiles(Path.Combine(folder.FullName, "keys")));
        Assert.Equal("hunter22", new Profile(folder.FullName).Unprotect(stored));
    }

    /// <summary>
    /// The cases include JSON that breaks off and sound JSON whose root is an array instead of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": {\"Int\": 3")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_set_aside_and_defaults_are_used(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        // Stores the fallback it has just read. The last line reads without a fallback, so getting
        // 9 there shows that saving works after the damage.
        InWorld(() => Settings.SetInt("count", Settings.GetInt("count", fallback: 9)));

        Assert.Equal(damaged, File.ReadAllText(Assert.Single(folder.GetFiles("*.damaged*")).FullName));
        InWorld(() => Assert.Equal(9, Settings.GetInt("count")));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_old_file_and_the_next_write_replaces_it_whole()
    {
        InWorld(() => Settings.SetInt("count", 3));
        // Imitates a write that stopped halfway. The leftover must not be read in place of the old
        // file, and the next write must leave no trace of it.
        File.WriteAllText(FilePath + ".new", "{\"count\": {\"Int\": 4");

        InWorld(() =>
        {
            Assert.Equal(3, Settings.GetInt("count"));
            Settings.SetInt("count", 5);
        });

        Assert.Equal(["settings.json"], folder.GetFiles("settings*").Select(file => file.Name));
        InWorld(() => Assert.Equal(5, Settings.GetInt("count")));
    }

    [Fact]
    public void Any_mutation_of_the_file_is_read_or_set_aside()
    {
        InWorld(() =>
        {
            Settings.SetInt("count", 3);
            Settings.SetFloat("gain", 0.25f);
            Settings.SetString("name", "ann");
        });
        var sound = File.ReadAllText(FilePath);
        // A fixed seed gives the same mutations on each run, so a failure can be repeated.
        var random = new Random(16);
        for (var round = 0; round < 300; round++)
        {
            var text = sound.ToCharArray();
            // Makes one or two edits, since the upper bound of Next is exclusive. The 14
            // characters are mostly JSON syntax, which damages structure more often than random
            // letters would.
            for (var edits = random.Next(1, 3); edits > 0; edits--)
                text[random.Next(text.Length)] = "{}[]\":,0-.eaI\\"[random.Next(14)];
            // About half the rounds also cut the text at a random length, which may be zero.
            File.WriteAllText(FilePath, new string(text, 0, random.Next(2) == 0 ? text.Length : random.Next(text.Length)));

            InWorld(() => Settings.SetString("seen", $"{Settings.GetInt("count")} {Settings.GetFloat("gain")} {Settings.GetString("name")}"));
        }

        InWorld(() => Assert.True(Settings.Has("seen")));
    }

    [Fact]
    public void A_number_too_large_for_a_float_is_forgotten_and_the_rest_kept_and_saved()
    {
        // A float ends near 3.4e38, so -1e39 is well-formed JSON that does not fit. Only that
        // entry is dropped; the file does not count as damaged.
        File.WriteAllText(FilePath, "{\"gain\": {\"Float\": -1e39}, \"count\": {\"Int\": 3}}");

        InWorld(() =>
        {
            Assert.Equal((0.5f, 3), (Settings.GetFloat("gain", 0.5f), Settings.GetInt("count")));
            Settings.SetInt("count", 4);
            Settings.Save();
        });

        Assert.Empty(folder.GetFiles("*.damaged*"));
        InWorld(() => Assert.Equal((false, 4), (Settings.Has("gain"), Settings.GetInt("count"))));
    }

    [Fact]
    public void Noise_and_values_of_the_wrong_kind_load_as_defaults_without_a_fault()
    {
        // Each is valid JSON but mostly of the wrong shape or range: 2147483648, for example, is
        // one more than the largest int.
        string[] values =
        [
            "null", "1", "\"x\"", "[]", "{}", "{\"Int\":\"x\"}", "{\"Int\":1e39}", "{\"Float\":1e39}", "{\"Float\":\"NaN\"}",
            "{\"Int\":2147483648}", "{\"Text\":7}", "{\"Int\":3,\"Text\":\"y\"}", "{\"Int\":3,\"Int\":4}", "{\"Other\":{}}",
        ];
        var random = new Random(16);
        for (var round = 0; round < 200; round++)
        {
            // Even rounds write up to 399 random bytes; odd rounds write sound JSON with an
            // unsuitable value under each name.
            var noise = round % 2 == 0;
            if (noise)
                File.WriteAllBytes(FilePath, random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], random.Next(400)));
            else
                File.WriteAllText(FilePath, $"{{\"count\": {values[random.Next(values.Length)]}, \"gain\": {values[random.Next(values.Length)]}}}");

            InWorld(() =>
            {
                // "count" is read both as a number and as text, so at least one of the reads meets
                // an entry of another kind.
                var (count, gain, text) = (Settings.GetInt("count", 9), Settings.GetFloat("gain", 0.5f), Settings.GetString("count", "z"));
                Assert.True(float.IsFinite(gain), $"gain {gain}");
                Settings.SetString("seen", $"{count} {gain} {text}");
            });
        }

        Assert.NotEmpty(folder.GetFiles("*.damaged*"));
        InWorld(() => Assert.True(Settings.Has("seen")));
    }

    private void InWorld(Action use)
    {
        using var world = new TestWorld();
        world.World.Provide(new Profile(folder.FullName));
        use();
    }
}
