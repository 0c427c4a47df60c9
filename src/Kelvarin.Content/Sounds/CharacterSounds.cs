/*
 * Synthesises the sounds of a moving character from the ticks, thumps and whooshes of Instruments.
 * Each public list is made once, with the class, by Takes, which gives the recipe seeds 1 up to
 * the count. Impact, Gear, Ring and Grains are building blocks for the recipes, and Steps wraps
 * the five footstep recipes into heel and sole. Gains inside a recipe only balance its parts
 * against each other, as the peak level is set last.
 */
using static Kelvarin.Content.Sounds.Instruments;

namespace Kelvarin.Content.Sounds;

/// <summary>A body in motion: cloth, gear and boots.</summary>
public static class CharacterSounds
{
    /// <summary>
    /// The body meets the ground twice, at 0.12 and 0.38 seconds. The second impact takes seed + 5,
    /// so it is not a copy of the first.
    /// </summary>
    public static IReadOnlyList<AudioClip> Roll { get; } = Takes("Roll", 2, 0.7f, 0.5f, seed =>
        Whoosh(0.5f, 900f, 400f, seed).Gain(0.4f).Add(Impact(seed), 0.8f, 0.12f).Add(Impact(seed + 5), 0.5f, 0.38f));

    public static IReadOnlyList<AudioClip> Cover { get; } = Takes("Cover", 2, 0.6f, 0.5f, seed =>
        Whoosh(0.3f, 600f, 1100f, seed).Gain(0.4f).Add(Impact(seed), 1f, 0.22f));

    /// <summary>
    /// The click rises with the take: 3000, 3200 and 3400 hertz for seeds 1 to 3.
    /// </summary>
    public static IReadOnlyList<AudioClip> Aim { get; } = Takes("Aim", 3, 0.25f, 0.22f, seed =>
        Whoosh(0.16f, 1400f, 2400f, seed).Gain(0.5f).Add(Tick(2800f + seed * 200f, 0.006f, seed), 1f, 0.1f));

    public static IReadOnlyList<AudioClip> Jump { get; } = Takes("Jump", 2, 0.35f, 0.3f, seed =>
        Tick(900f, 0.02f, seed).Add(Whoosh(0.28f, 500f, 1400f, seed), 0.6f));

    public static IReadOnlyList<AudioClip> Land { get; } = Takes("Land", 2, 0.4f, 0.55f, seed =>
        Impact(seed).Add(Tick(1100f, 0.02f, seed), 0.5f, 0.03f));

    public static IReadOnlyList<AudioClip> Vault { get; } = Takes("Vault", 2, 0.5f, 0.4f, seed =>
        Tick(700f, 0.018f, seed).Add(Whoosh(0.4f, 700f, 1300f, seed), 0.6f, 0.04f).Add(Gear(seed), 0.3f));

    public static IReadOnlyList<AudioClip> Climb { get; } = Takes("Climb", 3, 0.4f, 0.35f, seed =>
        Tick(650f, 0.016f, seed).Add(Tick(800f, 0.016f, seed + 3), 0.8f, 0.06f).Add(Gear(seed), 0.4f, 0.08f));

    public static IReadOnlyList<AudioClip> Dodge { get; } = Takes("Dodge", 2, 0.4f, 0.4f, seed =>
        Whoosh(0.32f, 1800f, 500f, seed).Add(Tick(1000f, 0.02f, seed), 0.5f));

    /// <summary>
    /// Steps calls the recipe twice per take, with the seed and with seed + 7, so the tick lies at
    /// 1430 to 1950 hertz for the heel and at 2340 to 2860 for the sole.
    /// </summary>
    public static IReadOnlyList<AudioClip> ConcreteSteps { get; } = Steps("Step concrete", seed =>
        Thump(150f, 80f, 0.02f).Add(Tick(1300f + seed * 130f, 0.014f, seed), 0.7f));

    public static IReadOnlyList<AudioClip> MetalSteps { get; } = Steps("Step metal", seed =>
        Thump(170f, 100f, 0.025f).Add(Ring(seed, 0.05f, 430f, 1130f, 1870f), 0.7f).Add(Tick(3000f, 0.008f, seed), 0.4f));

    public static IReadOnlyList<AudioClip> WoodSteps { get; } = Steps("Step wood", seed =>
        Thump(190f, 120f, 0.03f).Add(Ring(seed, 0.02f, 260f, 540f), 0.9f).Add(Tick(1000f, 0.008f, seed), 0.3f));

    public static IReadOnlyList<AudioClip> DirtSteps { get; } = Steps("Step dirt", seed =>
        Thump(110f, 65f, 0.025f).Gain(0.7f).Add(Grains(2200f, seed), 0.6f));

    public static IReadOnlyList<AudioClip> SnowSteps { get; } = Steps("Step snow", seed =>
        Thump(90f, 60f, 0.03f).Gain(0.4f).Add(Grains(1000f, seed)).Add(Grains(1500f, seed + 9), 0.6f, 0.03f));

    // The heel, then the sole.
    private static AudioClip[] Steps(string name, Func<int, Sound> heel) =>
        Takes(name, 5, 0.3f, 0.3f, seed => heel(seed).Add(heel(seed + 7).HighPass(300f), 0.35f, 0.04f + seed * 0.003f));

    private static Sound Impact(int seed) => Thump(120f, 55f, 0.045f).Add(Tick(500f, 0.03f, seed), 0.5f).Add(Gear(seed), 0.2f, 0.02f);

    private static Sound Gear(int seed) => Tick(3600f, 0.01f, seed).Add(Tick(4400f, 0.012f, seed + 1), 0.7f, 0.045f);

    /// <summary>
    /// seed % 4 raises all partials together by 0, 2, 4 or 6 per cent: seed 3 moves 430 hertz to
    /// 455.8. Each partial gets an equal share of a gain of 1, so adding one does not swell the
    /// sum.
    /// </summary>
    private static Sound Ring(int seed, float ring, params float[] partials) => partials.Aggregate(Sound.Silence(0f), (sum, hertz) =>
        sum.Add(Sound.Tone(ring * 5f, hertz * (1f + seed % 4 * 0.02f)).Decay(ring), 1f / partials.Length));

    private static Sound Grains(float hertz, int seed)
    {
        // The seed makes a take come out the same whenever it is rendered. Pitch is drawn before
        // time, so swapping the draws changes the sound.
        var random = new Random(seed);
        var crunch = Sound.Silence(0f);
        // Each grain starts inside its own slot of 6 milliseconds, so they stay in order and the
        // last starts before 0.084 seconds. Gains fall from 1 to 0.1875, and pitches scatter from
        // 0.6 to 1.6 times hertz.
        for (var i = 0; i < 14; i++)
            crunch.Add(Tick(hertz * (0.6f + random.NextSingle()), 0.004f, seed + i), 1f - i / 16f, i * 0.006f + random.NextSingle() * 0.006f);
        return crunch;
    }
}
