namespace Kelvarin.Game.Backend.Connector;

/// <summary>The end of a successful sign-in: opens the menu and starts the friend sync.</summary>
internal sealed class Connected(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    public override void Enter()
    {
        connector.onFullyConnected();
        SocialManager.Instance.SetSynchState(true);
        Log.Info("Connector Complete");
    }
}
