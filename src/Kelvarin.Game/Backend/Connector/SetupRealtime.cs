using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>Connects to the room service and waits for its lobby.</summary>
internal sealed class SetupRealtime(NetworkConnector connector) : RealtimeState(connector)
{
    public override void Enter()
    {
        base.Enter();

        // After a retry the connection may still be up, and then no event will come.
        if (RealtimeNetworkManager.Instance.isIsConnected && RoomClient.Current.InLobby)
            OnConnected();
        else
            RealtimeNetworkManager.Instance.ConnectToRealtime();
    }

    protected override void OnConnected()
    {
        Log.Info("Connected to realtime");
        connector.EnterState(KelvarinGameManager.isGuest ? ConnectorState.Connected : ConnectorState.LoadFriendList);
    }
}
