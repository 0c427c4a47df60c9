using static Kelvarin.Game.Character.GameCameraRig;

namespace Kelvarin.Game.Tests.Character;

public sealed class WallRunTests
{
    /// <summary>
    /// The wall's side and the air each have their offset and blend speed. They change the offset only: the anchor stays
    /// where the last aim put it, for the ability that comes next to set.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f, 3f)]
    [InlineData(false, false, -1f, 3f)]
    [InlineData(true, true, 0.5f, 7f)]
    [InlineData(false, true, 0.5f, 7f)]
    public void The_wall_and_air_camera_offsets_move_only_the_offset(bool isLeft, bool air, float offsetX, float speed)
    {
        using var world = new TestWorld();
        var rig = new SceneObject("Camera Rig").Add(new GameCameraRig { isActive = true });
        var (body, aim) = (new SceneObject("Base").Transform, new SceneObject("Aim").Transform);
        rig.SetTargetTransform(body, aim);
        rig.SetCharacterPositionTarget(CameraCharacterPosition.AimPosition);
        var wallRun = new WallRunAbility
        {
            leftCameraPosition = new Vector3(1f, 0f, -3f),
            rightCameraPosition = new Vector3(-1f, 0f, -3f),
            defaultCameraPosition = new Vector3(0.5f, 0f, -3f),
            cameraLerpSpeed = 3f,
            defaultCameraLerpSpeed = 7f,
        };

        wallRun.setCameraMainPosition(isLeft, air);

        Assert.Equal((new Vector3(offsetX, 0f, -3f), speed), (rig.getCurrentOffset(), rig.movement.currentOffsetLerpSpeed));
        Assert.Same(aim, rig.target);
    }
}
