/*
 * Holds one fixed clip for each match event, which CharacterAudioRig pairs with its event type.
 * Most are a chime, or a thump and a whoosh, from Instruments; Alarm voices the points being lost,
 * and Fanfare voices the three match results from a call and a chord.
 */
using static Kelvarin.Content.Sounds.Instruments;

namespace Kelvarin.Content.Sounds;

/// <summary>What a match tells the player by ear. Good news rises and bad news falls.</summary>
public static class MatchSounds
{
    public static AudioClip Spawn { get; } = Clip("Spawn", 1.4f, 0.35f,
        () => Whoosh(0.5f, 300f, 3000f).Gain(0.6f).Add(Chime(0.08f, 0.14f, 62f, 69f, 74f), 1f, 0.3f));

    public static AudioClip Death { get; } = Clip("Death", 1.8f, 0.6f,
        () => Thump(110f, 36f, 0.25f).Add(Pad(1.6f, 0.02f, 38f, 44f, 50f), 0.4f).Add(Whoosh(0.8f, 1800f, 150f), 0.25f));

    public static AudioClip Hit { get; } = Clip("Hit", 0.3f, 0.5f, () => Thump(160f, 60f, 0.04f).Add(Tick(700f, 0.02f), 0.6f).Drive(2f));

    public static AudioClip Kill { get; } = Clip("Kill", 0.9f, 0.55f,
        () => Thump(200f, 70f, 0.05f).Add(Tick(4000f, 0.01f), 0.5f).Add(Chime(0.06f, 0.1f, 86f, 93f), 0.7f));

    public static AudioClip Assist { get; } = Clip("Assist", 0.7f, 0.35f, () => Chime(0.06f, 0.08f, 81f, 86f));

    /// <summary>
    /// Both parts die out inside the clip's 0.1 seconds: the bell, the longer one, lasts 6 x 0.012
    /// = 0.072.
    /// </summary>
    public static AudioClip Hitmarker { get; } = Clip("Hitmarker", 0.1f, 0.4f, () => Tick(3400f, 0.007f).Add(Bell(98f, 0.012f), 0.6f));

    public static AudioClip Win { get; } = Clip("Win", 2.8f, 0.5f, () => Fanfare([62f, 66f, 69f, 74f], [50f, 57f, 62f, 66f, 69f]));

    public static AudioClip Lose { get; } = Clip("Lose", 2.8f, 0.45f, () => Fanfare([69f, 65f, 64f, 62f], [38f, 50f, 53f, 57f]));

    public static AudioClip Draw { get; } = Clip("Draw", 2.8f, 0.45f, () => Fanfare([62f, 67f, 69f, 67f], [50f, 55f, 57f, 62f]));

    public static AudioClip CapturePoint { get; } = Clip("Capture point", 1.5f, 0.45f, () => Chime(0.1f, 0.18f, 69f, 74f, 78f, 81f));

    public static AudioClip ProtectedPoint { get; } = Clip("Protected point", 1.2f, 0.4f, () => Chime(0.12f, 0.15f, 74f, 74f, 81f));

    public static AudioClip TakingPoint { get; } = Clip("Taking point", 1f, 0.35f, () => Chime(0.14f, 0.12f, 69f, 76f));

    public static AudioClip LosingPoint { get; } = Clip("Losing point", 1f, 0.4f, () => Alarm(70f, 69f, 70f, 69f));

    /// <summary>
    /// The thump lands with the third and last note: Alarm spaces its notes 0.14 seconds apart, so
    /// that one starts at 0.28. If the spacing changes, this offset has to follow.
    /// </summary>
    public static AudioClip LostPoint { get; } = Clip("Lost point", 1.3f, 0.45f, () => Alarm(65f, 62f, 56f).Add(Thump(110f, 45f, 0.15f), 0.8f, 0.28f));

    private static Sound Alarm(params float[] notes) => Run(note => Pluck(note, 0.09f, 2400f), 0.14f, notes).Reverb(0.6f, 0.2f);

    /// <summary>
    /// Chord and thump enter at 0.45 seconds, where the fourth note of the call starts at a spacing
    /// of 0.15, so a call needs four notes to end on the chord. The bell doubles each note an
    /// octave, 12 notes, higher. The reverb comes last and covers all parts.
    /// </summary>
    private static Sound Fanfare(float[] call, float[] chord) => Run(note => Pluck(note, 0.2f).Add(Bell(note + 12f, 0.2f), 0.4f), 0.15f, call)
        .Add(Pad(2.2f, 0.08f, chord), 1f, 0.45f)
        .Add(Thump(120f, 45f, 0.2f), 0.9f, 0.45f)
        .Reverb(1.2f, 0.25f);
}
