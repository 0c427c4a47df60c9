using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Plays the obstacle course by keys and mouse alone: vaults over the three blocks of the first lane, climbs onto the three of
/// the second, and runs along a wall of the third, jumps across to the other and runs on. Each move is filmed from the side.
/// </summary>
public sealed partial class CourseScenario : Scenario
{
    /// <summary>Where the lens films a wall run from: high over the lane, beside a runner on the right-hand wall, clear of both walls.</summary>
    private static readonly Vector3 OverTheLane = new(-3.6f, 3.5f, 0.5f);

    private Tester player = null!;
    private PlayerController body = null!;

    public override string Name => "course";

    public override string Summary => "Vaults, climbs onto blocks and runs along walls on the obstacle course by keys and mouse, filmed from the side.";

    private Vector3 Feet => player.Read(() => body.myTransform!.Position);

    private PlayerController.AbilityType Current => player.Read(() => body.currentAbilityType);

    public override void Run(Play play)
    {
        player = play.Launch("course").Wait(1f);
        player.Until(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 5f, "a body on the course");
        body = player.Read(() => Scene.FindAll<PlayerController>()[0]);
        player.Shot("start");

        foreach (var (type, lane, face) in CourseGround.Blocks)
            Cross(type, lane, face);
        WallRun();
        ClimbRoute();
        CatchTheBlock();
        TakeCover();
    }

    /// <summary>Runs at a block from its lane's start and presses Space in reach; the body must end over it or on it.</summary>
    private void Cross(VaultType type, float lane, float face)
    {
        var (height, depth) = Parkour.Size(type);
        // Between the lanes, and just past the block before.
        Approach(new Vector3(lane, 0f, face - 3.5f), (CourseGround.VaultLane + CourseGround.ClimbLane) / 2f);
        player.Hold(Key.W);
        player.Until(() => body.myTransform!.Position.Z > face - 1.3f, 3f, $"the {type} block in reach");
        PressUntil(PlayerController.AbilityType.Vault, type.ToString());
        var vault = player.Read(() => (VaultAbility)body.GetAbility(PlayerController.AbilityType.Vault)!);
        player.Expect(() => vault.currentType == type, $"a {type}, not a {vault.currentType}");
        FilmFromSide(type.ToString(), PlayerController.AbilityType.Vault, new Vector3(-6f, 0.6f, 0.5f));
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f, $"the {type} over");
        player.Release().Wait(0.6f);

        var feet = Feet;
        if ((int)type % 2 == 1)
        {
            player.Expect(() => MathF.Abs(feet.Y - height) < 0.1f && feet.Z > face && feet.Z < face + depth,
                $"the body on top of the {type} block, not at {feet}");
            player.Hold(Key.W).Wait(0.8f).Release(Key.W).Wait(0.8f);
        }
        else
        {
            player.Expect(() => MathF.Abs(feet.Y) < 0.1f && feet.Z > face + depth, $"the body beyond the {type} block, not at {feet}");
        }

