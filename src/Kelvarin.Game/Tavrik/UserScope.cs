namespace Kelvarin.Game.Tavrik;

/// <summary>Whose scores a board shows.</summary>
public enum UserScope
{
    Global,
    FriendsOnly,
}
