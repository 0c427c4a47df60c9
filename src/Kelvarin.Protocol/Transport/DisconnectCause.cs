namespace Kelvarin.Protocol.Transport;

/// <summary>Why a connection ended.</summary>
public enum DisconnectCause : byte
{
    Requested,
    Unreachable,
    TimedOut,
    ServerClosed,
    ProtocolViolation,
    WrongProtocolVersion,
    UnknownRegion,
    AuthenticationFailed,

    /// <summary>This side sent, stored or left unread more than its share.</summary>
    OverLimit,
}
