/*
 * Adds to a clip list the character action that AudioManager files it under.
 */
namespace Kelvarin.Game.Foundation;

public sealed partial class AudioManager
{
    public sealed class PlayerSound : SoundComponent
    {
        public PlayerSoundType playerSoundType;
    }
}
