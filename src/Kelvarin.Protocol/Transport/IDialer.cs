namespace Kelvarin.Protocol.Transport;

/// <summary>Opens connections to one server, or to one of several.</summary>
public interface IDialer
{
    /// <summary>Monotonic seconds on the clock that this network runs by.</summary>
    double Now { get; }

    IConnection Dial();

    /// <summary>Opens a connection to another server, named as host:port.</summary>
    /// <exception cref="NotSupportedException">This network has one server only.</exception>
    IConnection Dial(string address) => throw new NotSupportedException("This network has one server only.");
}
