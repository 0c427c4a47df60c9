namespace Kelvarin.Content.Agents;

/// <summary>The third-person camera: rig, holder, turning pivot, shaker and camera, with the aim point under the camera.</summary>
public static class CameraRig
{
    public static readonly Template Template = new("Camera Rig", root =>
    {
        var shaker = root.AddChild("Holder").AddChild("Pivot").AddChild("Shaker");
        var camera = shaker.AddChild("Main Camera", new Vector3(0.5f, 0f, -3f));
        var lens = camera.Add(new Camera { FieldOfView = 60f, NearClip = 0.05f });
        camera.Add<AudioListener>();
        var aim = camera.AddChild("Aim Target", Vector3.Forward * 20f);
        var hit = camera.AddChild("Hit Position");
        root.Add<Recoil>();
        var rig = root.Add(new GameCameraRig
        {
            mainCamera = lens,
            aimTarget = aim.Transform,
            hitPositionTransform = hit.Transform,

            // Every frame after the pose, or mouse motion between the slower steps is lost.
            updateFrame = GameCameraRig.UpdateFrame.LateUpdate,
            WallLayers = LayerMask.Of(Layers.Default),
            // The aim ray starts behind the player, so it must pass through everything of the player's own.
            hitLayer = LayerMask.Castable & ~LayerMask.Of(
                Layers.LocalPlayer, Layers.LocalHitBox, Layers.HitBoxParent, Layers.Triggers, Layers.PlayerTrigger, Layers.Ledge),
            movement = { movementLerpSpeed = 0.95f },
            cameraSettings =
            {
                rotationSpeed = 0.95f,
                currentOffset = new Vector3(0.5f, 0f, -3f),
                maxCheckDist = 0.2f,

                // The settings page's own defaults, for a player who has never opened it: 1 would turn 0.03 degrees a pixel.
                defaultSensitivity = 5f,
                aimSensitivity = 3f,
                freeFireSensitivity = 4f,
            },

            // A level horizon: any other midpoint tilts the view and with it the steering.
            bobSettings = { midpoint = 0f },
            isActive = true,
        });
        rig.shaker = shaker.Add<CameraShaker>();
    });
}
