/*
 * Builds the reveal set under the showroom, switched off, and drives it from one three-second
 * animator state. The state's tracks swing the boom, dolly the viewpoint, flash the lamp and halo
 * together, and call Strike, which starts the three emitters as the agent lands. Tint recolours
 * all but the dust.
 */
using Kelvarin.Content.Effects;

namespace Kelvarin.Content.Scenes;

/// <summary>The lights, sparks and camera move that greet a new agent, who drops onto the dais.</summary>
public sealed class RevealSet
{
    /// <summary>The share of the three seconds at which the agent lands.</summary>
    private const float Landing = 0.125f;

    private static readonly ParticleStyle Motes = new()
    {
        Loops = true,
        Rate = 26,
        Spread = 4,
        Radius = 0.9f,
        StartsOnRing = true,
        Lifetime = (1.4f, 2.4f),
        Speed = (0.5f, 1.3f),
        Size = (0.04f, 0.08f),
        Stretch = 0.08f,
        FadeIn = 0.1f,
    };

    private static readonly ParticleStyle Sparks = new()
    {
        Burst = 110,
        Spread = 82,
        Radius = 0.3f,
        Lifetime = (0.5f, 1.2f),
        Speed = (2f, 6f),
        Size = (0.05f, 0.1f),
        Stretch = 0.06f,
        Drag = 2f,
        Acceleration = Vector3.Down * 3f,
    };

    private static readonly ParticleStyle Dust = new()
    {
        Burst = 14,
        Spread = 90,
        Radius = 0.5f,
        StartsOnRing = true,
        Lifetime = (0.7f, 1.1f),
        Speed = (1.5f, 2.5f),
        Size = (0.3f, 0.5f),
        Growth = 2.5f,
        Drag = 3f,
        StartColor = Color.White.WithAlpha(0.35f),
    };

    private readonly ParticleSystem motes;
    private readonly ParticleSystem sparks;
    private readonly ParticleSystem dust;
    private readonly SpriteRenderer halo;
    private readonly Light lamp;

    public RevealSet(SceneObject showroom)
    {
        Root = showroom.AddChild("Reveal");
        Root.SetActive(false);
        Stand = Showroom.AddStand(Root, "Stand");
        // AddStand hands the stand over hidden; here Root alone shows and hides the set, so the
        // stand itself is left on.
        Stand.SceneObject.SetActive(true);
        motes = Emitter(Motes, EffectMaterials.Glow);
        sparks = Emitter(Sparks, EffectMaterials.Glow);
        dust = Emitter(Dust, EffectMaterials.Smoke);
        halo = Root.AddChild("Halo", new Vector3(0f, 1.2f, 0.9f))
            .Add(new SpriteRenderer { Sprite = Layouts.Icons.Glow, Material = Material.Additive, FacesCamera = true });
        lamp = Root.AddChild("Lamp", new Vector3(-0.9f, 0.7f, -0.9f)).Add(new Light { Range = 3.5f });

        // The camera swings about the dais and looks past it, which leaves the left of the picture to the words.
        var boom = Root.AddChild("Boom").Transform;
        // A child of the boom, so the two moves add up: the boom's yaw carries it round the dais,
        // while Dolly sets only its pose within the boom.
        Viewpoint = boom.SceneObject.AddChild("Viewpoint").Transform;
        Animator = Root.Add(new WidgetAnimator { DefaultState = CharacterUnlockPage.RevealState });
        var hasLanded = false;
        // Keys are shares of the 3 seconds, so Landing falls at 0.375 s. The flash peaks at 3 just
        // after it and settles at 1.6 by 1.2 s, leaving the lamp at 1.92 and the halo at 3.52.
        Animator.AddState(CharacterUnlockPage.RevealState, 3f)
            .Track(yaw => boom.LocalEulerAngles = new Vector3(0f, yaw, 0f), (0f, -16f), (0.3f, -12f), (1f, 6f))
            .Track(Dolly, (0f, 0.15f), (Landing, 0f), (0.35f, 0.05f), (0.8f, 1f))
            .Track(flash => (lamp.Intensity, halo.Size) = (flash * 1.2f, new Vector2(flash * 2.2f)),
                (Landing - 0.01f, 0f), (Landing + 0.01f, 3f), (0.4f, 1.6f))
            .Track(Strike, (Landing - 0.01f, 0f), (Landing, 1f));

        void Strike(float landed)
        {
            // Only the step from 0 to above 0 plays the emitters, and any value above 0 will do,
            // so no frame has to fall on the key itself.
            if (landed > 0f && !hasLanded)
                Array.ForEach([motes, sparks, dust], emitter => emitter.Play());

            // Back to false once the track reads 0 again, so a replay bursts anew.
            hasLanded = landed > 0f;
        }
    }

    public SceneObject Root { get; }
    public Transform Stand { get; }
    public Transform Viewpoint { get; }
    public WidgetAnimator Animator { get; }

    /// <summary>
    /// Starts from the static templates each time, so one tint never builds on the last.
    /// </summary>
    public void Tint(Color color)
    {
        (motes.Style, sparks.Style) = (Motes with { StartColor = color }, Sparks with { StartColor = color });
        (halo.Color, lamp.Color) = (color.WithAlpha(0.55f), color);
    }

    /// <summary>From low and close on the landing (0) to the whole standing figure (1).</summary>
    private void Dolly(float share) => Viewpoint.SetLocal(
        new Vector3(0f, 0.6f, -3.7f).LerpTo(new Vector3(-0.75f, 1.05f, -4.7f), share),
        Quaternion.Euler(Scalar.Lerp(-3f, -0.8f, share), 0f, 0f));

    /// <summary>
    /// Switching Root on must not start these: Strike does, at the landing.
    /// </summary>
    private ParticleSystem Emitter(ParticleStyle style, Material material) =>
        Root.AddEmitter("Emitter", style, material, Vector3.Up * Rooftop.DaisHeight, Emitters.Upward, playsOnEnable: false);
}
