namespace Kelvarin.Game.Character.CoverAbilityStates;

using CoverState = CoverAbility.CoverState;

/// <summary>Aimed over the top, with the switch and dodge buttons shown.</summary>
public sealed class AimCenter(PlayerAnimator _playerAnimator, CoverAbility _coverAbility)
    : Aim(_playerAnimator, _coverAbility, "Cover Aim Middle", 0)
{
    public override void Enter()
    {
        base.Enter();
        ShowButtons(true);
    }

    // Left when cover was, this Exit runs only as the next entry begins: that entry's detected point must stand.
    public override void Exit()
    {
        if (!CoverAbility.InCoverState(coverAbility.coverState, [CoverState.EnteringCover_Left, CoverState.EnteringCover_Right]))
            coverAbility.CoverPoint = coverAbility.GetTransform().Position;
        base.Exit();
        ShowButtons(false);
    }
}
