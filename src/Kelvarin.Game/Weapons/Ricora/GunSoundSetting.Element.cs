namespace Kelvarin.Game.Weapons.Ricora;

public sealed partial class GunSoundSetting
{
    /// <summary>One layer: loop clips for held fire, end clips for the last shot and its tail.</summary>
    public sealed class GunSoundElement
    {
        /// <summary>Names the layer's voice object.</summary>
        public string name = "new";
        public AudioClip?[] loopEditorClips = [];
        public AudioClip?[] endEditorClips = [];

        /// <summary>Indices into a packed clip list; negative is none.</summary>
        public int[] loopClipIDs = [];
        public int[] endClipIDs = [];
        public bool useLowPassFilter;

        /// <summary>Scaled by the source's reverb volume.</summary>
        public bool isReverb;
        public float volume = 1f;

        /// <summary>Over distance as a share of the source's maximum.</summary>
        public Curve volumeCurve = Curve.Linear((0f, 1f), (1f, 0f));
        public Curve spatialBlendCurve = Curve.Linear((0f, 0f), (1f, 1f));
        public Curve lowPassFilterCurve = Curve.Linear((0f, 1f), (1f, 1f));
        public float lowpassResonanceQ = 1f;

        public AudioClip?[] loopClips { get; private set; } = [];

        public AudioClip?[] endClips { get; private set; } = [];

        public void GetEditorClips() => (loopClips, endClips) = (loopEditorClips, endEditorClips);

        /// <summary>Takes the clips by id from a packed list.</summary>
        public void Load(AudioClipList list)
        {
            loopClips = Array.ConvertAll(loopClipIDs, id => Resolve(list, id));
            endClips = Array.ConvertAll(endClipIDs, id => Resolve(list, id));
        }

        private static AudioClip? Resolve(AudioClipList list, int id) => id >= 0 && id < list.audioClips.Length ? list.audioClips[id] : null;
    }
}
