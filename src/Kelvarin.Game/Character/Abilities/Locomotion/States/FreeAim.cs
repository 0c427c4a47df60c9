/*
 * Keeps hip fire on while the ability allows it and suspends it during a reload. Enter applies the
 * current reload state, Update follows its changes, and Exit switches hip fire off. When free aim
 * is no longer allowed, Update returns to the Base aim state.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

/// <summary>Hip fire, let go of while the weapon reloads.</summary>
public sealed class FreeAim(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_AimState(playerAnimator, locomotiveAbility)
{
    private bool isReloading;

    public float enterTime { get; private set; }

    public override void Enter()
    {
        enterTime = Time.Now;
        isReloading = locomotiveAbility.isReloading();
        locomotiveAbility.FreeAim(!isReloading, false, false);
    }

    public override void Update()
    {
        // The ability is called just when the reload state flips, not every frame: starting a
        // reload passes false, finishing it passes true.
        if (locomotiveAbility.isReloading() != isReloading)
        {
            isReloading = !isReloading;
            locomotiveAbility.FreeAim(!isReloading, false, false);
        }

        if (!locomotiveAbility.shouldFreeAim())
            locomotiveAbility.SetAimState(LocomotiveAbility.AimState.Base, false);
    }

    public override void Exit() => locomotiveAbility.FreeAim(false, false, false);
}
