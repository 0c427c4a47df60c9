namespace Kelvarin.Game.Character;

/// <summary>Turns the on-screen controls into the body's aim, fire and movement requests.</summary>
public sealed partial class PlayerInput : Component
{
    public PlayerController? playerController;
    public PlayerInventory? playerInventory;

    public void InitializePlayerInput(PlayerController controller, PlayerInventory? inventory) =>
        (playerController, playerInventory) = (controller, inventory);
}
