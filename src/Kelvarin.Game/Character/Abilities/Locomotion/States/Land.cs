/*
 * Plays the landing and decides how soon the player regains control. Enter chooses a standing or
 * running clip from the stick, unless the character is aiming. Update is a priority list: roll,
 * slide, aim, jump, then the exits by time and progress. Exit gives weapon control back.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Landing, standing or on the run.</summary>
public sealed class Land(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    private readonly float stateWaitTime = 0.5f;
    private float startTime;
    private bool isStandLand;
    private bool isAiming;

    public override void Enter()
    {
        startTime = now;
        isAiming = locomotiveAbility.isAiming;
        if (!isAiming)
        {
            // Movement is released just for the running landing, so that the character keeps its
            // run.
            string name;
            if (input < 0.2f)
            {
                isStandLand = true;
                name = "Stand Land";
            }
            else
            {
                isStandLand = false;
                locomotiveAbility.RestrictPlayerMovement(false);
                name = "Run Land";
            }

            playerAnimator.CrossFadeInFixedTime(name, 0.15f, 0, 0f, 0.125f);
        }

        locomotiveAbility.ScaleCharacterRadius(false);
    }

    public override void Update()
    {
        if (locomotiveAbility.isAiming != isAiming)
        {
            isAiming = locomotiveAbility.isAiming;
            playerAnimator.enableLookAt(true);
            locomotiveAbility.AimWeapon(false);
            ShowButtons(false);
        }

        // The first match wins, so a roll beats an aim requested in the same update. These
        // requests are tested before the blend check and can therefore interrupt the landing while
        // it is still blending in.
        if (locomotiveAbility.shouldRoll())
            GoTo(MovementState.Roll);
        else if (locomotiveAbility.shouldSlide())
            GoTo(MovementState.Slide);
        else if (locomotiveAbility.shouldAimHard() || locomotiveAbility.wantsToAim)
            GoTo(MovementState.Aiming);
        else if (locomotiveAbility.shouldJump() && now > startTime + 0.175f)
            GoTo(MovementState.RunJump);
        else if (input < 0.2f && now > startTime + stateWaitTime)
            GoTo(MovementState.Stationary);
        else if (inTransition)
            return;
        else if ((nt > 0.23f || isStandLand) && input > 0.2f)
            GoTo(MovementState.MoveStart);
        else if (nt > 0.6f)
            GoTo(MovementState.Stationary);
    }

    public override void Exit() => locomotiveAbility.EnableWeaponControl(true);
}
