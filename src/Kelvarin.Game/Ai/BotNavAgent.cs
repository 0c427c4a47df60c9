namespace Kelvarin.Game.Ai;

/// <summary>
/// Finds a bot's way over the scene's navigation grid and says how fast to go which way: it follows the path's corners,
/// cuts to a later corner whenever the straight line allows, slows to a stop at the end, and steps aside from other bots.
/// Without <see cref="updatePosition"/> it only computes the velocity, for a mover that adds gravity.
/// </summary>
public sealed class BotNavAgent : Component
{
    /// <summary>Seconds between two plans toward a destination that stays put.</summary>
    private const float ReplanInterval = 2f;

    /// <summary>A destination that moves this far is planned for again.</summary>
    private const float ReplanDistance = 1f;

    /// <summary>Metres from a corner at which the next one is taken.</summary>
    private const float CornerReach = 0.6f;

    /// <summary>Seconds between two progress checks.</summary>
    private const float ProgressInterval = 0.5f;

    public NavGrid? grid;
    public float speed = 3.5f;
    public float acceleration = 14f;
    public float stoppingDistance = 0.3f;

    /// <summary>Bots keep twice this from each other's middles.</summary>
    public float avoidanceRadius = 0.6f;

    public bool updatePosition = true;
    public bool isStopped;

    private readonly List<Vector3> path = [];
    private int corner;
    private Vector3 plannedFor;
    private float plannedAt = float.NegativeInfinity;
    private float lookedAheadAt;
    private Vector3 lastSample;
    private float sampledAt;
    private float sidestepUntil;
    private Vector3 sidestep;

    public Vector3 velocity { get; private set; }

    public Vector3 desiredVelocity { get; private set; }

    public Vector3? destination { get; private set; }

    public IReadOnlyList<Vector3> corners => path;

    /// <summary>Seconds in a row that it wanted to move and hardly did.</summary>
    public float stuckTime { get; private set; }

    /// <summary>Flat metres to the destination; zero without one.</summary>
    public float remainingDistance => destination is { } goal ? Vector3.Distance(Transform.Position.Flat, goal.Flat) : 0f;

    public void SetDestination(Vector3 point)
    {
        isStopped = false;
        destination = point;
    }

    public void ResetPath()
    {
        destination = null;
        path.Clear();
    }

    /// <summary>Puts the bot there at once, with no path and no speed.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
        (velocity, desiredVelocity, stuckTime) = (Vector3.Zero, Vector3.Zero, 0f);
        lastSample = position;
    }

    protected override void OnEnabled()
    {
        grid ??= BotNavigation.GetInstance()?.grid;
        World.Get<Crowd>().agents.Add(this);
        lastSample = Transform.Position;
        sampledAt = Time.Now;
    }

    protected override void OnDisabled()
    {
        World.Get<Crowd>().agents.Remove(this);
        (velocity, desiredVelocity, stuckTime) = (Vector3.Zero, Vector3.Zero, 0f);
    }

    protected override void Update()
    {
        var dt = Time.Delta;
        var position = Transform.Position;
        var wanted = isStopped || destination is null ? Vector3.Zero : Seek(position);
        if (Time.Now < sidestepUntil)
            wanted += sidestep;
        desiredVelocity = (wanted + Avoidance(position)).Flat.ClampLength(speed);
        velocity = velocity.MoveTowards(desiredVelocity, acceleration * dt);
        if (updatePosition)
            Transform.Position = position + velocity * dt;
        CheckProgress(position);
    }

    private Vector3 Seek(Vector3 position)
    {
        var goal = destination!.Value;
        if (path.Count == 0 || Vector3.Distance(goal, plannedFor) > ReplanDistance || Time.Now - plannedAt > ReplanInterval)
            Plan(position, goal);

        while (corner < path.Count - 1 && Vector3.Distance(position.Flat, path[corner].Flat) < CornerReach)
            corner++;

        // Smoothing: once in a while, cut straight to the corner after the next one when nothing is in the way.
        if (corner < path.Count - 1 && grid is { } ground && Time.Now - lookedAheadAt > 0.2f)
        {
            lookedAheadAt = Time.Now;
            if (ground.IsStraightWalk(position, path[corner + 1]))
                corner++;
        }

        var remaining = Vector3.Distance(position.Flat, goal.Flat);
        if (remaining <= stoppingDistance)
            return Vector3.Zero;

        var towards = (path[corner] - position).Flat.Normalized;
        return towards * (speed * MathF.Min(1f, remaining / 1.5f + 0.3f));
    }

    private void Plan(Vector3 position, Vector3 goal)
    {
        (plannedFor, plannedAt) = (goal, Time.Now);
        if (grid is null || !grid.FindPath(position, goal, path) && path.Count == 0)
        {
            path.Clear();
            path.Add(goal);
        }

        corner = path.Count > 1 ? 1 : 0;
    }

    /// <summary>A push away from every other bot that is too near, and a turn aside from one that it closes in on.</summary>
    private Vector3 Avoidance(Vector3 position)
    {
        var push = Vector3.Zero;
        var (near, ahead) = (avoidanceRadius * 2f, avoidanceRadius * 4f);
        foreach (var other in World.Get<Crowd>().agents)
        {
            if (other == this)
                continue;

            var away = (position - other.Transform.Position).Flat;
            var distance = away.Length();
            if (distance >= ahead || MathF.Abs(position.Y - other.Transform.Position.Y) > 1.5f)
                continue;

            // Two on one spot part by who came first.
            var direction = distance > 1e-3f ? away / distance : (SceneObject.Id < other.SceneObject.Id ? Vector3.Right : Vector3.Left);
            if (distance < near)
                push += direction * ((1f - distance / near) * speed * 2f);
            if (Vector3.Dot(velocity - other.velocity, -direction) > 0f)
                push += Vector3.Cross(Vector3.Up, direction) * ((1f - distance / ahead) * speed);
        }

        return push;
    }

    /// <summary>Wanting to move and hardly moving for a while: plan again, and step aside for a moment.</summary>
    private void CheckProgress(Vector3 position)
    {
        if (Time.Now - sampledAt < ProgressInterval)
            return;

        var moved = Vector3.Distance(position.Flat, lastSample.Flat);
        var trying = desiredVelocity.Length() > speed * 0.3f;
        stuckTime = trying && moved < 0.15f ? stuckTime + (Time.Now - sampledAt) : 0f;
        (lastSample, sampledAt) = (position, Time.Now);
        if (stuckTime < 1.5f)
            return;

        path.Clear();
        sidestep = Vector3.Cross(Vector3.Up, desiredVelocity.Normalized) * (Rng.Value < 0.5f ? speed : -speed);
        sidestepUntil = Time.Now + 0.6f;
    }

    /// <summary>Every enabled agent of the world, for avoidance.</summary>
    public sealed class Crowd
    {
        public readonly List<BotNavAgent> agents = [];
    }
}
