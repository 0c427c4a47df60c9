using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>Asks the room service which friends are online.</summary>
internal sealed class FindFriends(NetworkConnector connector) : RealtimeState(connector)
{
    public override void Enter()
    {
        base.Enter();
        Log.Info("Finding friends on realtime");
        if (RoomClient.Current.IsConnected)
            RealtimeNetworkManager.Instance.FindFriends(OnAnswer);
        else
            OnConnectionFailed();
    }

    private void OnAnswer(int onlineCount)
    {
        // A sign-in that started over has no use for the earlier one's answer.
        if (!active)
            return;

        Log.Info($"{onlineCount} friends online");
        SocialManager.Instance.UpdateFriendOnlineStatus(onlineCount);
        connector.EnterState(ConnectorState.Connected);
    }
}
