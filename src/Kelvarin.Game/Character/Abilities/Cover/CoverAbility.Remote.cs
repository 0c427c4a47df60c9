/*
 * Replays the owner's cover on a remote copy. A sub-state byte selects one of the states built in
 * Network_Init, and that state plays the animation and aim until another is entered. The entry
 * side has to be in enterDirection before Network_AbilityEnabled runs, because that method picks
 * the first state from it.
 */
using Kelvarin.Game.Character.CoverAbilityStates;

namespace Kelvarin.Game.Character;

public sealed partial class CoverAbility
{
    public override void Network_Init()
    {
        if (networkStateMachine is not null)
            return;

        var (animator, player) = (playerAnimator!, networkPlayer!);
        // The order must follow the values of NetworkCoverState, which index this list: AimRight
        // is 5, so Net_AimRight comes sixth.
        allNetworkStates.AddRange(
        [
            new Net_EnteringCover_Left(animator, player, this), new Net_EnteringCover_Right(animator, player, this),
            new Net_Locomotion(animator, player, this), new Net_AimCenter(animator, player, this),
            new Net_AimLeft(animator, player, this), new Net_AimRight(animator, player, this),
        ]);
        networkStateMachine = new StateMachine();
        playerSpine = playerController?.characterModel?.Spine;
    }

    /// <summary>The side on which cover was entered, as a boxed 32-bit integer.</summary>
    public override byte[]? GetNetworkInitializationData() => enterDirection.Serializer();

    /// <summary>No payload keeps the side from before; one that cannot be read drops the switch.</summary>
    public override bool SetNetworkInitializationData(byte[]? content)
    {
        if (content is null)
            return true;

        if (!content.TryDeserialize<int>(out var direction))
            return false;

        enterDirection = direction;
        return true;
    }

    /// <summary>A byte without a cover state is logged and dropped.</summary>
    public override void SetNetworkSubState(byte newState, byte[]? data)
    {
        // A byte of 6 would index past the six states, so it stops here.
        if (newState > (byte)NetworkCoverState.AimRight)
        {
            Log.Warning($"Dropped cover sub-state {newState}: there is none above {(byte)NetworkCoverState.AimRight}.");
            return;
        }

        SetNetworkNetworkState((NetworkCoverState)newState);
    }

    public void SetNetworkNetworkState(NetworkCoverState newState)
    {
        // A sub-state may be set before initialisation; Network_Init returns early once the
        // machine exists, so the list is not filled twice.
        if (networkStateMachine is null)
            Network_Init();

        networkCoverState = newState;
        networkStateMachine!.EnterState(allNetworkStates[(int)newState], false);
    }

    public override void Network_AbilityEnabled()
    {
        playerAnimator?.UseRootMotion(false);
        networkPlayer?.ShouldUpdatePosition(true);
        if (myTransform is not null)
            AudioManager.GetInstance()?.PlaySound(myTransform, AudioManager.PlayerSoundType.Cover);
        // Only +1 enters to the right; -1 and an unset 0 both enter to the left.
        SetNetworkNetworkState(enterDirection == 1 ? NetworkCoverState.EnteringCover_Right : NetworkCoverState.EnteringCover_Left);
        playerController?.ScaleController(true);
        playerInventory?.ForceIK(true);
    }

    public override void Network_UpdateAbility()
    {
        // Net_AimCenter reads this on exit to choose the resting side.
        if (networkPlayer is not null)
            lastDir = networkPlayer.playerDir;
        networkStateMachine?.Update();
    }

    public override void Network_LateUpdateAbility() => SetSpine(vSpineAngle);

    public override void Network_AbilityDisabled()
    {
        // No state is exited here, so the aim is lowered directly.
        AimWeapon(false, 0);
        playerController?.ScaleController(false);
        playerInventory?.ForceIK(false);
    }
}
