namespace Kelvarin.Protocol.Rooms;

/// <summary>Who runs a remote call. Unless it goes via the server, a sender that is a target runs it at once.</summary>
public enum CallTarget : byte
{
    Others,
    All,
    Master,

    /// <summary>Also replayed to players who join later, for as long as the view exists.</summary>
    OthersBuffered,

    /// <summary>The sender runs it when it comes back, in the same order as everybody else.</summary>
    AllViaServer,
    AllBufferedViaServer,

    /// <summary>Set by the overload that takes a player.</summary>
    OnePlayer,
}
