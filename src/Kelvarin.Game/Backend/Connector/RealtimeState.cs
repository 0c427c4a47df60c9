using MessageEvent = Kelvarin.Game.Netplay.RealtimeNetworkManager.MessageEvent;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>A step that waits on the room service, and so has to fail when that connection does.</summary>
internal abstract class RealtimeState(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    public override void Enter() => RealtimeNetworkManager.messageEvent.Add(OnMessage);

    public override void Exit() => RealtimeNetworkManager.messageEvent.Remove(OnMessage);

    protected virtual void OnConnected() { }

    protected void OnConnectionFailed() => Fail("Could not connect to realtime");

    private void OnMessage(MessageEvent message)
    {
        if (message == MessageEvent.ConnectSucess)
            OnConnected();
        else
            OnConnectionFailed();
    }
}
