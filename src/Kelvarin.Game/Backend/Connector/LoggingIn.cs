/*
 * Asks for the info of NetworkConnector.AccountId, which OnInitLogin must have set by then, stores
 * it through OnLoginComplete and enters LoadUserData; an error is reported through
 * OnLoginFailEvent and enters no other state.
 */
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>Fetches the account's names.</summary>
internal sealed class LoggingIn(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    public override void Enter() => Server.Call(
        AccountApi.GetAccountInfo,
        new(NetworkConnector.AccountId),
        OnInfo,
        error => connector.OnLoginFailEvent(error.ErrorMessage));

    private void OnInfo(UserAccountInfo info)
    {
        connector.OnLoginComplete(info);
        connector.EnterState(ConnectorState.LoadUserData);
    }
}
