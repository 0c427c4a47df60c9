/*
 * Numbers the states from 0, so a default value reads as Offline.
 */
namespace Kelvarin.Game.Tavrik;

public enum UserState
{
    Offline,
    Online,
    Playing,
}