        player.Hold(Key.D).Wait(0.4f).Release().Wait(0.3f);
        player.Expect(() => body.locomotiveAbility!.movementState is not LocomotiveAbility.MovementState.Fall, $"control back after the {type}");
    }

    /// <summary>Jumps beside the right-hand wall, runs along it, jumps across to the other and runs on.</summary>
    private void WallRun()
    {
        Approach(new Vector3(CourseGround.WallLane + 1.2f, 0f, CourseGround.WallStart - 6f), (CourseGround.ClimbLane + CourseGround.WallLane) / 2f - 0.5f);
        player.Hold(Key.W);
        player.Until(() => body.myTransform!.Position.Z > CourseGround.WallStart - 1f, 3f, "the wall in reach");
        var start = Feet;
        PressUntil(PlayerController.AbilityType.WallRun, "wall run");
        var run = player.Read(() => (WallRunAbility)body.GetAbility(PlayerController.AbilityType.WallRun)!);
        FilmFromSide("wall-run", PlayerController.AbilityType.WallRun, OverTheLane, frames: 4);
        player.Expect(() => run.cachedDirection == WallRunAbility.WallRunDirection.Right, $"a run on the right wall, not {run.cachedDirection}");

        // Across to the left wall: away from the right one, and Space again once the other is near.
        player.Hold(Key.A).Press(Key.Space);
        player.Until(() => run.wallRunState == WallRunAbility.WallRunStates.WallJump, 0.5f, "a wall jump");
        player.Shot("wall-jump");
        player.Release(Key.A);
        for (var tries = 0; tries < 12 && run.cachedDirection != WallRunAbility.WallRunDirection.Left; tries++)
            player.Press(Key.Space);
        player.Expect(() => run.cachedDirection == WallRunAbility.WallRunDirection.Left, "a second run, on the left wall");
        FilmFromSide("second-run", PlayerController.AbilityType.WallRun, OverTheLane with { X = -OverTheLane.X }, frames: 3);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 4f, "the runner back on foot");
        player.Release().Wait(0.6f);

        var travelled = Feet.Z - start.Z;
        player.Expect(() => travelled > 6f && MathF.Abs(Feet.Y) < 0.1f, $"a run of more than 6 m ending on the ground, not {travelled:0.0} m to {Feet}");
        player.Hold(Key.W).Wait(0.6f);
        player.Expect(() => body.locomotiveAbility!.movementState is LocomotiveAbility.MovementState.Moving or LocomotiveAbility.MovementState.MoveStart,
            "the stick obeyed after the wall run");
        player.Release();
        player.Shot("end");
    }

    /// <summary>Holds Space until the move starts.</summary>
    private void PressUntil(PlayerController.AbilityType ability, string move)
    {
        player.Hold(Key.Space);
        player.Until(() => body.currentAbilityType == ability, 0.8f, $"a {move}");
        player.Release(Key.Space);
    }

    /// <summary>
    /// Back to the start line down the open ground at <paramref name="aside"/> when the spot lies behind, then to the spot by the mouse and
    /// W, and turns to face
    /// along +z, the way every lane runs.
    /// </summary>
    private void Approach(Vector3 spot, float aside)
    {
        if (Feet.Z > spot.Z + 0.5f)
        {
            RunTo(new Vector3(aside, 0f, Feet.Z));
            RunTo(new Vector3(aside, 0f, CourseGround.StartLine - 3f));
        }

        RunTo(spot);
        for (var frame = 0; frame < 90; frame++)
        {
            var error = Scalar.DeltaAngle(player.Read(() => GameCameraRig.Instance.getMainCameraT()!.Forward.Heading), 0f);
            if (MathF.Abs(error) < 1f && frame > 30)
                break;
            player.Look(new Vector2(Math.Clamp(error * 0.6f, -40f, 40f), 0f)).Wait(Play.FrameTime);
        }
    }

    private void RunTo(Vector3 spot)
    {
        player.Hold(Key.W);
        for (var elapsed = 0f; ; elapsed += Play.FrameTime)
        {
            var (at, facing) = player.Read(() => (body.myTransform!.Position, GameCameraRig.Instance.getMainCameraT()!.Forward));
            if (Vector3.Distance(at.Flat, spot.Flat) < 0.6f)
                break;
            if (elapsed > 20f)
                throw player.Failure($"to reach {spot}");

            // Turning on the spot first, or a runner circles a spot close beside it.
            var error = Scalar.DeltaAngle(facing.Heading, (spot - at).Heading);
            if (MathF.Abs(error) > 45f)
                player.Release(Key.W);
            else
                player.Hold(Key.W);
            player.Look(new Vector2(Math.Clamp(error * 0.6f, -40f, 40f), 0f)).Wait(Play.FrameTime);
        }

        player.Release(Key.W);
    }

    /// <summary>Frames taken by a lens set beside the body for each picture, and put back.</summary>
    private void FilmFromSide(string move, PlayerController.AbilityType during, Vector3 from, int frames = 5, float every = 0.12f)
    {
        for (var frame = 0; frame < frames && Current == during; frame++)
        {
            player.Wait(every);
            if (!player.Play.IsDrawn)
                continue;

            var lens = player.Read(() => Camera.Main!.Transform);
            var (position, rotation) = player.Read(() => (lens.LocalPosition, lens.LocalRotation));
            player.Arrange(() =>
            {
                var middle = body.myTransform!.Position + Vector3.Up * 1f;
                lens.Position = middle + from;
                lens.Rotation = Quaternion.Look(middle - lens.Position);
            });
            player.Shot($"{move}-{frame}");
            player.Arrange(() => (lens.LocalPosition, lens.LocalRotation) = (position, rotation));
        }
    }
}
