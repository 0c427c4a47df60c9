using System.Buffers.Binary;
using System.Diagnostics;

namespace Kelvarin.Desktop.Tests;

/// <summary>An X display of 1280 x 720 whose pixels can be read and whose mouse and keys can be worked.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-display-");
    private readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // It names its display once it accepts clients.
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
    }

    public string Name { get; }

    /// <summary>The mean colour of a square around a point, counted from the top left.</summary>
    public Color ColorAt(int x, int y, int radius)
    {
        // The server keeps its screen in this file as a window dump, which ends with the pixels: blue, green, red, unused.
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var pixels = dump.AsSpan(dump.Length - Width * Height * 4);
        var sum = Vector4.Zero;
        for (var row = y - radius; row < y + radius; row++)
        {
            for (var column = x - radius; column < x + radius; column++)
                sum += Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(pixels[((row * Width + column) * 4)..])).ToVector4();
        }

        return new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W);
    }

    /// <summary>Runs xdotool commands.</summary>
    public void Send(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        Signals.Terminate(server);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
