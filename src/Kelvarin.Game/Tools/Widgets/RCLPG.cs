namespace Kelvarin.Game.Tools;

/// <summary>Holds a volume for light probes, given in world space, and so keeps its object at the origin.</summary>
public sealed class RCLPG : Component
{
    public Bounds ProbeVolume;
    public Vector3 Subdivisions = new(5f, 5f, 5f);
    public Vector3 steps = new(5f, 5f, 5f);

    /// <summary>Tags of the objects that count as ground when probes are placed.</summary>
    public List<string> TagGroundAccountingObject { get; } = [];
    public bool Auto;

    /// <summary>Probes are placed while editing a level; a running game has nothing to place them in.</summary>
    public void Generate() { }

    protected override void Update() => Transform.SetPose(Vector3.Zero, Quaternion.Identity);
}
