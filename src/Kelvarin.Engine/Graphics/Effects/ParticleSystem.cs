/*
 * Simulates particles on the CPU and turns each into one quad when drawn. Play only arms a round;
 * LateUpdate then moves the living particles, emits the due burst and the steady flow, and ends or
 * restarts the round. Draw and Bounds read the list that LateUpdate leaves behind. Positions are
 * kept in the object's space when the style follows the object and in world space otherwise, so
 * Emit and ToWorld must agree on that choice. Random values come from one counter, so the order of
 * the rolls decides how a seeded play looks.
 */
using System.Runtime.InteropServices;

namespace Kelvarin.Engine.Graphics;

/// <summary>
/// Emits and draws particles, shown with its material's texture. It has its own dice and never touches the world's.
/// </summary>
public sealed class ParticleSystem : EffectRenderer
{
    private readonly List<Particle> particles = [];
    /// <summary>
    /// Scratch list that Family refills on each call, so that playing or stopping needs no new
    /// list.
    /// </summary>
    private readonly List<ParticleSystem> family = [];
    private uint dice;
    private float roundTime;
    /// <summary>
    /// The fraction of a particle that the rate has earned but not yet emitted, always carried to
    /// the next frame.
    /// </summary>
    private float owed;
    private bool burstIsDue;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>Plays whenever it is enabled, as when its object comes out of a pool.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Makes every play the same. Without one, each differs.</summary>
    public int? Seed { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>
    /// Stays true after emission ends until the last particle has died.
    /// </summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    public override Bounds Bounds
    {
        get
        {
            if (particles.Count == 0)
                return Bounds.Around(Transform.Position, Vector3.Zero);

            var bounds = Bounds.Empty;
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
                bounds = bounds.Including(particle.Position);
            // The positions are only centres, so the box grows by the largest size and streak.
            // With a growth below 1 the size at birth is the largest, hence the Max.
            return bounds.Grown(Style.Size.Max * Math.Max(Style.Growth, 1) + Style.Speed.Max * Style.Stretch)
                .Transformed(ToWorld);
        }
    }

    private Matrix4x4 ToWorld => Style.FollowsObject ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>Starts a round. Particles that are still alive fly on.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            // A system that is not running is left unarmed, so no burst waits for it.
            system.IsEmitting = system.burstIsDue = system.IsRunning;
            system.roundTime = 0;
            // Without a seed the counter goes on from its last value, shifted by the object's id,
            // so that repeated plays and neighbouring systems differ.
            system.dice = (uint?)system.Seed ?? system.dice + (uint)system.SceneObject.Id * 7919;
        }
    }

    /// <summary>Stops emitting. Particles that are still alive fly on.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.IsEmitting = false;
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.particles.Clear();
    }

    public void Emit(int count)
    {
        // Following particles stay in local space, because Draw applies the object's transform to
        // them; applying it here too would count it twice.
        var placement = Style.FollowsObject ? Matrix4x4.Identity : Transform.LocalToWorld;
        for (var i = 0; i < count && particles.Count < Style.MaxParticles; i++)
        {
            // The cube root spreads points evenly through the ball, as volume grows with the cube
            // of the radius: a roll of 0.125 lands at half the radius.
            var offset = Style.StartsOnRing ? Direction(0, 0) : Direction(-1, 1) * MathF.Cbrt(Roll((0, 1)));
            var inBox = Style.Box * new Vector3(Roll((-0.5f, 0.5f)), Roll((-0.5f, 0.5f)), Roll((-0.5f, 0.5f)));
            // A spread of 90 gives a lowest z of 0, a dome; 180 gives -1, the whole sphere.
            var heading = Direction(MathF.Cos(float.DegreesToRadians(Style.Spread)), 1);
            particles.Add(new Particle
            {
                Position = Vector3.Transform(offset * Style.Radius + inBox, placement),
                Velocity = Vector3.TransformNormal(heading * Roll(Style.Speed), placement),
                Lifetime = Math.Max(Roll(Style.Lifetime), 1e-3f),
                Size = Roll(Style.Size),
                Angle = Style.Spin == default ? 0 : Roll((0, MathF.Tau)),
                Spin = float.DegreesToRadians(Roll(Style.Spin)),
            });
        }
    }

    public override void Draw(QuadList quads, in Viewpoint view)
    {
        if (particles.Count == 0)
            return;

        quads.Use(Material);
        var toWorld = ToWorld;
        var scale = Math.Abs(Transform.Scale.X);
        var (planeRight, planeUp) = Style.LiesFlat ? (Transform.Right, Transform.Up) : (view.Right, view.Up);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            // Growth eases out: at half its life a particle has made 0.75 of its change in size.
            // Size is a diameter, hence the halving.
            var radius = particle.Size * scale * float.Lerp(1, Style.Growth, life * (2 - life)) / 2;
            var centre = Vector3.Transform(particle.Position, toWorld);
            if (Style.Stretch > 0)
            {
                var streak = Vector3.TransformNormal(particle.Velocity, toWorld) * Style.Stretch / 2;
                // Perpendicular to both the flight and the line of sight, so the streak turns
                // about its own axis to face the viewer.
                var side = Vector3.Cross(streak, centre - view.Position).Normalized;
                quads.Add(centre, streak + streak.Normalized * radius, side * radius, ColorAt(life));
                continue;
            }

            var (sin, cos) = MathF.SinCos(particle.Angle + particle.Spin * particle.Age);
            quads.Add(
                centre, (planeRight * cos + planeUp * sin) * radius, (planeUp * cos - planeRight * sin) * radius, ColorAt(life));
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Children are left out because each system's own enabling decides whether it plays.
        if (PlaysOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsEmitting = burstIsDue = false;
        particles.Clear();
    }

    // Late, and the burst with it: a pooled effect is often enabled first and put in its place afterwards.
    protected override void LateUpdate()
    {
        // Moving comes before emitting, so new particles are first drawn at age zero, where they
        // were born.
        Move(Time.Delta);
        if (burstIsDue)
            Emit(Style.Burst);
        burstIsDue = false;
        if (!IsEmitting)
            return;

        owed += Style.Rate * Time.Delta;
        // Emits the whole part and keeps the rest: at 30 a second and 60 frames a second, one
        // particle comes every other frame. What the particle limit turns away is not made up
        // later.
        Emit((int)owed);
        owed %= 1;
        roundTime += Time.Delta;
        if (roundTime < Style.Duration)
            return;

        roundTime = 0;
        // A looping system gets its next burst in the following LateUpdate.
        IsEmitting = burstIsDue = Style.Loops;
    }

    private void Move(float seconds)
    {
        var alive = 0;
        // Exponential decay makes the loss of speed from drag the same however the time is cut
        // into frames.
        var keptSpeed = MathF.Exp(-Style.Drag * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * keptSpeed + Style.Acceleration * seconds;
            particle.Position += particle.Velocity * seconds;
            // Survivors slide down over the dead in their old order. The write index never passes
            // the one being read, so nothing unread is overwritten.
            if (particle.Age < particle.Lifetime)
                all[alive++] = particle;
        }

        CollectionsMarshal.SetCount(particles, alive);
    }

    private Color ColorAt(float life)
    {
        var color = Style.StartColor.LerpTo(Style.EndColor ?? Style.StartColor, life);
        // A fade of zero never divides, since life is not below 0. With a FadeOut of 0.5, a life
        // of 0.75 leaves half the alpha.
        var appeared = life < Style.FadeIn ? life / Style.FadeIn : 1;
        var remaining = 1 - life < Style.FadeOut ? (1 - life) / Style.FadeOut : 1;
        return color with { A = color.A * appeared * remaining };
    }

    /// <summary>
    /// The result is the shared list, valid only until the next call on this system.
    /// </summary>
    private List<ParticleSystem> Family(bool withChildren)
    {
        family.Clear();
        family.Add(this);
        if (withChildren)
            AddDescendants(Transform);
        return family;
    }

    private void AddDescendants(Transform parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i].Get<ParticleSystem>() is { } system)
                family.Add(system);
            // Goes deeper even where a child has no system, so gaps in the hierarchy hide nothing
            // below them.
            AddDescendants(parent.Children[i]);
        }
    }

    /// <summary>An evenly spread unit vector whose z lies between the two.</summary>
    private Vector3 Direction(float minZ, float maxZ)
    {
        // Equal steps of z cut equal areas from a sphere, so an even roll of z gives evenly spread
        // directions.
        var z = Roll((minZ, maxZ));
        var (sin, cos) = MathF.SinCos(Roll((0, MathF.Tau)));
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(Math.Max(1 - z * z, 0)), z);
    }

    private float Roll((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Noise.Hash((int)dice++));

    /// <summary>
    /// Position and velocity are in the space Emit chose; Angle and Spin are in radians.
    /// </summary>
    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
