namespace Kelvarin.Game.Netplay;

// Ability switches and the sub-states of the active ability, from the owner to every remote copy.
public sealed partial class NetworkPlayer
{
    /// <summary>Tells the other players of an ability switch, with what the new ability needs to start.</summary>
    public void SetPlayerControllerAbility(PlayerController.AbilityType newAbility)
    {
        var content = playerController?.GetAbility(newAbility)?.GetNetworkInitializationData();
        myNetworkView?.Call("SetPlayerControllerAbility", CallTarget.Others, (byte)newAbility, content);
    }

    /// <summary>Tells the other players that the active ability entered a state that they must show.</summary>
    public void SetCurrentSubState(byte newState, byte[]? content) =>
        myNetworkView?.Call("SetCurrentAbilityState", CallTarget.Others, newState, content);

    // An ability byte beyond the six would index past the list. The ability itself reads its payload, into its own
    // record types only, and refuses a switch that it cannot start.
    private void OnSetPlayerControllerAbility(object?[]? arguments)
    {
        if (!hasInit || isDead || arguments is not [byte ability, var content])
            return;

        if (ability > (byte)PlayerController.AbilityType.Dead)
        {
            Log.Warning($"Dropped a switch of actor {networkId} to the unknown ability {ability}.");
            return;
        }

        var type = (PlayerController.AbilityType)ability;
        if (playerController?.GetAbility(type)?.SetNetworkInitializationData(content as byte[]) == false)
            return;

        if (type == PlayerController.AbilityType.Locomotive && playerController?.currentAbility is VaultAbility vault && vault.Network_PlaysOn())
            return;

        playerController?.SetAbility(type, sync: true);
    }

    private void OnSetCurrentAbilityState(object?[]? arguments)
    {
        if (hasInit && !isDead && arguments is [byte state, var content])
            playerController?.currentAbility?.SetNetworkSubState(state, content as byte[]);
    }
}
