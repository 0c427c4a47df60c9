/*
 * Checks that region codes and names are looked up separately: index 4 has a name but no code,
 * index 10 a code but no name.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class RegionTableTests
{
    [Theory]
    [InlineData(1, "us", "USA, East")]
    [InlineData(4, "none", "Australia")]
    [InlineData(10, "@in", "")]
    [InlineData(11, "none", "")]
    [InlineData(-1, "none", "")]
    public void The_two_tables_are_read_apart_and_out_of_range_give_none_and_nothing(int index, string code, string name) =>
        Assert.Equal((code, name, -1), (RealtimeNetworkManager.getRegionCode(index), RealtimeNetworkManager.getRegionString(index),
            RealtimeNetworkManager.getCurrentRegion()));
}
