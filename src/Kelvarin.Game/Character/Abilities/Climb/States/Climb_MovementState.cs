namespace Kelvarin.Game.Character.ClimbAbilityStates;

using ClimbStates = ClimbAbility.ClimbStates;

/// <summary>A state of the owner's copy: it plays its layer-0 animation and picks the next state from the input.</summary>
public abstract class Climb_MovementState(PlayerAnimator playerAnimator, ClimbAbility climbAbility) : State
{
    protected readonly PlayerAnimator playerAnimator = playerAnimator;
    protected readonly ClimbAbility climbAbility = climbAbility;

    protected float t => ClimbAbility.Fraction(playerAnimator.getBaseStateInfo().NormalizedTime);

    protected bool inTransition => playerAnimator.isInTransition(0);

    protected static float horizontal => Controls.Axis("Horizontal");

    protected static float stickLength => new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical")).Length();

    /// <summary>A search or a drop may have switched the ability off: then nothing more is asked for in this step.</summary>
    protected bool stillClimbing => climbAbility.abilityActive && climbAbility.currentPlayerController?.currentAbility == climbAbility;

    protected void Request(ClimbStates state) => climbAbility.SetClimbState(state);

    /// <summary>Matches the root onto the hang point, facing along the current ledge.</summary>
    protected ClimbAbility.MatchMotionData Match(string animation, float start, float target) => new()
    {
        animationName = animation,
        matchPosition = climbAbility.hangPoint,
        matchRotation = Quaternion.Look(climbAbility.ledgeTransform?.Forward ?? Vector3.Forward),
        matchTargetWeightMask = new MatchWeights(Vector3.One, 1f),
        startNormalizedTime = start,
        targetNormalizedTime = target,
    };

    protected void CrossFade(string animation, float duration, float transitionTime) =>
        playerAnimator.CrossFadeInFixedTime(animation, duration, 0, 0f, transitionTime);

    public override void Exit()
    {
    }
}
