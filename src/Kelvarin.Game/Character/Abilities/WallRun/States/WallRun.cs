/*
 * Runs the owner's time on the wall: Enter prepares the ability, camera and clip for the wall's
 * side, and Update leaves for locomotion, WallJump or Fall.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

using WallRunStates = WallRunAbility.WallRunStates;

/// <summary>On the wall, until the ground, a jump or the run's time.</summary>
public sealed class WallRun(PlayerAnimator playerAnimator, WallRunAbility ability) : WallRunState(playerAnimator, ability)
{
    public float enterTime { get; private set; }

    public override void Enter()
    {
        ability.WallRunInit();
        // The clock restarts on each entry, so a wall reached from Fall or WallJump gets the full
        // wallRunTime.
        enterTime = now;
        ability.jumpOrAir = false;
        RecordLog(PlayerController.StateLogType.Wallrunning);
        playerAnimator.SetVelocityMultiplier(0.85f);
        // With no direction there is no side to choose, so the camera offset stays as it was.
        if (ability.wallRunDirection != WallRunAbility.WallRunDirection.None)
            ability.setCameraMainPosition(ability.wallRunDirection == WallRunAbility.WallRunDirection.Left, false);
        Crosshair(CrosshairController.CrossHairState.Moving);
        playerAnimator.CrossFadeInFixedTime(Sided("wallRun_Right", "wallRun_Left"), 0.2f, 0, 0f, 0.05f);
    }

    public override void Update()
    {
        // A jump is tested before the time limit, so one made on the update where the time runs
        // out still becomes a WallJump. It needs no further wall, unlike the jump test in Fall and
        // WallJump.
        if (ability.isGrounded)
            ability.GotoLocomotiveState();
        else if (ability.shouldJump())
            GoTo(WallRunStates.WallJump);
        else if (now > enterTime + ability.wallRunTime)
            GoTo(WallRunStates.Fall);
    }

    public override void Exit()
    {
    }
}
