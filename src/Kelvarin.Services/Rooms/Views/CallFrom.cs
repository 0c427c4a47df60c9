namespace Kelvarin.Services.Rooms;

/// <summary>Whose call a handler accepts. A call from anybody else is dropped and logged.</summary>
public enum CallFrom
{
    Anyone,

    /// <summary>The player who was the master when the server passed the call on.</summary>
    Master,

    /// <summary>The view's owner; for a scene view that is the master.</summary>
    Owner,

    /// <summary>The player whose actor number is the call's first argument.</summary>
    ActorInFirstArgument,
}
