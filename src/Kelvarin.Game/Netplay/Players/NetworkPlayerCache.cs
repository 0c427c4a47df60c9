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

    /// <summary>The four network components, in the order in which the root initialises them.</summary>
    public void addNetworkInterface() => allNetworkInterface =
        [.. new INetworkPlayer?[] { playerController, networkPlayer, playerInventory, networkDamageReceiver }.OfType<INetworkPlayer>()];

    public void GetComponents()
    {
        playerController = Get<PlayerController>();
        networkPlayer = Get<NetworkPlayer>();
        playerInventory = Get<PlayerInventory>();
        playerBehaviour = Get<PlayerBehaviour>();
        networkDamageReceiver = Get<NetworkDamageReceiver>();
        playerInput = Get<PlayerInput>();
    }
}
