using System.Diagnostics;
using LiteNetLib;

namespace Kelvarin.Protocol.Transport;

/// <summary>What both ends of a UDP connection agree on.</summary>
public static class UdpSettings
{
    /// <summary>Presented when connecting, so that stray traffic never becomes a peer.</summary>
    public const string Key = "Kelvarin";

    /// <summary>Seconds of silence after which the other end counts as gone.</summary>
    public const int TimeoutSeconds = 10;

    /// <summary>Milliseconds between two flushes of the send queues, and between two polls of the server.</summary>
    public const int TickMilliseconds = 4;

    /// <summary>
    /// Milliseconds before a connection request that went unanswered is sent again. The library's half a second was
    /// paid by about one sign-in in six on a busy machine, between the room token and the room service's welcome.
    /// </summary>
    private const int ConnectRetryMilliseconds = 50;

    /// <summary>How long an unanswered connection is tried: the library's own five seconds.</summary>
    private const int ConnectPatienceMilliseconds = 5000;

    /// <summary>Bounds the memory that one half-assembled packet can hold.</summary>
    private const ushort MaxFragments = 512;

    private static readonly long Started = Stopwatch.GetTimestamp();

    // The library would print socket errors to the console; we report them as causes and exceptions.
    static UdpSettings() => NetDebug.Logger = new Silence();

    internal static double Now => Stopwatch.GetElapsedTime(Started).TotalSeconds;

    public static NetManager CreateManager(INetEventListener listener) => new(listener)
    {
        AutoRecycle = true,
        UpdateTime = TickMilliseconds,
        DisconnectTimeout = TimeoutSeconds * 1000,
        ReconnectDelay = ConnectRetryMilliseconds,
        MaxConnectAttempts = ConnectPatienceMilliseconds / ConnectRetryMilliseconds,
        MaxFragmentsCount = MaxFragments,
    };

    public static DeliveryMethod MethodOf(Delivery delivery) =>
        delivery == Delivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;

    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
