/*
 * Base of the movement states that a remote wall runner shows. A subclass starts its clips in
 * Enter, while Update and Exit do nothing unless overridden, so a state here does not choose its
 * successor.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

/// <summary>A state of a remote copy: animation only, left only by the owner's messages.</summary>
public abstract class WallRun_Network_State(PlayerAnimator playerAnimator, WallRunAbility ability, NetworkPlayer networkPlayer) : State
{
    protected readonly PlayerAnimator playerAnimator = playerAnimator;
    protected readonly WallRunAbility ability = ability;
    protected readonly NetworkPlayer networkPlayer = networkPlayer;

    /// <summary>
    /// Reads the direction at the time of the call, so it has to be set before Enter runs; with no
    /// direction the clip name is empty.
    /// </summary>
    protected string Sided(string right, string left) => ability.wallRunDirection switch
    {
        WallRunAbility.WallRunDirection.Right => right,
        WallRunAbility.WallRunDirection.Left => left,
        _ => "",
    };

    public override void Update()
    {
    }

    public override void Exit()
    {
    }
}
