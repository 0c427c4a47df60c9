namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>A running jump, also the late jump just after leaving an edge.</summary>
public sealed class RunJump(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility), MovementInterface
{
    private readonly float cacheAnimationWaitTime = 0.15f;
    private bool hasJump;
    private float animationWaitTime = 0.15f;
    private float startTime;
    private float rollAttemptTime;

    public override void Enter()
    {
        hasJump = false;
        locomotiveAbility.wantsToJump = true;
        rollAttemptTime = 0f;
        animationWaitTime = locomotiveAbility.grounded ? cacheAnimationWaitTime : 0.05f;
        locomotiveAbility.ScaleCharacterRadius(true);
        playerAnimator.CrossFadeInFixedTime("RunJump", 0.1f, 0, 0f, 0.035f);
        startTime = now;
    }

    public override void Update()
    {
        // Asked every frame: the ability takes the jump only when it can.
        if (!hasJump && now > startTime + animationWaitTime)
            locomotiveAbility.JumpUp(MovementState.RunJump);

        if (locomotiveAbility.shouldAim())
        {
            GoTo(MovementState.AimFall);
            return;
        }

        if (locomotiveAbility.shouldRoll())
            rollAttemptTime = now;
        if (!inTransition && nt > 0.95f)
            GoTo(MovementState.Fall);
    }

    public override void Exit() => locomotiveAbility.ScaleCharacterRadius(false);

    /// <summary>A roll asked for in the last half second of the jump.</summary>
    public bool shouldRoll() => now > 1f && now - rollAttemptTime < 0.5f;
}
