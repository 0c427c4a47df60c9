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
        RoomClient.Current.Credentials = new RoomCredentials(NetworkConnector.AccountInfo?.AccountId ?? "", reply.Token);
        connector.EnterState(ConnectorState.SetupRealtime);
    }
}
