/*
 * Gets a room token for the app id, stores it with the account id as the room client's
 * credentials, and moves on to SetupRealtime; a failed call goes to Fail instead.
 */
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>Fetches the token with which the room service will recognise the player.</summary>
internal sealed class AuthenticateRealtime(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    public override void Enter()
    {
        Log.Info("Authenticating Realtime");
        Server.Call(AccountApi.GetRoomToken, new(RealtimeNetworkManager.Instance.appId), OnToken, Fail);
    }

    private void OnToken(RoomToken reply)
    {
        var rooms = RoomClient.Current;
        rooms.Credentials = new RoomCredentials(NetworkConnector.AccountInfo?.AccountId ?? "", reply.Token);
        // Region codes match in any case, so a reply with both "EU" and "eu" would throw. A
        // missing list becomes an empty one.
        rooms.RegionServers = new Dictionary<string, string>(reply.RegionServers ?? [], StringComparer.OrdinalIgnoreCase);
        connector.EnterState(ConnectorState.SetupRealtime);
    }
}
