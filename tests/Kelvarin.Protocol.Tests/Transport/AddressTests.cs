/*
 * Pins down which texts UdpDialer accepts as a room server's address, and what a caller sees after
 * dialling one that it does not.
 */
using Kelvarin.Protocol.Transport;

namespace Kelvarin.Protocol.Tests.Transport;

public sealed class AddressTests
{
    /// <summary>
    /// The port must lie between 1 and 65535, in digits only. An IPv6 host needs brackets, which
    /// are dropped from the host that is read.
    /// </summary>
    [Theory]
    [InlineData("rooms.example:5057", "rooms.example", 5057)]
    [InlineData("127.0.0.1:1", "127.0.0.1", 1)]
    [InlineData("[::1]:5057", "::1", 5057)]
    [InlineData("nowhere", null, 0)]
    [InlineData(":5057", null, 0)]
    [InlineData("host:0", null, 0)]
    [InlineData("host:65536", null, 0)]
    [InlineData("host:+5", null, 0)]
    [InlineData("two words:5057", null, 0)]
    [InlineData("fe80::1::2:5057", null, 0)]
    public void A_room_server_is_named_as_host_and_port(string address, string? host, int port)
    {
        var isAddress = UdpDialer.TryParse(address, out var readHost, out var readPort);

        Assert.Equal(host is not null, isAddress);
        if (isAddress)
            Assert.Equal((host, port), (readHost, readPort));
    }

    [Fact]
    public void Dialling_what_is_not_an_address_ends_at_once_as_unreachable()
    {
        using var connection = new UdpDialer("127.0.0.1", 1).Dial("nowhere");
        // The cause is read without any wait, so Dial must have set it before returning.
        Assert.Equal(DisconnectCause.Unreachable, connection.Ended);
    }
}
