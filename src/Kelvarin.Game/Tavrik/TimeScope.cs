/*
 * Names three time spans, from today up to all time.
 */
namespace Kelvarin.Game.Tavrik;

public enum TimeScope
{
    Today,
    Week,
    AllTime,
}
