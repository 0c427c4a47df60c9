namespace Kelvarin.Game.Netplay;

/// <summary>A player body's side of the network: its calls, its stream and its handshake.</summary>
public sealed partial class NetworkPlayer : NetworkComponent
{
    public PlayerController? playerController;

    /// <summary>Tells the other players of an ability switch, with what the new ability needs to start.</summary>
    public void SetPlayerControllerAbility(PlayerController.AbilityType newAbility)
    {
        var content = playerController?.GetAbility(newAbility)?.GetNetworkInitializationData();
        View.Call("SetPlayerControllerAbility", CallTarget.Others, (byte)newAbility, content);
    }

    /// <summary>Tells the other players that the active ability entered a state that they must show.</summary>
    public void SetCurrentSubState(byte newState, byte[]? content) =>
        View.Call("SetCurrentAbilityState", CallTarget.Others, newState, content);
}
