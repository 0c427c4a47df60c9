/*
 * Keeps the weapon in free aim while shouldFreeAim holds, then returns to the Base aim state. It
 * remembers the last reload state it saw, so the weapon is told only of changes.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

/// <summary>Hip fire, let go of while the weapon reloads.</summary>
public sealed class FreeAim(PlayerAnimator playerAnimator, WallRunAbility ability) : WallRun_AimState(playerAnimator, ability)
{
    private bool isReloading;

    public float enterTime { get; private set; }

    public override void Enter()
    {
        enterTime = Time.Now;
        isReloading = ability.isReloading();
        ability.FreeAim(!isReloading, false);
    }

    public override void Update()
    {
        if (!ability.shouldFreeAim())
        {
            // Returning here keeps the reload check below from raising the weapon again on the way
            // out.
            ability.SetAimState(WallRunAbility.AimState.Base, false);
            return;
        }

        // A reload does not end this state, because shouldFreeAim bars reloading only while the
        // aim state is not yet FreeAim. The weapon is let go when the reload begins and raised
        // when it ends.
        if (ability.isReloading() != isReloading)
        {
            isReloading = !isReloading;
            ability.FreeAim(!isReloading, false);
        }
    }

    public override void Exit() => ability.FreeAim(false, false);
}
