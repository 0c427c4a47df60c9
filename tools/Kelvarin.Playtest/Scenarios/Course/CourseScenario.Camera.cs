using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Playtest.Scenarios;

public sealed partial class CourseScenario
{
    private LensWatch? lensWatch;

    /// <summary>While a lens set beside the body films it, the own camera is not where the rig put it.</summary>
    private bool filming;

    /// <summary>Starts counting, frame by frame, the frames whose near plane is in the level and those with the own body not drawn.</summary>
    private void WatchLens()
    {
        var watch = lensWatch = new LensWatch();
        player.Autopilot = () =>
        {
            if (!filming && GameCameraRig.GetInstance()?.mainCamera is { } lens)
                watch.Look(lens);
        };
    }

    /// <summary>Stops counting: no frame showed the inside of a wall, and none lost the body.</summary>
    private void ExpectClearLens(string during)
    {
        var watch = lensWatch!;
        (player.Autopilot, lensWatch) = (null, null);
        player.Expect(() => watch.Frames > 30 && watch.InWall == 0 && watch.Hidden == 0,
            $"the camera out of the walls with the body drawn {during}, not {watch.InWall} of {watch.Frames} frames in {watch.FirstWall} " +
            $"and {watch.Hidden} with the body gone");
    }

    /// <summary>
    /// Backs up against the outer side of the right-hand run wall, the view away from it, and looks about: the camera stays
    /// out of the wall and the body stays drawn.
    /// </summary>
    private void BackToTheWall()
    {
        var wall = CourseGround.WallLane + Parkour.WallGap / 2 + 0.25f;
        // Round the walls' far end, which the run ended beside.
        var beyond = CourseGround.WallStart + Parkour.ChainLength + 1.5f;
        if (Feet.Z < beyond)
            RunTo(new Vector3(Feet.X, 0f, beyond));
        RunTo(new Vector3(wall + 2.5f, 0f, beyond));
        RunTo(new Vector3(wall + 2.5f, 0f, CourseGround.WallStart + 4f));
        Face(90f);
        WatchLens();

        // A step from the wall, where the camera comes in short of it with the body in sight, and then right back against it.
        var face = wall + 0.25f;
        player.Hold(Key.S).Until(() => body.myTransform!.Position.X < face + 1.1f, 2f, "the body a step from the wall").Release(Key.S).Wait(0.5f);
        player.Shot("a-step-from-the-wall");
        player.Hold(Key.S).Wait(0.8f);
        player.Expect(() => body.myTransform!.Position.X < face + 0.5f, $"the body backed up to the wall, not at {Feet}");
        player.Release(Key.S);
        foreach (var look in (ReadOnlySpan<Vector2>)[new(-30f, 0f), new(60f, -10f), new(-30f, 25f)])
        {
            for (var frame = 0; frame < 10; frame++)
                player.Look(look / 10f).Wait(Play.FrameTime);
            player.Wait(0.3f);
        }

        player.Shot("back-to-the-wall");
        ExpectClearLens("with the back to the wall");
    }

    /// <summary>Turns the view by the mouse to a heading.</summary>
    private void Face(float heading)
    {
        for (var frame = 0; frame < 90; frame++)
        {
            var error = Scalar.DeltaAngle(player.Read(() => GameCameraRig.Instance.getMainCameraT()!.Forward.Heading), heading);
            if (MathF.Abs(error) < 1f && frame > 30)
                break;
            player.Look(new Vector2(Math.Clamp(error * 0.6f, -40f, 40f), 0f)).Wait(Play.FrameTime);
        }
    }

    private sealed class LensWatch
    {
        public int Frames, InWall, Hidden;
        public string? FirstWall;

        public void Look(Camera lens)
        {
            Frames++;
            if ((lens.CullingMask & (1 << Layers.LocalPlayer)) == 0)
                Hidden++;

            // The near plane's rectangle, a hair thick: a slab fills the picture when it cuts into a solid of the level.
            var view = lens.Transform;
            var slope = MathF.Tan(float.DegreesToRadians(lens.FieldOfView) / 2f);
            var half = new Vector3(slope * lens.Aspect, slope, 0f) * lens.NearClip + new Vector3(0f, 0f, 0.001f);
            if (Overlap.Box(view.Position + view.Forward * lens.NearClip, half, view.Rotation, LayerMask.Of(Layers.Default)) is [var solid, ..])
                (InWall, FirstWall) = (InWall + 1, FirstWall ?? solid.SceneObject.Name);
        }
    }
}
