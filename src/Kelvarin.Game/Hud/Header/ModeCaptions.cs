namespace Kelvarin.Game.Hud;

/// <summary>
/// The words under the header's two scores that only one kind of mode shows: a free-for-all counts the player's own kills
/// against the best of the others', a team mode one side against the other.
/// </summary>
public sealed class ModeCaptions : Component, ModeDependent
{
    /// <summary>For the team modes; otherwise for the free-for-all.</summary>
    public bool teams;

    public void Initialize() => SceneObject.SetActive(true);

    public void DestroyMode() => SceneObject.Destroy();
}
