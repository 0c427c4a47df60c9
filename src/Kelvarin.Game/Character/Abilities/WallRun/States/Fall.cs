/*
 * Runs the owner's fall after a wall: Enter sets the air camera, the clip and the moving
 * crosshair, and Update then looks for a way out.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

using WallRunStates = WallRunAbility.WallRunStates;

/// <summary>Falling from a wall: the ground, an aim, or another wall.</summary>
public sealed class Fall(PlayerAnimator playerAnimator, WallRunAbility ability) : WallRunState(playerAnimator, ability)
{
    public override void Enter()
    {
        RecordLog(PlayerController.StateLogType.Air);
        ability.setCameraMainPosition(false, true);
        ability.jumpOrAir = true;
        playerAnimator.CrossFade("Fall", 0.15f, 0, 0f, 0.05f);
        Crosshair(CrosshairController.CrossHairState.Moving);
    }

    public override void Update()
    {
        // The order is the priority: a body that lands while aiming goes to locomotion, not to
        // AimFall. Another wall needs both the jump and a wall that can be run on.
        if (ability.isGrounded)
            ability.GotoLocomotiveState();
        else if (ability.shouldAim())
            GoTo(WallRunStates.AimFall);
        else if (ability.shouldJump() && ability.shouldKeepWallRunning())
            GoTo(WallRunStates.WallRun);
    }

    public override void Exit()
    {
    }
}
