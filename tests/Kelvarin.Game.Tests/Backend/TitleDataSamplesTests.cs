using Kelvarin.Game.Backend.Connector;

namespace Kelvarin.Game.Tests.Backend;

public sealed class TitleDataSamplesTests
{
    // A sample that no longer reads back (a renamed or newly required member) would warm nothing, silently.
    [Fact]
    public void Every_sample_of_the_title_data_reads_back_as_written() => Assert.True(TitleDataSamples.ReadOnce());
}
