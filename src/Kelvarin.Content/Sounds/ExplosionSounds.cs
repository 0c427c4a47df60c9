using static Kelvarin.Content.Sounds.Instruments;

namespace Kelvarin.Content.Sounds;

/// <summary>Blasts: a deep thump under a roar of noise that falls in pitch, and a long tail. Three takes, so that a chain of barrels does not repeat itself.</summary>
public static class ExplosionSounds
{
    public static AudioClip[] Blasts { get; } = Takes("Explosion", 3, 2.2f, 0.9f, take =>
        Thump(95f - take * 8f, 28f, 0.5f)
            .Add(Whoosh(1.4f, 2600f - take * 300f, 90f, seed: take + 3).Gain(0.9f), 1f)
            .Add(Tick(900f, 0.05f, seed: take + 7), 0.8f)
            .Drive(2.5f)
            .Reverb(1.6f, 0.3f));
}
