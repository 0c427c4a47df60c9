using System.Globalization;
using System.Net;

namespace Kelvarin.Protocol.Transport;

/// <summary>Reaches a server over real sockets.</summary>
public sealed class UdpDialer(string host, int port) : IDialer
{
    public double Now => UdpSettings.Now;

    public IConnection Dial() => new UdpConnection(host, port);

    /// <summary>A server that is not host:port is unreachable, as a host that does not answer is.</summary>
    public IConnection Dial(string address) => TryParse(address, out var otherHost, out var otherPort)
        ? new UdpConnection(otherHost, otherPort)
        : new UnreachableConnection();

    /// <summary>Reads host:port, with an IPv6 address in brackets.</summary>
    public static bool TryParse(string address, out string host, out int port)
    {
        (host, port) = ("", 0);
        var colon = address.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(address.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port)
            || port is 0 or > IPEndPoint.MaxPort)
            return false;

        host = address[..colon];
        if (host.StartsWith('[') && host.EndsWith(']'))
            host = host[1..^1];
        return host.Length > 0 && !host.Contains(' ') && (!host.Contains(':') || IPAddress.TryParse(host, out _));
    }
}
