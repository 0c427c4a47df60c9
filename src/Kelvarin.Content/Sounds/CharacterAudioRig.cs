/*
 * Builds the scene's audio manager from synthesised clips and three templates for the objects that
 * play them. AddTo is the one entry: it hangs a root under the given parent, gives it a child with
 * the pool, then adds a manager that is filled in one go. Body, Event and Surface each turn a type
 * or name and its clips into one entry of that manager, and the footstep surfaces all share
 * StepVoice. The clips are held by static properties of CharacterSounds and MatchSounds, so scenes
 * built in turn use the same ones.
 */
using static Kelvarin.Game.Foundation.AudioManager;

namespace Kelvarin.Content.Sounds;

/// <summary>The audio manager of a scene in which characters play: body sounds, match events and footfalls.</summary>
public static class CharacterAudioRig
{
    /// <summary>Snow first: its ground is a kind of dirt.</summary>
    private static readonly (string Name, IReadOnlyList<AudioClip> Steps)[] Grounds =
    [
        ("snow", CharacterSounds.SnowSteps), ("Metal", CharacterSounds.MetalSteps), ("Wood", CharacterSounds.WoodSteps),
        ("Dirt", CharacterSounds.DirtSteps),
    ];

    /// <summary>A spatial voice that goes back to the pool when it has played.</summary>
    private static readonly Template Voice = new("Character voice", voice =>
    {
        voice.Add(new AudioSource { SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 40f });
        voice.Add(new DespawnMe());
    });

    /// <summary>
    /// Sets no SpatialBlend, unlike the two voices for sounds that have a place in the scene.
    /// </summary>
    private static readonly Template EventVoice = new("Event voice", voice =>
    {
        voice.Add(new AudioSource { Priority = 16 });
        // The lifetime has to outlast the longest event clip: Win, Lose and Draw run 2.8 seconds,
        // so 3 leaves a little room.
        voice.Add(new DespawnMe { despawnTime = 3f });
    });

    private static readonly Template StepVoice = new("Step voice", voice =>
    {
        // The range is shorter than Voice's, 2 to 30 against 3 to 40, and the volume lower, so
        // footfalls stay below body sounds.
        voice.Add(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f, Volume = 0.8f });
        voice.Add(new AudioSurfaceControl());
    });

    public static AudioManager AddTo(SceneObject parent)
    {
        var root = parent.AddChild("Character audio");
        root.AddChild("Pool").Add(new PoolManager());
        return root.Add(new AudioManager
        {
            characterVoice = Voice,
            eventVoice = EventVoice,
            playerSounds =
            [
                Body(PlayerSoundType.Roll, CharacterSounds.Roll), Body(PlayerSoundType.Cover, CharacterSounds.Cover),
                Body(PlayerSoundType.Aim, CharacterSounds.Aim, 0.7f), Body(PlayerSoundType.Jump, CharacterSounds.Jump),
                Body(PlayerSoundType.Land, CharacterSounds.Land), Body(PlayerSoundType.Vault, CharacterSounds.Vault),
                Body(PlayerSoundType.Climb, CharacterSounds.Climb), Body(PlayerSoundType.Dodge, CharacterSounds.Dodge),
            ],
            gameSoundEvents =
            [
                Event(GameSoundEventType.Spawn, MatchSounds.Spawn), Event(GameSoundEventType.Death, MatchSounds.Death),
                Event(GameSoundEventType.Hit, MatchSounds.Hit), Event(GameSoundEventType.Kill, MatchSounds.Kill),
                Event(GameSoundEventType.Assist, MatchSounds.Assist), Event(GameSoundEventType.Hitmarker, MatchSounds.Hitmarker),
                Event(GameSoundEventType.Win, MatchSounds.Win), Event(GameSoundEventType.Lose, MatchSounds.Lose),
                Event(GameSoundEventType.Draw, MatchSounds.Draw),
                Event(GameSoundEventType.CapturePoint, MatchSounds.CapturePoint),
                Event(GameSoundEventType.ProtectedPoint, MatchSounds.ProtectedPoint),
                Event(GameSoundEventType.TakingPoint, MatchSounds.TakingPoint),
                Event(GameSoundEventType.LosingPoint, MatchSounds.LosingPoint),
                Event(GameSoundEventType.LostPoint, MatchSounds.LostPoint),
            ],
            defaultSurface = Surface("Concrete", CharacterSounds.ConcreteSteps),
            customSurfaces = [.. Grounds.Select(ground => Surface(ground.Name, ground.Steps))],
        });
    }

    /// <summary>
    /// Spreads the clips into a collection of the entry's own, so the shared list is not handed
    /// out. Volume stays 1 unless given; Aim passes 0.7.
    /// </summary>
    private static PlayerSound Body(PlayerSoundType type, IReadOnlyList<AudioClip> clips, float volume = 1f) =>
        new() { playerSoundType = type, audioClips = [.. clips], volume = volume };

    /// <summary>
    /// An event has one fixed clip, wrapped as a collection of one, where body sounds and steps
    /// bring several takes.
    /// </summary>
    private static GameSoundEvent Event(GameSoundEventType type, AudioClip clip) =>
        new() { gameSoundEventType = type, audioClips = [clip] };

    /// <summary>
    /// The name goes in unchanged, case included, as the surface's only texture or material name.
    /// </summary>
    private static AudioSurface Surface(string name, IReadOnlyList<AudioClip> steps) =>
        new() { audioSource = StepVoice, TextureOrMaterialNames = [name], audioClips = [.. steps] };
}
