/*
 * Adds to a clip list the match event that AudioManager files it under.
 */
namespace Kelvarin.Game.Foundation;

public sealed partial class AudioManager
{
    public sealed class GameSoundEvent : SoundComponent
    {
        public GameSoundEventType gameSoundEventType;
    }
}
