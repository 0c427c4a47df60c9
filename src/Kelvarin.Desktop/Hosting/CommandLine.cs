/*
 * Defines the command-line options, checks their values and starts the game with the result. Run
 * parses the arguments and then invokes the outcome, which calls the play callback with a
 * LaunchOptions, prints help or reports errors. Options with rules of their own go through Parse,
 * which pairs a small reader that returns null on bad text with a description of what was
 * expected.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Kelvarin.Protocol;
using Kelvarin.Services.Accounts;

namespace Kelvarin.Desktop.Hosting;

/// <summary>The game's options. A wrong one is answered with what is wrong and the list of valid ones.</summary>
public static class CommandLine
{
    private const int DefaultPort = ServerIdentity.DefaultPort;
    /// <summary>
    /// Both limits are inclusive and hold for width and height alike.
    /// </summary>
    private const int SmallestSide = 200;
    private const int LargestSide = 8192;

    /// <summary>Runs <paramref name="play"/> unless the arguments are wrong or ask for help. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play, TextWriter? output = null)
    {
        // DoNotVerify returns the folder's path even when it does not exist yet, as on a fresh
        // account.
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "Where profiles and the local server's accounts are kept.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Kelvarin"),
        };
        var profile = new Option<string?>("--profile")
        {
            HelpName = "NAME",
            Description = "Whose settings and sign-in to use. Without it, each window takes the next free profile.",
            CustomParser = result => Parse(result, ReadProfile, "letters, digits, - and _"),
        };
        // Declared ahead of --server, whose parser captures it: whether an address is accepted
        // depends on this switch.
        var allowHttp = new Option<bool>("--allow-http") { Description = "Signs in to another machine without encryption." };
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            Description = "The server to play on. Without it, the first window runs one for this machine.",
            CustomParser = result => Parse(result, text => ReadAddress(text, result.GetValue(allowHttp)), "a host or an address"),
        };
        // Stays null when not given, and the action below fills in DefaultPort. The default is
        // therefore written into the description by hand, as it is for --size.
        var port = new Option<int?>("--port")
        {
            HelpName = "N",
            Description = $"The port of this machine's own server. [default: {DefaultPort}]",
            CustomParser = result => Parse(result, text => ReadNumber(text, 1, ushort.MaxValue), "a number from 1 to 65535"),
        };
        var scene = new Option<string?>("--scene") { HelpName = "NAME" };
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size. [default: 1280x720]",
            CustomParser = result =>
                Parse(result, ReadSize, $"a size such as 1280x720, each side {SmallestSide} to {LargestSide}"),
        };

        var command = new RootCommand("Kelvarin, a third-person online shooter.")
        {
            data, profile, server, allowHttp, port, scene, size,
        };
        // Only stored here. It runs during Invoke, if parsing found no errors, and what play
        // returns becomes the exit code.
        command.SetAction(parsed => play(new LaunchOptions(
            parsed.GetRequiredValue(data), parsed.GetValue(profile), parsed.GetValue(server), parsed.GetValue(allowHttp),
            parsed.GetValue(port) ?? DefaultPort, parsed.GetValue(scene), parsed.GetValue(size) ?? (1280, 720))));
        // Parsing comes apart from invoking because the scene option's description has to be set
        // in between: after it is known whether help will be shown, and before Invoke prints it.
        var parsed = command.Parse(arguments);
        // Listing the scenes reads all the content, which a start should not wait for: only the help shows them.
        if (parsed.Errors.Count > 0 || parsed.Action is HelpAction)
            scene.Description = $"Opens one scene directly: {string.Join(", ", Content.GameContent.SceneNames())}.";
        // A given writer receives both normal output and errors; otherwise they go to the
        // console's two streams.
        return parsed.Invoke(new() { Output = output ?? Console.Out, Error = output ?? Console.Error });
    }

    /// <summary>
    /// For numbers and sizes T must itself be nullable, such as int?. On an unconstrained T the
    /// question mark adds no Nullable, so with plain int the null test would never hold and a
    /// failed read would pass as 0.
    /// </summary>
    private static T? Parse<T>(ArgumentResult result, Func<string, T?> read, string expected)
    {
        var text = result.Tokens[0].Value;
        var value = read(text);
        if (value == null)
            result.AddError($"'{text}' is not valid for {result.Argument.Name}: expected {expected}.");
        return value;
    }

    /// <summary>
    /// Takes 1 to 64 characters, with letters of any alphabet. Dots, spaces and path separators are
    /// refused.
    /// </summary>
    private static string? ReadProfile(string text) =>
        text.Length is > 0 and <= 64 && text.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_') ? text : null;

    private static Uri? ReadAddress(string text, bool allowHttp) =>
        ServerAddress.TryParse(text, allowHttp, out var address) ? address : null;

    /// <summary>
    /// Null for text that is no number, for one too large for an int and for one outside the
    /// inclusive range: as a port, both 0 and 70000 fail.
    /// </summary>
    private static int? ReadNumber(string text, int min, int max) =>
        int.TryParse(text, out var number) && number >= min && number <= max ? number : null;

    /// <summary>
    /// Needs exactly two parts around an x of either case: 1280x720 gives (1280, 720), while 1280
    /// alone, 1x2x3 and 100x720, whose width is under 200, give null.
    /// </summary>
    private static (int, int)? ReadSize(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && ReadNumber(across, SmallestSide, LargestSide) is { } width && ReadNumber(down, SmallestSide, LargestSide) is { } height
            ? (width, height)
            : null;
}
