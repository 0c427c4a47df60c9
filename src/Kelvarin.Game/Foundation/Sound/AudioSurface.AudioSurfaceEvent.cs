namespace Kelvarin.Game.Foundation;

public sealed partial class AudioSurface
{
    /// <summary>A named list of clips.</summary>
    public sealed class AudioSurfaceEvent
    {
        public string ID = "";
        public List<AudioClip> audioClips = [];
    }
}
