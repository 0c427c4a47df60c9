/*
 * Carries the owner off a wall: Enter starts the jump and the clip for the wall's side, and Update
 * looks for the ground, an aim or another wall before it settles for a fall.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

using WallRunStates = WallRunAbility.WallRunStates;

/// <summary>Off the wall: onto the next wall with a press, aimed after a moment, or a fall.</summary>
public sealed class WallJump(PlayerAnimator playerAnimator, WallRunAbility ability) : WallRunState(playerAnimator, ability)
{
    public float enterTime { get; private set; }

    public override void Enter()
    {
        RecordLog(PlayerController.StateLogType.Air);
        ability.setCameraMainPosition(false, true);
        enterTime = now;
        ability.Jump();
        playerAnimator.CrossFadeInFixedTime(Sided("Wall_Jump_180_R", "Wall_Jump_180_L"), 0.2f, 0, 0f, 0.05f);
        Crosshair(CrosshairController.CrossHairState.Moving);
    }

    public override void Update()
    {
        // The order is the priority. Entered at 10, an aim already held takes effect only past
        // 10.1, so the jump shows first; if nothing else happens, the fall begins past 11.5.
        if (ability.isGrounded)
            ability.GotoLocomotiveState();
        else if (now > enterTime + 0.1f && ability.shouldAim())
            GoTo(WallRunStates.AimFall);
        else if (ability.shouldJump() && ability.shouldKeepWallRunning())
            GoTo(WallRunStates.WallRun);
        else if (now > enterTime + 1.5f)
            GoTo(WallRunStates.Fall);
    }

    public override void Exit()
    {
    }
}
