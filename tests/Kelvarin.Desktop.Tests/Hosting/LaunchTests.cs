/*
 * Checks how command-line text becomes LaunchOptions, how wrong options are answered, and how
 * ProfileFolder shares out profiles. CommandLine.Run gets a delegate in place of the game, so no
 * window is opened.
 */
using Kelvarin.Desktop.Hosting;

namespace Kelvarin.Desktop.Tests.Hosting;

public sealed class LaunchTests
{
    [Fact]
    public void Options_reach_the_game()
    {
        LaunchOptions? given = null;
        const string line = "--data d --profile ann --server lan:9 --allow-http --port 5 --scene range --size 800x600";

        CommandLine.Run(line.Split(), options =>
        {
            given = options;
            return 0;
        });

        Assert.Equal(new LaunchOptions("d", "ann", new Uri("http://lan:9"), true, 5, "range", (800, 600)), given);
    }

    /// <summary>
    /// Covers an unknown option, a size without a height, an empty size, a port above 65535, a
    /// profile that climbs out of its folder and a scheme other than HTTP.
    /// </summary>
    [Theory]
    [InlineData("--speed 3")]
    [InlineData("--size 800")]
    [InlineData("--size 0x0")]
    [InlineData("--port 70000")]
    [InlineData("--profile ../other")]
    [InlineData("--server ftp://host")]
    public void A_wrong_option_is_answered_with_the_valid_ones(string arguments)
    {
        var output = new StringWriter();

        Assert.NotEqual(0, CommandLine.Run(arguments.Split(), _ => 0, output));
        Assert.Contains("--scene <NAME>", output.ToString());
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--size 800")]
    public void The_help_names_the_scenes(string arguments)
    {
        var output = new StringWriter();

        CommandLine.Run(arguments.Split(), _ => 0, output);
        Assert.Matches("Opens one scene directly: .*start.*gallery", output.ToString());
    }

    [Fact]
    public void Each_window_takes_the_first_profile_that_is_free()
    {
        var data = Directory.CreateTempSubdirectory("kelvarin-profiles-");
        var first = ProfileFolder.Claim(data.FullName, null);
        using (var second = ProfileFolder.Claim(data.FullName, null))
        {
            Assert.NotEqual(first.Path, second.Path);
            // Asking by name for a profile that is still held fails instead of falling back to
            // another.
            Assert.Throws<StartupException>(() => ProfileFolder.Claim(data.FullName, second.Name));

            // Releasing the first while the second is held makes the first the earliest free one
            // again.
            first.Dispose();
            using var third = ProfileFolder.Claim(data.FullName, null);
            Assert.Equal(first.Path, third.Path);
        }

        // The claims have been released by now, so the folder can go.
        data.Delete(recursive: true);
    }
}
