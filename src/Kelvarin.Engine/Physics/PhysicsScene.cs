namespace Kelvarin.Engine.Physics;

/// <summary>A world's physics: its colliders, its moving bodies and the rules for which layers meet.</summary>
public sealed class PhysicsScene : IDisposable
{
    private readonly LayerMask[] meets = [.. Enumerable.Repeat(LayerMask.All, 32)];
    private readonly List<ColliderProxy> scratch = [];

    public PhysicsScene()
    {
        Dynamics = new Dynamics(this);
        World.Current.On(FramePhase.Physics, Step);
        World.Current.On(FramePhase.BeforeUpdate, () => Dynamics.Show(Time.PhysicsBlend));
    }

    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    internal static PhysicsScene Current => World.Get<PhysicsScene>();

    internal ColliderSet Colliders { get; } = new();

    internal Dynamics Dynamics { get; }

    /// <summary>Lets queries see every collider where its transform is now, without waiting for the next step.</summary>
    public static void SyncTransforms() => Current.Colliders.Sync();

    /// <summary>Bodies, controllers and triggers on <paramref name="layer"/> meet only those layers. Casts are not affected.</summary>
    public static void LimitCollisions(int layer, LayerMask to)
    {
        var meets = Current.meets;
        meets[layer] &= to;
        for (var other = 0; other < meets.Length; other++)
        {
            if (!to.Contains(other))
                meets[other] &= ~LayerMask.Of(layer);
        }
    }

    public void Dispose() => Dynamics.Dispose();

    internal LayerMask MaskOf(Collider collider) => meets[collider.Layer];

    internal bool CanMeet(Collider a, Collider b) => a != b && meets[a.Layer].Contains(b.Layer) && !a.Ignores(b);

    /// <summary>The list is reused by the next call.</summary>
    internal List<ColliderProxy> Near(Bounds bounds, LayerMask mask) => Colliders.Near(bounds, mask, scratch);

    private void Step()
    {
        Colliders.Sync();
        Dynamics.Step(Time.PhysicsStep);

        var reporters = Colliders.Reporters;
        for (var i = 0; i < reporters.Count; i++)
            reporters[i].Report(this);
        reporters.RemoveAll(static reporter => !reporter.Collider.IsRunning);
    }
}
