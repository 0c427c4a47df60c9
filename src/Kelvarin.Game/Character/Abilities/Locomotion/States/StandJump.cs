/*
 * Plays the standing jump: Enter starts the clip, Update triggers the jump once partway in and
 * then hands over to aiming or falling, and Exit undoes the radius scaling that Enter switched on.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>A jump from a stand: it takes off 0.2 s in.</summary>
public sealed class StandJump(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    private readonly float animationWaitTime = 0.2f;
    private bool hasJump;
    private float startTime;

    public override void Enter()
    {
        hasJump = false;
        startTime = now;
        playerAnimator.CrossFade("StandJump", 0.15f);
        locomotiveAbility.ScaleCharacterRadius(true);
    }

    public override void Update()
    {
        // hasJump limits the jump to one per entry: entered at 10.0, the first update after 10.2
        // jumps and later ones skip it.
        if (!hasJump && now > startTime + animationWaitTime)
        {
            hasJump = true;
            locomotiveAbility.JumpUp(MovementState.StandJump);
        }

        if (locomotiveAbility.shouldAim())
            GoTo(MovementState.Aiming);
        else if (!inTransition && nt > 0.95f)
            GoTo(MovementState.Fall);
    }

    public override void Exit() => locomotiveAbility.ScaleCharacterRadius(false);
}
