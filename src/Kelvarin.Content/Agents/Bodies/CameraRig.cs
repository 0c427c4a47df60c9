namespace Kelvarin.Content.Agents;

/// <summary>The third-person camera: rig, holder, turning pivot, shaker and camera, with the aim point under the camera.</summary>
public static class CameraRig
{
    public static readonly Template Template = new("Camera Rig", root =>
    {
        var holder = root.AddChild("Holder");
        var pivot = holder.AddChild("Pivot");
        var shaker = pivot.AddChild("Shaker");
        var camera = shaker.AddChild("Main Camera", new Vector3(0.5f, 0f, -3f));
        camera.Add(new Camera { FieldOfView = 60f, NearClip = 0.05f });
        camera.Add<AudioListener>();
        var aim = camera.AddChild("Aim Target", Vector3.Forward * 20f);
        root.Add(new GameCameraRig { aimTarget = aim.Transform });
    });
}
