/*
 * Plays another player's wall run on a remote copy, where bytes received from the owner choose one
 * of four animation states. SetNetworkInitializationData stores the wall's side,
 * Network_AbilityEnabled lets the stream move the body and enters the run, and SetNetworkSubState
 * makes the later switches. Both entries go through SetNetworkMovementState, which builds the
 * machine on first use; Network_UpdateAbility then ticks it and follows the owner's firing.
 */
using Kelvarin.Game.Character.WallRunAbilityStates;

namespace Kelvarin.Game.Character;

// A remote copy shows the owner's states; the stream moves it.
public sealed partial class WallRunAbility
{
    public override void Network_Init()
    {
        // The machine marks that setup has run; a second pass would append the four states again.
        if (wallRunNetworkStateMachine is not null)
            return;

        var (animator, player) = (playerAnimator!, networkPlayer!);
        // The order must match WallRunStates, whose number indexes this list.
        allNetworkStates.AddRange(
        [
            new Network_WallRun(animator, this, player), new Network_WallJump(animator, this, player),
            new Network_Fall(animator, this, player), new Network_AimFall(animator, this, player),
        ]);
        wallRunNetworkStateMachine = new StateMachine();
    }

    /// <summary>An empty payload, or a side that does not exist, drops the switch.</summary>
    public override bool SetNetworkInitializationData(byte[]? content)
    {
        if (ReadDirection(content) is not { } direction)
            return false;

        wallRunDirection = direction;
        return true;
    }

    public override void Network_AbilityEnabled()
    {
        networkPlayer?.ShouldUpdatePosition(true);
        networkPlayer?.ShouldUpdateRotation(true);
        SetNetworkMovementState(WallRunStates.WallRun);
    }

    /// <summary>A state byte beyond the four, or a run without its side, is dropped.</summary>
    public override void SetNetworkSubState(byte newState, byte[]? data)
    {
        if (newState > (byte)WallRunStates.AimFall)
        {
            Log.Warning($"Dropped wall-run state {newState}");
            return;
        }

        var state = (WallRunStates)newState;
        // Only a run carries a side, so the other states accept a null payload.
        if (state == WallRunStates.WallRun)
        {
            if (ReadDirection(data) is not { } direction)
                return;

            wallRunDirection = direction;
        }

        SetNetworkMovementState(state);
    }

    public void SetNetworkMovementState(WallRunStates state)
    {
        if (wallRunNetworkStateMachine is null)
            Network_Init();

        wallRunNetworkStateMachine!.EnterState(allNetworkStates[(int)state], false);
        wallRunState = state;
    }

    public override void Network_UpdateAbility()
    {
        wallRunNetworkStateMachine?.Update();
        // Acts only when the firing flag changes; an aimed fall passes false even as firing
        // starts.
        if (playerInventory is { } inventory && isFiring != inventory.isProxyFiring)
        {
            inventory.FreeAimWeapon(inventory.isProxyFiring && wallRunState != WallRunStates.AimFall, false);
            isFiring = inventory.isProxyFiring;
        }
    }

    /// <summary>
    /// Reads the first byte alone: 0, 1 and 2 pass, None included, while 3, an empty array or null
    /// gives null.
    /// </summary>
    private static WallRunDirection? ReadDirection(byte[]? data)
    {
        if (data is [var side, ..] && side <= (byte)WallRunDirection.Right)
            return (WallRunDirection)side;

        Log.Warning($"Dropped a wall-run side of {data?.Length ?? 0} bytes");
        return null;
    }
}
