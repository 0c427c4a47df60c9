/*
 * Composes the background loops from one chord progression and one melody. Track wraps an
 * Arrangement as a clip whose render function is Compose, which lays pads, bass, plucks and a drum
 * bar over each chord, then the melody if wanted. Tempo, number of bars, level, drum gain and
 * melody are all that set the arrangements apart.
 */
using static Kelvarin.Content.Sounds.Instruments;

namespace Kelvarin.Content.Sounds;

/// <summary>The game's theme in D minor, in four arrangements. Each is a seamless loop with one chord to a bar.</summary>
public static class Music
{
    /// <summary>
    /// Sixteenth notes in a bar of four beats. Melody counts these steps through the whole loop, so
    /// 16 is the start of the second bar.
    /// </summary>
    private const int Steps = 16;

    // The root, then the chord's upper voices: Dm9, B flat maj7, F, C, Dm, Gm7, B flat, A.
    private static readonly float[][] Progression =
    [
        [38f, 57f, 62f, 64f, 65f], [34f, 57f, 58f, 62f, 65f], [41f, 57f, 60f, 65f, 67f], [36f, 55f, 60f, 62f, 64f],
        [38f, 57f, 62f, 65f, 69f], [31f, 58f, 62f, 65f, 67f], [34f, 58f, 62f, 65f, 70f], [33f, 57f, 61f, 64f, 69f],
    ];

    // Step within the loop, and note.
    private static readonly (int Step, float Note)[] Melody =
    [
        (0, 81f), (6, 77f), (12, 76f), (16, 74f), (28, 77f), (32, 81f), (38, 84f), (44, 81f), (48, 79f),
        (64, 81f), (70, 86f), (76, 84f), (80, 82f), (88, 79f), (96, 77f), (102, 79f), (108, 77f), (112, 76f), (120, 73f),
    ];

    public static AudioClip Menu { get; } = Track("Menu music", new(Tempo: 84f, Bars: 8, Level: 0.28f, Drums: 0.35f, HasMelody: true));

    /// <summary>
    /// Two bars use only the first two chords. Bars may not pass 8, the number of chords, since
    /// Compose indexes Progression by bar; the melody needs all 8, as its last note is at step 120.
    /// </summary>
    public static AudioClip Loading { get; } = Track("Loading music", new(Tempo: 84f, Bars: 2, Level: 0.16f, Drums: 0f));

    public static AudioClip Match { get; } = Track("Match music", new(Tempo: 108f, Bars: 8, Level: 0.4f, Drums: 0.7f));

    public static AudioClip Intense { get; } = Track("Intense music", new(Tempo: 132f, Bars: 8, Level: 0.45f, Drums: 1f, HasMelody: true));

    private static AudioClip Track(string name, Arrangement arrangement) =>
        Clip(name, arrangement.Length, arrangement.Level, () => Compose(arrangement));

    private static Sound Compose(Arrangement arrangement)
    {
        var (step, bar) = (arrangement.Step, arrangement.Step * Steps);
        // The extra bar gives tails room past the loop's end: the last pad alone overhangs by 0.35
        // of a bar.
        var (air, floor) = (Sound.Silence(arrangement.Length + bar), Sound.Silence(arrangement.Length + bar));
        var drums = DrumBar(step);
        for (var number = 0; number < arrangement.Bars; number++)
        {
            var (chord, start) = (Progression[number], number * bar);
            air.Add(Pad(bar * 1.35f, bar * 0.25f, chord[1..]), 0.4f, start);
            floor.Add(drums, arrangement.Drums, start);

            var bass = Pluck(chord[0], step * 2f, 500f).Add(Sound.Tone(step * 6f, Sound.Note(chord[0])).Decay(step * 2f, 0.01f), 0.7f);
            foreach (var beat in (int[])[0, 6, 10, 14])
                floor.Add(bass, beat == 0 ? 0.4f : 0.27f, start + beat * step);

            // Indices into the chord, with 0, the root, left to the bass. Eight notes two steps
            // apart fill the bar's 16, and i % 3 stresses steps 0, 6 and 12.
            int[] pattern = [1, 3, 4, 2, 3, 4, 2, 3];
            for (var i = 0; i < pattern.Length; i++)
                air.Add(Pluck(chord[pattern[i]], step * 0.8f, 2200f), i % 3 == 0 ? 0.22f : 0.13f, start + i * 2 * step);
        }

        foreach (var (at, note) in arrangement.HasMelody ? Melody : [])
            air.Add(Bell(note, 0.4f), 0.17f, at * step);

        // The floor joins after the reverb, so drums and bass stay dry while pads, plucks and
        // bells get the room.
        return air.Reverb(2.2f, 0.35f).Add(floor).Looped(arrangement.Length);
    }

    private static Sound DrumBar(float step)
    {
        var bar = Sound.Silence(step * Steps);
        // Ticks fall on the even steps, louder on 2, 6, 10 and 14, halfway between the beats. The
        // seed i + 1 gives each its own noise.
        for (var i = 0; i < Steps; i += 2)
            bar.Add(Tick(8000f, 0.012f, i + 1), i % 4 == 2 ? 0.2f : 0.08f, i * step);
        foreach (var beat in (int[])[0, 10])
            bar.Add(Thump(130f, 48f, 0.09f), 1f, beat * step);
        foreach (var beat in (int[])[4, 12])
            bar.Add(Tick(1900f, 0.05f).Add(Thump(240f, 170f, 0.03f), 0.6f), 0.4f, beat * step);
        return bar;
    }

    private sealed record Arrangement(float Tempo, int Bars, float Level, float Drums, bool HasMelody = false)
    {
        /// <summary>
        /// At tempo 84 a step is 60 / 84 / 4 = 0.179 seconds, and eight bars of 16 steps last 22.9.
        /// </summary>
        public float Step => 60f / Tempo / 4f;

        public float Length => Step * Steps * Bars;
    }
}
