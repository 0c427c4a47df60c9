namespace Kelvarin.Game.Match;

/// <summary>Moves a bot by its navigation agent's velocity through its character controller, with gravity added.</summary>
public sealed class SimpleGravityModifier : Component
{
    public float gravity = 20f;
    public float terminalVelocity = 20f;
    public Vector3 moveDirection;

    /// <summary>Keeps growing while it falls; only the applied value is held within bounds.</summary>
    public float yVelovity;

    public CharacterController? characterController;
    public Animator? animator;
    public BotNavAgent? navAgent;

    protected override void Start()
    {
        characterController ??= Get<CharacterController>();
        animator ??= Get<Animator>();
        navAgent ??= Get<BotNavAgent>();
        navAgent?.updatePosition = false;
    }

    protected override void Update()
    {
        if (characterController is not { } controller)
            return;

        var dt = Time.Delta;
        yVelovity -= gravity * dt;
        var velocity = navAgent?.velocity ?? Vector3.Zero;
        moveDirection = velocity with { Y = Math.Clamp(yVelovity, -terminalVelocity, 10f) };
        if (controller.Enabled)
            controller.Move(moveDirection * dt);
    }
}
