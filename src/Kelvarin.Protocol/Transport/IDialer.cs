namespace Kelvarin.Protocol.Transport;

/// <summary>Opens connections to one server.</summary>
public interface IDialer
{
    /// <summary>Monotonic seconds on the clock that this network runs by.</summary>
    double Now { get; }

    IConnection Dial();
}
