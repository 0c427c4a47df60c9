namespace Kelvarin.Game.Foundation;

public sealed partial class AudioManager
{
    /// <summary>Clips that play in a shuffled order, every one before any repeats.</summary>
    public class SoundComponent
    {
        public float volume = 1f;
        public List<AudioClip> audioClips = [];
        public ShuffleBag randomSource = new();
    }
}
