namespace Kelvarin.Game.Match;

/// <summary>One event on every change of the match state.</summary>
public sealed class MatchStateEvents
{
    /// <summary>The state entered, and a content that is always empty.</summary>
    public readonly Signal<MatchStateManager.MatchStateType, object?[]?> onMatchEvent = new();

    public static MatchStateEvents Current => World.Get<MatchStateEvents>();

    public static void CallMatchEvent(MatchStateManager.MatchStateType matchEvent)
    {
        if (Current.onMatchEvent.Count > 0)
            Current.onMatchEvent.Raise(matchEvent, null);
    }
}
