namespace Kelvarin.Game.Netplay;

/// <summary>The components of one player body, for the root to hand out.</summary>
public sealed class NetworkPlayerCache : Component
{
    public PlayerController? playerController;
    public NetworkPlayer? networkPlayer;
    public PlayerInventory? playerInventory;
    public PlayerBehaviour? playerBehaviour;
    public NetworkDamageReceiver? networkDamageReceiver;
    public PlayerInput? playerInput;
    public List<INetworkPlayer> allNetworkInterface = [];

    /// <summary>Set by the controller when it has loaded the model.</summary>
    public CharacterModel? characterModel;

    public CharacterController? characterController;
}
