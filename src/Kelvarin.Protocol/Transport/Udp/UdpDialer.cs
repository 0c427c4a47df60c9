namespace Kelvarin.Protocol.Transport;

/// <summary>Reaches a server over real sockets.</summary>
public sealed class UdpDialer(string host, int port) : IDialer
{
    public double Now => UdpSettings.Now;

    public IConnection Dial() => new UdpConnection(host, port);
}
