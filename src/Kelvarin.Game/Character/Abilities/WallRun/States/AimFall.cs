namespace Kelvarin.Game.Character.WallRunAbilityStates;

using WallRunStates = WallRunAbility.WallRunStates;

/// <summary>Falling from a wall with the weapon aimed.</summary>
public sealed class AimFall(PlayerAnimator playerAnimator, WallRunAbility ability) : WallRunState(playerAnimator, ability)
{
    private float startTime;
    private bool isGrounded;
    private float rollAttemptTime;

    public override void Enter()
    {
        (rollAttemptTime, isGrounded, startTime) = (0f, false, now);
        RecordLog(PlayerController.StateLogType.Air);
        ability.SetAimState(WallRunAbility.AimState.Base, true);
        playerAnimator.enableLookAt(false);
        playerAnimator.CrossFade("Aim Locomotion", 0.15f);
        playerAnimator.CrossFade("Aim Idle", 0.1f, 5);
        PlaySound(AudioManager.PlayerSoundType.Aim);
        ability.AimWeapon(true);
    }

    // On the ground the body goes back to locomotion, aimed or not: staying here would slide it on at its air speed.
    public override void Update()
    {
        if (ability.isGrounded)
            ability.GotoLocomotiveState();
        else if (!ability.shouldAim())
            GoTo(WallRunStates.Fall);
    }

    public override void Exit()
    {
        playerAnimator.enableLookAt(true);
        ability.AimWeapon(false);
        In_Game_UI_Controller.GetInstance()?.ShowSwitchButton(false);
        playerAnimator.CrossFade("Base", 0.1f, 5);
    }

    /// <summary>Nothing here asks for a roll, so this is false once the clock passes a second.</summary>
    public bool shouldRoll() => now > 1f && now - rollAttemptTime < 0.5f;
}
