namespace Kelvarin.Game.Character;

public sealed partial class PlayerController
{
    /// <summary>The aim's after-animation part, run from the animator's IK pass so the weapon is in place for the hand.</summary>
    public void UpdateIK()
    {
        if (playerBehaviour is { isInitialized: true, isEnabled: true })
            playerBehaviour.LateUpdateBehaviour();
    }
}
