/*
 * Feeds frame times in seconds to FrameTimeLog and reads its printed lines back as milliseconds.
 */
using Kelvarin.Desktop.Hosting;

namespace Kelvarin.Desktop.Tests.Hosting;

public sealed class FrameTimeLogTests
{
    [Fact]
    public void Each_second_of_frames_is_one_line_that_reads_back_as_the_frames()
    {
        var output = new StringWriter();
        var log = new FrameTimeLog(output);
        // The first four add up to 0.98333 s, so nothing is printed yet; the fifth brings 1.01663
        // s and completes the line.
        float[] firstSecond = [0.0167f, 0.5f, 0.25f, 0.21663f, 0.0333f];

        foreach (var frame in firstSecond[..^1])
            log.Add(frame);
        Assert.Equal("", output.ToString());

        log.Add(firstSecond[^1]);
        // 0.9 s and 0.15 s make 1.05 s, which closes a second line.
        log.Add(0.9f);
        log.Add(0.15f);

        var printed = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, printed.Length);
        Assert.Equal([16.7, 500, 250, 216.63, 33.3], FrameTimeLog.Read(printed[0])!, (a, b) => Math.Abs(a - b) < 0.01);
        Assert.Equal([900, 150], FrameTimeLog.Read(printed[1])!, (a, b) => Math.Abs(a - b) < 0.01);
        Assert.Null(FrameTimeLog.Read("Showing the scene 'menu'."));
    }
}
