/*
 * Plays a short settle between a peek and a stationary cover state. Enter swaps the ability's
 * aimCoverPoint for its CoverPoint and picks a side from lastCoverPosition, Update waits a moment
 * and goes to that side's state, and Exit puts the saved point back.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

using CoverPosition = CoverAbility.CoverPosition;
using CoverState = CoverAbility.CoverState;

/// <summary>Back from a peek to the cover point, then standing on the side of the end that was met.</summary>
public sealed class AimTransition(PlayerAnimator _playerAnimator, CoverAbility _coverAbility) : Cover_MovementState(_playerAnimator, _coverAbility)
{
    public float enterTime;
    public CoverState nextCoverState;
    public Vector3 oldCoverPoint;

    public override void Enter()
    {
        enterTime = Time.Now;
        // Kept for Exit, so it must be read before the next line overwrites it.
        oldCoverPoint = coverAbility.aimCoverPoint;
        coverAbility.aimCoverPoint = coverAbility.CoverPoint;
        switch (coverAbility.lastCoverPosition)
        {
            case CoverPosition.RightEdge or CoverPosition.RightBlock:
                Settle(CoverState.Stationary_Right, "Cover Stationary Right", 0.25f);
                break;
            case CoverPosition.LeftEdge or CoverPosition.LeftBlock:
                Settle(CoverState.Stationary_Left, "Cover Stationary Left", 0.25f);
                break;
            case CoverPosition.Middle:
                // Backdating the start halves the wait: Update hands over after 0.05 s instead of
                // 0.1 s. In the middle lastDir picks the side, and 0 counts as left.
                enterTime -= 0.05f;
                if (coverAbility.lastDir > 0)
                    Settle(CoverState.Stationary_Right, "Cover Stationary Right", 0.2f);
                else
                    Settle(CoverState.Stationary_Left, "Cover Stationary Left", 0.2f);
                break;
        }

        coverAbility.EnableAimTransition(true);
    }

    public override void Update()
    {
        if (ExitCheck())
            return;

        if (Time.Now > enterTime + 0.1f)
            GoTo(nextCoverState);
    }

    public override void Exit()
    {
        coverAbility.EnableAimTransition(false);
        coverAbility.aimCoverPoint = oldCoverPoint;
    }

    private void Settle(CoverState next, string animation, float fade)
    {
        nextCoverState = next;
        playerAnimator.CrossFade(animation, fade);
    }
}
