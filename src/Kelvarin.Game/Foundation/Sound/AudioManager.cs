namespace Kelvarin.Game.Foundation;

/// <summary>
/// The character and match-event sounds of a scene in which characters play, on pooled voices, and the footfalls of
/// the surfaces that feet touch.
/// </summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    public List<PlayerSound> playerSounds = [];
    public List<GameSoundEvent> gameSoundEvents = [];
    public Dictionary<PlayerSoundType, PlayerSound> allPlayerSounds = [];
    public Dictionary<GameSoundEventType, GameSoundEvent> allGameSoundEvents = [];

    /// <summary>A voice for character sounds: an audio source that returns to the pool when done.</summary>
    public Template? characterVoice;

    /// <summary>A voice for match event sounds.</summary>
    public Template? eventVoice;

    /// <summary>The footfall of any ground that no custom surface names.</summary>
    public AudioSurface? defaultSurface;

    /// <summary>Tried in order; the first whose name occurs in the ground's wins.</summary>
    public List<AudioSurface> customSurfaces = [];

    // The terrain last stepped on.
    public SplatTerrain? terrain;
    public Collider? terrainCollider;
    public TerrainData? terrainData;
    public Vector3 terrainPos;

    public enum PlayerSoundType
    {
        Roll = 0,
        Cover = 1,
        Aim = 2,
        Jump = 3,
        Land = 4,
        Vault = 5,
        Climb = 6,
        Dodge = 7,
    }

    public enum GameSoundEventType
    {
        Spawn = 0,
        Death = 1,
        Hit = 2,
        Kill = 3,
        Assist = 4,
        Hitmarker = 5,
        Win = 6,
        Lose = 7,
        Draw = 8,
        CapturePoint = 9,
        ProtectedPoint = 10,
        TakingPoint = 11,
        LosingPoint = 12,
        LostPoint = 13,
    }

    /// <summary>Plays at the transform, and follows it.</summary>
    public void PlaySound(Transform t, PlayerSoundType type)
    {
        if (allPlayerSounds.TryGetValue(type, out var sound))
            Play(sound, characterVoice, t);
    }

    public void PlaySound(Transform t, PlayerSoundType type, float waitTime)
    {
        if (allPlayerSounds.TryGetValue(type, out var sound))
            StartRoutine(Later(sound, characterVoice, t, waitTime));
    }

    public void PlaySound(GameSoundEventType type, float waitTime)
    {
        if (!allGameSoundEvents.TryGetValue(type, out var sound))
            return;

        if (waitTime == 0f)
            Play(sound, eventVoice, Transform);
        else
            StartRoutine(Later(sound, eventVoice, Transform, waitTime));
    }

    /// <summary>The first custom surface that names the ground, else the default one.</summary>
    public void PlayFootFallSound(AudioImpactObject step)
    {
        foreach (var surface in customSurfaces)
        {
            if (Names(surface, step.name))
            {
                surface.PlayRandomClip(step);
                return;
            }
        }

        defaultSurface?.PlayRandomClip(step);
    }

    /// <summary>The layer that shows most in the alpha-map cell under the foot: the first on ties, and off the terrain.</summary>
    public int GetMainTexture(AudioImpactObject step)
    {
        UpdateTerrainInfo(step.terrain);
        var foot = step.sender.Position;
        if (terrainData is not { } data || terrainCollider is not { } bounds || !bounds.Bounds.Contains(foot))
            return 0;

        var x = (int)((foot.X - terrainPos.X) / data.Size.X * data.AlphamapWidth);
        var y = (int)((foot.Z - terrainPos.Z) / data.Size.Z * data.AlphamapHeight);
        var (main, most) = (0, 0f);
        for (var layer = 0; layer < data.Layers.Count; layer++)
        {
            if (data.Weight(x, y, layer) > most)
                (main, most) = (layer, data.Weight(x, y, layer));
        }

        return main;
    }

    public string GetMainTextureName(int index, bool debugTextureName)
    {
        if (index == -1)
            return "";

        var name = terrainData is { } data && (uint)index < data.Layers.Count ? data.Layers[index].Name : "";
        if (debugTextureName)
            Log.Info($"{terrain?.Name} {name}");
        return name;
    }

    public void UpdateTerrainInfo(SplatTerrain? t)
    {
        if (terrain == t && terrain is not null)
            return;

        terrain = t;
        (terrainData, terrainPos, terrainCollider) = t ? (t.Data, t.Transform.Position, t.Get<Collider>()) : default;
    }

    protected override void SingletonAwake()
    {
        foreach (var sound in playerSounds)
            allPlayerSounds.TryAdd(sound.playerSoundType, sound);
        foreach (var sound in gameSoundEvents)
            allGameSoundEvents.TryAdd(sound.gameSoundEventType, sound);
    }

    private static bool Names(AudioSurface surface, string ground)
    {
        foreach (var name in surface.TextureOrMaterialNames)
        {
            if (ground.Contains(name, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    private static void Play(SoundComponent sound, Template? voiceTemplate, Transform at)
    {
        if (sound.audioClips.Count == 0 || voiceTemplate is null)
            return;

        var index = sound.audioClips.Count == 1 ? 0 : sound.randomSource.Next(sound.audioClips.Count);
        var voice = PoolManager.Spawn(voiceTemplate, at.Position, Quaternion.Identity);
        voice.Transform.SetParent(at);
        if (voice.Get<AudioSource>() is not { } source)
            return;

        // The volume counts twice, as the source's and as the one-shot's.
        source.Volume = sound.volume;
        source.PlayOneShot(sound.audioClips[index], sound.volume);
        source.Volume = sound.volume;
    }

    private static IEnumerator<Wait> Later(SoundComponent sound, Template? voiceTemplate, Transform at, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (at)
            Play(sound, voiceTemplate, at);
    }
}
