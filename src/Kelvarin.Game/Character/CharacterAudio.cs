namespace Kelvarin.Game.Character;

/// <summary>A character's footsteps and voice.</summary>
public sealed partial class CharacterAudio : Component
{
    public PlayerController? playerController;

    /// <summary>Footsteps sound only while this is set.</summary>
    public bool isEnabled;

    public void EnableComponent(PlayerController controller) => (playerController, isEnabled) = (controller, true);
}
