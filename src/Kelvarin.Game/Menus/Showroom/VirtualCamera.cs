namespace Kelvarin.Game.Menus;

/// <summary>A viewpoint. While it is enabled, the real camera takes its pose and its lens.</summary>
public sealed class VirtualCamera : Component
{
    public required Camera driven;
    public required float fieldOfView;

    protected override void LateUpdate()
    {
        driven.Transform.SetPose(Transform.Position, Transform.Rotation);
        driven.FieldOfView = fieldOfView;
    }
}
