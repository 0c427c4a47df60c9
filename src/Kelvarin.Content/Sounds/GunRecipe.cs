namespace Kelvarin.Content.Sounds;

/// <summary>
/// How one class of weapon sounds: the crack of the round, the thump of the body, the clack of the mechanism and the tail
/// that the surroundings give back.
/// </summary>
/// <param name="Crack">Middle of the crack's noise band, in hertz.</param>
/// <param name="Thump">The body's falling pitch, from and to, in hertz, and how long it rings.</param>
/// <param name="Mechanism">The moving parts: a function of the take, placed after the shot.</param>
/// <param name="Tail">Seconds of tail outdoors, and the low-pass of its noise in hertz.</param>
public sealed record GunRecipe(float Crack, float CrackRing, (float From, float To, float Ring) Thump, float ThumpGain,
    Func<int, Sound> Mechanism, float MechanismAt, (float Seconds, float Hertz) Tail)
{
    public Sound Shot(int take) => Sound.Silence(0.02f)
        .Add(Instruments.Tick(Crack, CrackRing, seed: take).HighPass(900f), 0.9f)
        .Add(Instruments.Tick(Crack * 0.45f, CrackRing * 1.6f, seed: take + 7), 0.45f)
        .Add(Instruments.Thump(Thump.From, Thump.To, Thump.Ring).Drive(1.6f), ThumpGain)
        .Add(Sound.Noise(Thump.Ring * 3f, take + 3).LowPass(700f).Decay(Thump.Ring * 0.8f, 0.001f), ThumpGain * 0.5f);

    public Sound Clack(int take) => Sound.Silence(MechanismAt).Add(Mechanism(take), at: MechanismAt);

    /// <summary>The shot as the street gives it back: a long low rumble.</summary>
    public Sound Outdoors(int take) => Sound.Silence(0.01f)
        .Add(Sound.Noise(Tail.Seconds, take + 11).LowPass(Tail.Hertz).Decay(Tail.Seconds * 0.22f, 0.012f), 0.8f)
        .Add(Instruments.Thump(Thump.To * 1.4f, Thump.To * 0.7f, Tail.Seconds * 0.12f), 0.35f, at: 0.03f);

    /// <summary>The shot as a room gives it back: shorter and boomier.</summary>
    public Sound Indoors(int take) => Shot(take).LowPass(2400f).Gain(0.5f).Reverb(Tail.Seconds * 0.6f, 0.8f);
}
