namespace Kelvarin.Game.Character;

/// <summary>The one way the game talks to the model's skeletal animator.</summary>
public sealed partial class PlayerAnimator : Component
{
    public Animator? animator;
    public PlayerController? playerController;
    public PlayerInventory? playerInventory;
    public NetworkPlayer? networkPlayer;
    public bool isInitialized;
    public bool isLocal = true;
    public bool useLookAt;
    public bool handIK;
    public bool enableIk = true;

    public void InitializePlayerAnimator(PlayerController controller, PlayerInventory? inventory, NetworkPlayer? player, bool local)
    {
        (playerController, playerInventory, networkPlayer) = (controller, inventory, player);
        (isInitialized, isLocal) = (true, local);
        animator?.SetBool("isRemote", !local);
    }

    public void EnableIk(bool enable) => enableIk = enable;

    public void enableLookAt(bool enable) => useLookAt = enable;

    public void SetHandIK(bool enable, bool forced) => handIK = enable;

    /// <summary>Off, the pose freezes where it is.</summary>
    public void SetActive(bool active) => animator?.Enabled = active;

    public void SetFloat(string name, float value) => animator?.SetFloat(name, value);

    public void SetFloat(string name, float value, float dampTime, float deltaTime) => animator?.SetFloat(name, value, dampTime, deltaTime);

    public void SetFloat(string name, float value, float dampTime) => SetFloat(name, value, dampTime, Time.Delta);

    protected override void Wake() => animator ??= Get<Animator>();
}
