namespace Kelvarin.Playtest;

/// <summary>
/// A scripted player that plays by keys and mouse alone: it walks the map's ground to where it is sent, turns the camera
/// with the mouse, aims and fires at the nearest enemy in sight, and keeps to a zone while it holds one. It only reads the
/// world to decide, as a player reads the screen.
/// </summary>
public sealed class Pilot
{
    /// <summary>Mouse pixels per degree of error, each frame: quick to turn, without overshooting.</summary>
    private const float Gain = 0.6f, MaxPixels = 40f;

    /// <summary>Degrees off the target within which it fires; the head needs a steadier hand.</summary>
    private const float FiringCone = 4f, HeadFiringCone = 2f;

    /// <summary>The middle of the head's hit box, above its bone.</summary>
    private const float HeadCentre = 0.12f;

    /// <summary>Metres within which an enemy is seen and shot at.</summary>
    private const float SightRange = 45f;

    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default);

    private readonly Tester player;
    private readonly NavGrid? ground;
    private readonly List<Vector3> corners = [];
    private readonly Random random;
    private Vector3? goal;
    private float holdRadius;
    private int corner;
    private double checkedAt;
    private float bestDistance = float.MaxValue;
    private double strafeUntil;
    private Key strafeKey = Key.D;
    private bool diedSinceSent;

    public Pilot(Tester player, NavGrid? ground, int seed)
    {
        (this.player, this.ground, random) = (player, ground, new Random(seed));
        player.Autopilot = Step;
    }

    /// <summary>Decides who is worth shooting; by default every other live body.</summary>
    public Func<PlayerController, PlayerController, bool> IsEnemy { get; set; } = (_, _) => true;

    /// <summary>Off, it walks and keeps its zone but never fires.</summary>
    public bool Shoots { get; set; } = true;

    /// <summary>On, it aims at the head of the enemy rather than at the chest.</summary>
    public bool AimsAtHead { get; set; }

    /// <summary>Something else worth shooting when no enemy player is in sight: its aim point as seen from the lens, if any.</summary>
    public Func<Transform, Vector3?>? Quarry { get; set; }

    /// <summary>The enemy it shot at last, for the scenario's tally.</summary>
    public PlayerController? Target { get; private set; }

    public bool Arrived { get; private set; }

    /// <summary>Walks there; with a radius, it then wanders inside that circle until sent elsewhere.</summary>
    public void GoTo(Vector3 place, float radius = 0f)
    {
        (goal, holdRadius, Arrived, corner, bestDistance, diedSinceSent) = (place, radius, false, 0, float.MaxValue, false);
        corners.Clear();
    }

    /// <summary>Lets go of everything and stands still.</summary>
    public void Stop()
    {
        goal = null;
        player.Feed.ReleaseAll();
    }

    private void Step()
    {
        var feed = player.Feed;
        if (Scene.FindAll<PlayerController>().FirstOrDefault(body => body.isLocal) is not { myTransform: { } me } self
            || self.networkPlayer is { isDead: true } || GameCameraRig.GetInstance()?.getMainCameraT() is not { } lens)
        {
            diedSinceSent |= Scene.FindAll<PlayerController>().Any(body => body.isLocal && body.networkPlayer is { isDead: true });
            feed.ReleaseAll();
            return;
        }

        // Back from a death somewhere else, it finds its way again rather than walking straight at its zone.
        if (diedSinceSent && goal is { } sentTo)
            GoTo(sentTo, holdRadius);

        Target = Shoots ? NearestEnemyInSight(self, lens) : null;
        var aimAt = Target is { myTransform: not null } enemy ? AimPoint(enemy) : Shoots ? Quarry?.Invoke(lens) : null;
        var walkTo = NextCorner(me.Position);
        var lookAt = aimAt ?? (walkTo is { } next ? next + Vector3.Up * 1.5f : (Vector3?)null);
        var error = lookAt is { } point ? Turn(lens, point) : 0f;

        var firing = aimAt is not null && error < (AimsAtHead && Target is not null ? HeadFiringCone : FiringCone);
        Set(Key.MouseRight, aimAt is not null);
        Set(Key.MouseLeft, firing);
        // Turning on the spot first keeps it from overshooting inside a zone.
        Set(Key.W, walkTo is not null && (error < 30f || (aimAt is null && !Arrived)));
        Set(Key.LeftShift, false);
        Set(Key.A, strafeKey == Key.A && Time.Now < strafeUntil);
        Set(Key.D, strafeKey == Key.D && Time.Now < strafeUntil);
        if (walkTo is { } towards && !Arrived)
            Unstick(me.Position, towards);
    }

    private Vector3 AimPoint(PlayerController enemy) =>
        AimsAtHead && enemy.characterModel?.animator is { } body
            ? body.GetBone(HumanBodyBones.Head).TransformPoint(Vector3.Up * HeadCentre)
            : enemy.myTransform!.Position + Vector3.Up * 1.2f;

    /// <summary>The corner to walk to now, or none when it has arrived and holds no zone.</summary>
    private Vector3? NextCorner(Vector3 at)
    {
        if (goal is not { } place)
            return null;

        if (!Arrived && Vector3.Distance(at.Flat, place.Flat) < MathF.Max(holdRadius * 0.7f, 1.2f))
        {
            Arrived = true;
            corners.Clear();
        }

        if (Arrived)
            return holdRadius > 0f ? Wander(at, place) : null;

        if (corners.Count == 0)
        {
            if (ground is null || !ground.FindPath(at, place, corners) && corners.Count == 0)
                corners.Add(place);
            corner = corners.Count > 1 ? 1 : 0;
        }

        while (corner < corners.Count - 1 && Vector3.Distance(at.Flat, corners[corner].Flat) < 0.9f)
            corner++;
        return corners[corner];
    }

    /// <summary>Keeps moving inside the zone, so that it is no standing target.</summary>
    private Vector3 Wander(Vector3 at, Vector3 place)
    {
        if (corners.Count == 0 || Vector3.Distance(at.Flat, corners[0].Flat) < 0.8f)
        {
            var angle = random.NextSingle() * MathF.Tau;
            corners.Clear();
            corners.Add(place + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (holdRadius * 0.5f * random.NextSingle()));
        }

        return corners[0];
    }

    /// <summary>Moves the mouse toward the point and answers how many degrees remain.</summary>
    private float Turn(Transform lens, Vector3 point)
    {
        var (facing, wanted) = (lens.Forward, (point - lens.Position).Normalized);
        var yaw = Scalar.DeltaAngle(facing.Heading, wanted.Heading);
        var pitch = (MathF.Asin(Math.Clamp(wanted.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(facing.Y, -1f, 1f))) * Scalar.ToDegrees;
        var pixels = new Vector2(Math.Clamp(yaw * Gain, -MaxPixels, MaxPixels), Math.Clamp(pitch * Gain, -MaxPixels, MaxPixels));
        if (pixels.LengthSquared() > 0.01f)
            player.Look(pixels);
        return MathF.Sqrt(yaw * yaw + pitch * pitch);
    }

    private PlayerController? NearestEnemyInSight(PlayerController self, Transform lens)
    {
        PlayerController? nearest = null;
        var best = SightRange;
        foreach (var other in Scene.FindAll<PlayerController>())
        {
            if (other == self || other.myTransform is not { } body || other.networkPlayer is { isDead: true } || !IsEnemy(self, other))
                continue;

            var chest = body.Position + Vector3.Up * 1.2f;
            var distance = Vector3.Distance(lens.Position, chest);
            if (distance < best && !Cast.Ray(lens.Position, (chest - lens.Position).Normalized, out _, distance - 0.6f, Walls))
                (nearest, best) = (other, distance);
        }

        return nearest;
    }

    /// <summary>Each second without progress it jumps (which also vaults), strafes a little and plans again.</summary>
    private void Unstick(Vector3 at, Vector3 towards)
    {
        player.Feed.Release(Key.Space);
        if (Time.Now - checkedAt < 1f)
            return;

        var distance = Vector3.Distance(at.Flat, towards.Flat);
        if (distance > bestDistance - 0.4f)
        {
            player.Feed.Press(Key.Space);
            strafeKey = random.Next(2) == 0 ? Key.A : Key.D;
            strafeUntil = Time.Now + 0.5f;
            corners.Clear();
        }

        (checkedAt, bestDistance) = (Time.Now, distance);
    }

    private void Set(Key key, bool down)
    {
        if (down)
            player.Feed.Press(key);
        else
            player.Feed.Release(key);
    }
}
