namespace Kelvarin.Game.Character;

/// <summary>The aim behaviours: leans, free aim and the additive aim on the upper body.</summary>
public sealed partial class PlayerBehaviour : Component
{
    public PlayerAnimator? playerAnimator;
    public PlayerInventory? playerInventory;
    public PlayerController? playerController;
    public bool isInitialized;

    /// <summary>Cleared while the player is dead.</summary>
    public bool isEnabled = true;

    public void InitializeBehaviour(Transform playerTransform, PlayerAnimator animator, PlayerInventory? inventory, PlayerController controller)
    {
        (playerAnimator, playerInventory, playerController) = (animator, inventory, controller);
        (isInitialized, isEnabled) = (true, true);
    }

    public void UpdateBehaviour() { }

    public void LateUpdateBehaviour() { }
}
