using System.Diagnostics;
using System.Text.RegularExpressions;
using Kelvarin.Server.Hosting;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>The server executable in a process of its own, as an operator starts it; killed when disposed.</summary>
internal sealed partial class ServerProcess : IAsyncDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    private ServerProcess(Process process)
    {
        this.process = process;
        errors = process.StandardError.ReadToEndAsync();
    }

    public static ServerProcess Start(params string[] settings) => new(Process.Start(new ProcessStartInfo(
        "dotnet", [typeof(ServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", .. settings])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!);

    /// <summary>What it wrote before it said where it listens.</summary>
    public List<string> Said { get; } = [];

    /// <summary>Where it listens, once it says so.</summary>
    /// <exception cref="InvalidOperationException">It ended first; the message holds what it said.</exception>
    public async Task<Uri> AddressAsync()
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            Said.Add(line);
            if (Listening().Match(line) is { Success: true } match)
            {
                // Later lines are read and dropped, so that a full pipe never holds the server up.
                _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                return new Uri(match.Groups[1].Value);
            }
        }

        throw new InvalidOperationException($"The server ended without listening: {(await errors).Trim()}");
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
            process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }

    [GeneratedRegex(@"listening on: (\S+)")]
    private static partial Regex Listening();
}
