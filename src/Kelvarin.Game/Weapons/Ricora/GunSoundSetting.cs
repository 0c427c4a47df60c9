namespace Kelvarin.Game.Weapons.Ricora;

/// <summary>One weapon's firing sound: layers of loop and tail clips, and which of them sound in each environment.</summary>
public sealed partial class GunSoundSetting : Component
{
    /// <summary>Seconds between the shots of the loop clips; 0 makes the weapon one-shot.</summary>
    public float shotLoopInterval;

    /// <summary>A layer's position is its bit in <see cref="environments"/>.</summary>
    public GunSoundElement[] sounds = [];

    /// <summary>Per <see cref="EnvironmentType"/>: bit i set means layer i plays. Both 0 is silent.</summary>
    public ulong[] environments = [0, 0];

    /// <summary>The packed clips that the export resolves ids against.</summary>
    public AudioClipList? audioClipList;

    public bool useCustom;
    public bool needRepack;

    public bool isOneShot => shotLoopInterval <= 0f;

    /// <summary>Every layer plays the clips it was authored with.</summary>
    public void InitCheck()
    {
        foreach (var element in sounds)
            element.GetEditorClips();
    }

    public void _Load() => InitCheck();

    /// <summary>Like <see cref="InitCheck"/>, and forgets the packed list.</summary>
    public void GetEditorClips()
    {
        InitCheck();
        audioClipList = new AudioClipList();
    }

    public ulong GetEnvironmentMask(EnvironmentType type) =>
        (int)type >= 0 && (int)type < environments.Length ? environments[(int)type] : environments[(int)EnvironmentType.outdoor];

    /// <summary>Writes every clip of every layer as a WAV file into <paramref name="folder"/>.</summary>
    public void Export(string folder)
    {
        foreach (var element in sounds)
        {
            if (audioClipList is { } list)
                element.Load(list);
            Write(element.name + "Loop_", element.loopClips);
            Write(element.name + "endClips_", element.endClips);
        }

        void Write(string prefix, AudioClip?[] clips)
        {
            for (var i = 0; i < clips.Length; i++)
            {
                if (clips[i] is { } clip)
                    File.WriteAllBytes(Path.Combine(folder, $"{prefix}{i}.wav"), WaveFile.Encode(clip));
            }
        }
    }
}
