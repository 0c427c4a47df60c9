/*
 * Builds three takes of a bullet's impact for each of four surfaces, by passing take numbers 1 to
 * 3 to a recipe that varies the noise and, except for dirt, the pitch.
 */
using static Kelvarin.Content.Sounds.Instruments;

namespace Kelvarin.Content.Sounds;

/// <summary>What a bullet sounds like on each surface.</summary>
public static class ImpactSounds
{
    public static IReadOnlyList<AudioClip> Concrete { get; } = Takes("Impact concrete", 3, 0.4f, 0.45f, take =>
        Tick(2400f + 300f * take, 0.012f, seed: take).Add(Sound.Noise(0.3f, take + 4).BandPass(1200f).Decay(0.05f, 0.001f), 0.5f));

    /// <summary>
    /// The two bells climb at different rates, from notes 91 and 97 in take 1 to 97 and 101 in take
    /// 3, so the interval between them narrows.
    /// </summary>
    public static IReadOnlyList<AudioClip> Metal { get; } = Takes("Impact metal", 3, 0.6f, 0.45f, take =>
        Tick(3800f, 0.006f, seed: take).Add(Bell(88f + 3f * take, 0.08f), 0.5f).Add(Bell(95f + 2f * take, 0.05f), 0.3f));

    public static IReadOnlyList<AudioClip> Wood { get; } = Takes("Impact wood", 3, 0.35f, 0.45f, take =>
        Thump(520f + 40f * take, 240f, 0.02f).Add(Tick(1500f, 0.015f, seed: take), 0.6f));

    public static IReadOnlyList<AudioClip> Dirt { get; } = Takes("Impact dirt", 3, 0.35f, 0.4f, take =>
        Sound.Noise(0.3f, take).LowPass(900f).Decay(0.05f, 0.003f).Add(Thump(180f, 70f, 0.03f), 0.5f));
}
