/*
 * Counts the match as started from InGame on, MatchEnd included.
 */
namespace Kelvarin.Game.Match;

public sealed partial class MatchStateManager
{
    public bool MatchStarted() => currentMatchState > MatchStateType.WaitingForMatchValidation;
}
