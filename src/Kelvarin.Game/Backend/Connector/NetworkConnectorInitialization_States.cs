using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>One step of the sign-in. The steps have a namespace of their own because their names are so plain.</summary>
internal abstract class NetworkConnectorInitialization_States(NetworkConnector connector) : State
{
    protected static AccountClient Server => AccountClient.Current;

    protected static UserManager Player => UserManager.Instance;

    protected NetworkConnector connector { get; } = connector;

    public override void Exit() { }

    public override void Update() { }

    /// <summary>Ends the walk, and tells the player why.</summary>
    protected void Fail(string message)
    {
        connector.EnterState(ConnectorState.ConnectorFail);
        connector.OnLoginFailEvent(message);
    }

    protected void Fail(AccountError error) => Fail(error.ErrorMessage);
}
