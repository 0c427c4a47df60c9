/*
 * Builds the blast as one template with two branches, one for a hit on the ground and one for a
 * burst in the air. The particle styles are shared by both branches, and `ExplosionScript` on the
 * root receives the branches, the sounds and the audio source. Smoke and dust use the same
 * material and differ only through their styles.
 */
using Kelvarin.Content.Sounds;

namespace Kelvarin.Content.Effects;

/// <summary>The blast of a grenade, a launcher's round or a barrel: a fireball with smoke and sparks.</summary>
public static class Explosions
{
    private static readonly Color Fire = Color.Hex(0xFFB04A);
    private static readonly Color Ember = Color.Hex(0xE8400C);

    /// <summary>
    /// Turns from `Fire` to a transparent `Ember`, so the ball reddens as it vanishes, while the
    /// upward acceleration lifts it.
    /// </summary>
    private static readonly ParticleStyle Fireball = new()
    {
        Duration = 0.1f,
        Burst = 36,
        Spread = 180,
        Radius = 0.3f,
        Lifetime = (0.35f, 0.6f),
        Speed = (2.5f, 6f),
        Size = (0.6f, 1.1f),
        Growth = 2.2f,
        Spin = (-120, 120),
        Drag = 3.5f,
        Acceleration = Vector3.Up * 2f,
        StartColor = Fire,
        EndColor = Ember.WithAlpha(0f),
        FadeOut = 0.6f,
    };

    /// <summary>
    /// Lives 1.8 to 3 s against the fireball's 0.6 s at most, so it is still there when the flame
    /// has gone.
    /// </summary>
    private static readonly ParticleStyle Smoke = new()
    {
        Duration = 0.2f,
        Burst = 18,
        Spread = 180,
        Radius = 0.5f,
        Lifetime = (1.8f, 3f),
        Speed = (1f, 2.5f),
        Size = (0.9f, 1.5f),
        Growth = 2.5f,
        Spin = (-30, 30),
        Drag = 1.2f,
        Acceleration = Vector3.Up * 0.9f,
        StartColor = Color.Hex(0x3C3834, 0.75f),
        FadeIn = 0.05f,
        FadeOut = 0.7f,
    };

    private static readonly ParticleStyle Sparks = new()
    {
        Duration = 0.1f,
        Burst = 40,
        Spread = 180,
        Lifetime = (0.4f, 0.9f),
        Speed = (6f, 14f),
        Size = (0.03f, 0.06f),
        Drag = 0.8f,
        Stretch = 0.05f,
        Acceleration = Vector3.Down * 9.8f,
        StartColor = Color.Hex(0xFFD890),
    };

    /// <summary>
    /// Starts fast, is braked by drag and sinks at 1.5 rather than the sparks' 9.8, so it hangs
    /// near the ground.
    /// </summary>
    private static readonly ParticleStyle Dust = new()
    {
        Duration = 0.1f,
        Burst = 24,
        Spread = 180,
        Radius = 0.4f,
        Lifetime = (0.8f, 1.4f),
        Speed = (3f, 6f),
        Size = (0.4f, 0.8f),
        Growth = 2f,
        Drag = 3f,
        Acceleration = Vector3.Down * 1.5f,
        StartColor = Color.Hex(0x9A8A70, 0.6f),
    };

    /// <summary>A pooled effect: the ground burst throws up dust, the air burst only sparks.</summary>
    public static Template Explosion { get; } = new("Explosion", root =>
    {
        var ground = root.AddChild("Ground Explosion");
        ground.AddEmitter("Fireball", Fireball, EffectMaterials.Flame);
        ground.AddEmitter("Smoke", Smoke, EffectMaterials.Smoke);
        ground.AddEmitter("Dust", Dust, EffectMaterials.Smoke);
        ground.AddEmitter("Sparks", Sparks, EffectMaterials.Glow);
        var air = root.AddChild("Air Explosion");
        air.AddEmitter("Fireball", Fireball, EffectMaterials.Flame);
        // `with` makes a copy, so the ground branch keeps its 18 puffs.
        air.AddEmitter("Smoke", Smoke with { Burst = 12 }, EffectMaterials.Smoke);
        air.AddEmitter("Sparks", Sparks, EffectMaterials.Glow);
        // The audio source is created inside the initializer, so it is on the root before the
        // script is added.
        root.Add(new ExplosionScript
        {
            groundExplosion = ground,
            airExplosion = air,
            explosionSounds = ExplosionSounds.Blasts,
            audioSource = root.Add(new AudioSource { SpatialBlend = 1f, MinDistance = 6f, MaxDistance = 90f }),
            myTransform = root.Transform,
        });
    });
}
