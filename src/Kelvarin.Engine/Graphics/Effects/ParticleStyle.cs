namespace Kelvarin.Engine.Graphics;

/// <summary>
/// How a particle system emits, and how its particles move and look. Each particle draws from every (min, max).
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds of emission, or of one round when it loops.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public int MaxParticles { get; init; } = 256;

    /// <summary>Particles fly along the object's z, spread by up to this many degrees: 90 is a dome, 180 every way.</summary>
    public float Spread { get; init; } = 20;

    /// <summary>They start within this many metres of the object.</summary>
    public float Radius { get; init; }

    /// <summary>They start on the rim of that radius, in the object's x-y plane.</summary>
    public bool StartsOnRing { get; init; }

    /// <summary>They start anywhere in a box of this size: rain, snow, motes.</summary>
    public Vector3 Box { get; init; }

    /// <summary>Particles move with the object instead of staying behind.</summary>
    public bool FollowsObject { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (1, 1);

    public (float Min, float Max) Speed { get; init; } = (1, 1);

    /// <summary>Metres across at birth.</summary>
    public (float Min, float Max) Size { get; init; } = (0.1f, 0.1f);

    /// <summary>Size at death as a multiple of the size at birth; most of the change comes early.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Degrees a second. Spinning particles also start at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Gravity, buoyancy and wind together, in m/s².</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>How quickly speed is lost, for each second.</summary>
    public float Drag { get; init; }

    public Color StartColor { get; init; } = Color.White;

    /// <summary>The start colour when not set.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The share of its life that a particle takes to appear.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life that a particle takes to vanish.</summary>
    public float FadeOut { get; init; } = 0.5f;

    /// <summary>Draws each particle as a streak as long as the way it flies in this many seconds.</summary>
    public float Stretch { get; init; }

    /// <summary>Particles lie in the object's x-y plane instead of facing the viewer: a shock ring on the ground.</summary>
    public bool LiesFlat { get; init; }
}
