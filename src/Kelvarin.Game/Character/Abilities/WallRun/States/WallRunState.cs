/*
 * Base of the owner's movement states. It holds the animator and the ability, and gives subclasses
 * short ways to the clock, the log, the crosshair, sounds and the next state.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

/// <summary>A movement state of the owner's wall run.</summary>
public abstract class WallRunState(PlayerAnimator playerAnimator, WallRunAbility ability) : State
{
    protected readonly PlayerAnimator playerAnimator = playerAnimator;
    protected readonly WallRunAbility ability = ability;

    protected static float now => Time.Now;

    /// <summary>
    /// The states call this from a single if-else chain in Update, so one update asks for at most
    /// one change.
    /// </summary>
    protected void GoTo(WallRunAbility.WallRunStates state) => ability.SetState(state, false);

    /// <summary>
    /// Without a player controller nothing is logged.
    /// </summary>
    protected void RecordLog(PlayerController.StateLogType type) => ability.playerController?.RecordLog(type);

    protected static void Crosshair(CrosshairController.CrossHairState state) => CrosshairController.Instance.SetCrossHairState(state);

    /// <summary>
    /// The sound is placed at the animator's transform, and is skipped when there is no audio
    /// manager.
    /// </summary>
    protected void PlaySound(AudioManager.PlayerSoundType type) => AudioManager.GetInstance()?.PlaySound(playerAnimator.Transform, type);

    /// <summary>The clip for the side of the wall: empty when there is none.</summary>
    protected string Sided(string right, string left) => ability.wallRunDirection switch
    {
        WallRunAbility.WallRunDirection.Right => right,
        WallRunAbility.WallRunDirection.Left => left,
        _ => "",
    };
}
