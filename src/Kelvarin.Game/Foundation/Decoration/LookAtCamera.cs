namespace Kelvarin.Game.Foundation;

/// <summary>A billboard. It is mirrored, because looking at the camera shows its back.</summary>
public sealed class LookAtCamera : Component
{
    protected override void Start() => Transform.LocalScale = new Vector3(-1f, 1f, 1f);

    protected override void Update()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}
