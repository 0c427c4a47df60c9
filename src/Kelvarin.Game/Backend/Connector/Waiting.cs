namespace Kelvarin.Game.Backend.Connector;

/// <summary>Does nothing until another log-in operation starts over.</summary>
internal sealed class Waiting(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    public override void Enter() { }
}
