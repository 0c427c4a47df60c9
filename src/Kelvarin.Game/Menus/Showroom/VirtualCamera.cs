namespace Kelvarin.Game.Menus;

/// <summary>A viewpoint. While it is enabled, the real camera takes its pose.</summary>
public sealed class VirtualCamera : Component
{
    public required Transform driven;

    protected override void LateUpdate() => driven.SetPose(Transform.Position, Transform.Rotation);
}
