namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>A state of a remote copy: it replays what the owner sent onto the hang point, never matching rotation.</summary>
public abstract class Climb_Network_MovementState(PlayerAnimator playerAnimator, NetworkPlayer networkPlayer, ClimbAbility climbAbility) : State
{
    protected readonly PlayerAnimator playerAnimator = playerAnimator;
    protected readonly ClimbAbility climbAbility = climbAbility;
    protected readonly NetworkPlayer networkPlayer = networkPlayer;

    protected float t => ClimbAbility.Fraction(playerAnimator.getBaseStateInfo().NormalizedTime);

    protected bool inTransition => playerAnimator.isInTransition(0);

    /// <summary>On a remote copy the navigator and its body navigator stand at the same sent point.</summary>
    protected Vector3 hangPoint => climbAbility.ledgeNavigator?.myTransform.Position ?? climbAbility.hangPoint;

    protected ClimbAbility.MatchMotionData Match(string animation, float start, float target, float crossfade = 0.1f) => new()
    {
        animationName = animation,
        crossfadeTime = crossfade,
        matchPosition = hangPoint,
        matchTargetWeightMask = new MatchWeights(Vector3.One, 0f),
        startNormalizedTime = start,
        targetNormalizedTime = target,
    };

    protected void Hang() => climbAbility.SetNetworkClimbState(ClimbAbility.NetworkClimbState.Locomotion, false);

    public override void Exit()
    {
    }

    public override void Update()
    {
    }
}
