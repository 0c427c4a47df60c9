/*
 * Syncs the friend lists during sign-in and enters FindFriends once the entries are filed; an
 * error goes to Fail, which enters ConnectorFail.
 */
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>Fetches the friends and the open requests.</summary>
internal sealed class LoadFriendList(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    public override void Enter()
    {
        Log.Info("Getting Friend list");
        SocialManager.Instance.SyncFriendList(() => connector.EnterState(ConnectorState.FindFriends), Fail);
    }
}
