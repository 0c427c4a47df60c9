namespace Kelvarin.Game.Tools;

/// <summary>Holds a volume for light probes, given in world space, and so keeps its object at the origin.</summary>
public sealed class RCLPG : Component
{
    public Bounds ProbeVolume;

    protected override void Update() => Transform.SetPose(Vector3.Zero, Quaternion.Identity);
}
