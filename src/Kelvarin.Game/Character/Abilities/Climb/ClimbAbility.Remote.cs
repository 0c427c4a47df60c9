/*
 * Builds the owner's grab record and replays the climb on remote copies.
 * SetNetworkInitializationData has to run before Network_AbilityEnabled, which reads
 * hasNetworkData to choose between replaying the grab and hanging at once. Later sub-states arrive
 * through SetNetworkSubState, which moves the navigator to the received hang point and then enters
 * the matching state. Network_UpdateAbility advances the motion match and the network state
 * machine each tick.
 */
namespace Kelvarin.Game.Character;

// A remote copy replays the owner's grabs and transfers onto the hang points it is sent, and hangs in between.
public sealed partial class ClimbAbility
{
    public override byte[]? GetNetworkInitializationData() => new Network_Grab_Data
    {
        fromAir = fromAir,
        ledgePosition = new Vector3Serializer(hangPoint),
        canMove = currentLedgeObject?.canMoveOnLedge ?? false,
    }.Serializer();

    /// <summary>No record keeps what the copy had; an unreadable one drops the switch.</summary>
    public override bool SetNetworkInitializationData(byte[]? content)
    {
        if (content is null)
            return true;

        // Everything is checked before any field is written, so a rejected record leaves the copy
        // as it was.
        if (!content.TryDeserialize<Network_Grab_Data>(out var data) || !Vector3Serializer.IsPoint(data.ledgePosition, out var hang))
        {
            Log.Warning("Dropped a climb switch whose grab could not be read");
            return false;
        }

        fromAir = data.fromAir;
        ledgeNavigator?.SetPosition(hang);
        hasNetworkData = true;
        canMove = data.canMove;
        return true;
    }

    public override void SetNetworkSubState(byte newState, byte[]? data)
    {
        switch ((NetworkClimbState)newState)
        {
            case NetworkClimbState.Grab:
                SetNetworkClimbState(NetworkClimbState.Grab, false);
                break;
            case NetworkClimbState.Locomotion:
                // The owner sends Locomotion when its grab gives way to hanging; ignoring it
                // during Grab keeps the copy's own replay from being cut short, and a repeat does
                // not restart Locomotion.
                if (currentNetworkState is not (NetworkClimbState.Grab or NetworkClimbState.Locomotion))
                    SetNetworkClimbState(NetworkClimbState.Locomotion, false);
                break;
            case NetworkClimbState.ClimbTransfer:
                // The index is checked before it reaches TransferAngles, which has eight entries:
                // 7 is L315, while 8 or the -1 of an unknown angle is dropped.
                if (!data.TryDeserialize<Network_Transfer_data>(out var transfer) || transfer.ledgeAngleIndex is < 0 or >= 8
                    || !Vector3Serializer.IsPoint(transfer.ledgePosition, out var landing))
                {
                    Log.Warning("Dropped a climb transfer that could not be read or had no direction");
                    return;
                }

                // The hang point, angle and canMove are set before the state is entered, so its
                // entry code finds the new values.
                ledgeNavigator?.SetPosition(landing);
                ledgeAngle = TransferAngles[transfer.ledgeAngleIndex];
                canMove = transfer.canMove;
                SetNetworkClimbState(NetworkClimbState.ClimbTransfer, false);
                break;
            case NetworkClimbState.ClimbPivot:
                if (!data.TryDeserialize<Network_Pivot_data>(out var pivot) || !Vector3Serializer.IsPoint(pivot.ledgePosition, out var behind))
                {
                    Log.Warning("Dropped a climb pivot that could not be read");
                    return;
                }

                ledgeNavigator?.SetPosition(behind);
                canMove = pivot.canMove;
                SetNetworkClimbState(NetworkClimbState.ClimbPivot, false);
                break;
        }
    }

    public void SetNetworkClimbState(NetworkClimbState newState, bool hardSet)
    {
        // Ignores a state that has no entry in the list, including any that arrives while the list
        // is still empty before Network_Init.
        if ((int)newState >= allNetworkStates.Count)
            return;

        currentNetworkState = newState;
        networkClimbStateMachine.EnterState(allNetworkStates[(int)newState], hardSet);
    }

    public override void Network_AbilityEnabled()
    {
        doMatchMotion = false;
        playerInventory?.ClearThrow(true);
        playerController?.LockCharacterController(false);
        playerController?.EnableCharacterController(true);
        // Root motion and matching place the body during the climb, so network positions are held
        // off until Network_AbilityDisabled; rotation still follows the network.
        networkPlayer?.ShouldUpdatePosition(false);
        networkPlayer?.ShouldUpdateRotation(true);
        playerInventory?.HolsterWeapon(true, false);
        playerInventory?.CancelAllWeaponIKInvoke();
        playerAnimator?.UseRootMotion(true);
        playerAnimator?.SetHandPoint(null);
        SetNetworkClimbState(hasNetworkData ? NetworkClimbState.Grab : NetworkClimbState.Locomotion, true);

        // Without a grab to replay, as for a player who joins during a hang, the copy hangs at once: its controller goes off
        // as the end of a grab turns it off, or a clip that crosses the wall, as a turn round does, sticks in it.
        if (!hasNetworkData)
            playerController?.EnableCharacterController(false);
    }

    public override void Network_AbilityDisabled()
    {
        // Keeps a delayed match start from firing once the copy has left the climb.
        CancelCalls(nameof(startMatch));
        (doMatchMotion, matchMotionData) = (false, null);
        playerAnimator?.UseRootMotion(false);
        networkPlayer?.ShouldUpdatePosition(true);
        if (playerController?.nextAbilityType is not (PlayerController.AbilityType.Vault or PlayerController.AbilityType.Dead))
            playerInventory?.HolsterWeapon(false, false);
    }

    public override void Network_UpdateAbility()
    {
        // Locomotion may run without root motion; in the other states it is put back whenever it
        // is found off, as their clips carry the body.
        if (currentNetworkState != NetworkClimbState.Locomotion && playerAnimator is { } animator && !animator.isUsingRootMotion())
            animator.UseRootMotion(true);
        // Runs before the state machine, so a state's update sees in the same tick that a match
        // has finished.
        HandleMatchMotion();
        networkClimbStateMachine.Update();
    }
}
