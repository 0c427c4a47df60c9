namespace Kelvarin.Game.Hud;

/// <summary>
/// The words under the header's two scores that only one kind of mode shows: a free-for-all counts the player's own kills
/// against the best of the others', a team mode one side against the other.
/// </summary>
public sealed class ModeCaptions : Component, ModeDependent
{
    /// <summary>The mode that shows them. Each mode has its own, since the modes left out destroy theirs.</summary>
    public KelvarinGameManager.GameMode mode;

    public void Initialize() => SceneObject.SetActive(true);

    public void DestroyMode() => SceneObject.Destroy();
}
