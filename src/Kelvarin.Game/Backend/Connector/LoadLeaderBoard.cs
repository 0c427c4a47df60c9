/*
 * Requests the leaderboard through the player, hands the rows to Player.LoadLeaderBoard and only
 * then enters AuthenticateRealtime; an error ends the walk through Fail instead.
 */
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>Fetches the ranking around the player.</summary>
internal sealed class LoadLeaderBoard(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    public override void Enter() => Player.GetLeaderBoard(OnRows, Fail);

    private void OnRows(IReadOnlyList<LeaderboardRow> rows)
    {
        Log.Info("Loaded Leaderboard");
        Player.LoadLeaderBoard(rows);
        connector.EnterState(ConnectorState.AuthenticateRealtime);
    }
}
