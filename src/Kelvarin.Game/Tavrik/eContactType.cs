namespace Kelvarin.Game.Tavrik;

/// <summary>The contact lists and requests of the web service.</summary>
public enum eContactType
{
    PendingRequest = -1,
    Friend = 0,
    Request = 1,
    Ignore = 2,
}
