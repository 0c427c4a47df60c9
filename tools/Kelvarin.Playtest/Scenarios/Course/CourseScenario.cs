using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Plays the obstacle course by keys and mouse alone while a second player in the same room watches: vaults over the three
/// blocks of the first lane, climbs onto the three of the second, and runs along a wall of the third, jumps across to the
/// other and runs on, then backs up against a wall; through the run and by the wall the camera stays out of the walls with
/// the body drawn. The watcher's copy must make each move too and end where the owner does, also for a third player who
/// joins in the middle of one. Each move is filmed from the side on both screens.
/// </summary>
public sealed partial class CourseScenario : Scenario
{
    /// <summary>Where the lens films a wall run from: high over the lane, beside a runner on the right-hand wall, clear of both walls.</summary>
    private static readonly Vector3 OverTheLane = new(-3.6f, 3.5f, 0.5f);

    /// <summary>How far a copy may end from its owner once a move is over.</summary>
    private const float Tolerance = 0.3f;

    /// <summary>How far a clip may carry a copy from where the owner's ended: both are matched to the same points.</summary>
    private const float ClipTolerance = 0.15f;

    private readonly List<Watcher> watchers = [];
    private PlayerController.AbilityType watching;
    private Tester player = null!;
    private PlayerController body = null!;

    /// <summary>The owner's actor number, by which each watcher tells its copy from the other watchers'.</summary>
    private int owner;

    public override string Name => "course";

    public override string Summary =>
        "Vaults, climbs, runs along walls and takes cover on the obstacle course by keys and mouse while others watch, filmed from the side.";

    private Vector3 Feet => player.Read(() => body.myTransform!.Position);

    private PlayerController.AbilityType Current => player.Read(() => body.currentAbilityType);

    public override void Run(Play play)
    {
        player = play.Launch("net-course");
        player.Until(() => Own() is { hasInit: true, playerController: { isInitialize: true, currentAbility: not null } }, 10f, "a body on the course");
        (body, owner) = player.Read(() => (Own()!.playerController!, Own()!.networkId));
        Watch(play, "the start");
        player.Shot("start");

        foreach (var (type, lane, face) in CourseGround.Blocks)
            Watched(PlayerController.AbilityType.Vault, type.ToString(), () => Cross(type, lane, face));
        Watched(PlayerController.AbilityType.WallRun, "the wall run", WallRun);
        BackToTheWall();
        Watched(PlayerController.AbilityType.Climb, "the ledge route", ClimbRoute);
        Watched(PlayerController.AbilityType.Vault, "the climb over the block", CatchTheBlock);
        Watched(PlayerController.AbilityType.Cover, "cover", TakeCover);
    }

    private static NetworkPlayer? Own() => Scene.FindAll<NetworkPlayer>().FirstOrDefault(each => each.isMine);

    /// <summary>Another player enters the room; it waits until its copy of the owner has started and stands where the owner does.</summary>
    private void Watch(Play play, string during)
    {
        var eyes = play.Launch("net-course");
        NetworkPlayer? Copy() => Scene.FindAll<NetworkPlayer>().FirstOrDefault(each => !each.isMine && each.networkId == owner);
        eyes.Until(() => Copy() is { hasInit: true, playerController.currentAbility: not null }, 15f, $"a started copy of the owner, joining during {during}");
        var watcher = new Watcher(eyes, eyes.Read(() => Copy()!.playerController!));
        watcher.Begin(watching, body);
        eyes.Autopilot = () => watcher.Look(body);
        watchers.Add(watcher);
        Matches(watcher, $"joining during {during}");
    }

    /// <summary>The copy makes the owner's move, and stands where the owner does once the move is over.</summary>
    private void Watched(PlayerController.AbilityType ability, string move, Action perform)
    {
        watching = ability;
        watchers.ForEach(watcher => watcher.Begin(ability, body));
        perform();
        StandStill(move);
        foreach (var watcher in watchers)
        {
            watcher.Eyes.Expect(() => watcher.Seen.Contains(ability),
                $"the copy to show {ability} during {move}, not only {string.Join(", ", watcher.Seen)}");
            // A clip carries the copy by itself, off the stream: where it ended, against where the owner's ended. A copy in a
            // wall run or in cover follows the stream, and so does one that lets go of a hang: those are measured only once
            // the owner stands. Where a copy leaves them is wherever the stream had it when the switch came, and a switch
            // that was lost and sent again comes late while the stream goes on.
            var gaps = watcher.EndGaps.ToList();
            watcher.Eyes.Expect(() => ability is PlayerController.AbilityType.WallRun or PlayerController.AbilityType.Cover
                    || (gaps.Count > 0 && gaps.All(gap => gap.Streamed || gap.Gap < ClipTolerance)),
                $"each {ability} of the copy that a clip ends to end within {ClipTolerance} m of the owner's in {move}, not {string.Join(", ", gaps.Select(gap => $"{gap.Gap:0.00} m"))}");
            Matches(watcher, $"after {move}");
        }
    }

    /// <summary>Waits for the owner to come to rest with the hands off, which is where a move ends.</summary>
    private void StandStill(string move)
    {
        player.Release();
        var (at, still) = (Feet, 0f);
        for (var waited = 0f; still < 0.25f; waited += Play.FrameTime)
        {
            if (waited > 3f)
                throw player.Failure($"the body to come to rest after {move}");
            player.Wait(Play.FrameTime);
            var now = Feet;
            still = Vector3.Distance(now, at) < 0.005f ? still + Play.FrameTime : 0f;
            at = now;
        }
    }

    /// <summary>The copy is in the owner's ability and, once the stream has brought the owner's last positions, within reach of its place.</summary>
    private void Matches(Watcher watcher, string when)
    {
        var now = player.Read(() => (body.currentAbilityType, body.myTransform!.Position));
        watcher.Eyes.Until(() => watcher.Copy.currentAbilityType == now.currentAbilityType, 1f,
            $"the copy in {now.currentAbilityType} {when}, not {watcher.Copy.currentAbilityType}");
        var gap = float.NaN;
        player.Play.TryUntil(() => (gap = watcher.Eyes.Read(() => Vector3.Distance(watcher.Copy.myTransform!.Position, now.Position))) < Tolerance,
            StreamDelay(watcher.Eyes));
        watcher.Eyes.Expect(() => gap < Tolerance, $"the copy within {Tolerance} m of the owner {when}, not {gap:0.00} m");
    }

    /// <summary>
    /// How long the owner's last positions may take to reach a copy and carry it there after the owner has stopped: both legs
    /// of the line at their slowest, the update that carries them, on a lossy line two more lost in a row, and the glide of
    /// one interval.
    /// </summary>
    private float StreamDelay(Tester eyes)
    {
        var line = player.Play.Options.Line;
        var interval = 1f / eyes.Read(() => RoomClient.Current.SerializationRate);
        return (float)(line.RoundTrip + 2 * line.Jitter) + (line.Loss > 0 ? 4f : 2f) * interval;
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
        WatchLens();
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
        ExpectClearLens("in the wall run");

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
        Face(0f);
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

    /// <summary>Frames taken by a lens set beside the body for each picture, and put back: the owner's, then each watcher's of its copy.</summary>
    private void FilmFromSide(string move, PlayerController.AbilityType during, Vector3 from, int frames = 5, float every = 0.12f)
    {
        for (var frame = 0; frame < frames && Current == during; frame++)
        {
            player.Wait(every);
            if (!player.Play.IsDrawn)
                continue;

            filming = true;
            Film(player, body, from, $"{move}-{frame}");
            filming = false;
            for (var each = 0; each < watchers.Count; each++)
                Film(watchers[each].Eyes, watchers[each].Copy, from, $"{move}-{frame}-seen-by-{each + 2}");
        }
    }

    private static void Film(Tester eyes, PlayerController subject, Vector3 from, string title)
    {
        var lens = eyes.Read(() => Camera.Main!.Transform);
        var (position, rotation) = eyes.Read(() => (lens.LocalPosition, lens.LocalRotation));
        eyes.Arrange(() =>
        {
            var middle = subject.myTransform!.Position + Vector3.Up * 1f;
            lens.Position = middle + from;
            lens.Rotation = Quaternion.Look(middle - lens.Position);
        });
        eyes.Shot(title);
        eyes.Arrange(() => (lens.LocalPosition, lens.LocalRotation) = (position, rotation));
    }

    /// <summary>A second screen in the room, the copy of the owner on it, and the abilities the copy has shown since the last move began.</summary>
    private sealed record Watcher(Tester Eyes, PlayerController Copy)
    {
        private readonly List<(Vector3 At, PlayerController.AbilityType Next)> ownerEnds = [], copyEnds = [];
        private PlayerController.AbilityType watched, ownerWas, copyWas;

        public HashSet<PlayerController.AbilityType> Seen { get; } = [];

        /// <summary>
        /// How far each end of the watched ability on the copy lay from the same end on the owner, NaN for an end only one had;
        /// and whether the owner let go of a hang there, after which the stream carries the body.
        /// </summary>
        public IEnumerable<(float Gap, bool Streamed)> EndGaps => ownerEnds.Count != copyEnds.Count
            ? [(float.NaN, false)]
            : ownerEnds.Zip(copyEnds, (owner, copy) => (Vector3.Distance(owner.At, copy.At),
                watched == PlayerController.AbilityType.Climb && owner.Next == PlayerController.AbilityType.Locomotive));

        public void Begin(PlayerController.AbilityType ability, PlayerController owner)
        {
            (watched, ownerWas, copyWas) = (ability, owner.currentAbilityType, Copy.currentAbilityType);
            ownerEnds.Clear();
            copyEnds.Clear();
            Seen.Clear();
        }

        /// <summary>Called in the watcher's world before each of its frames, after the owner's frame.</summary>
        public void Look(PlayerController owner)
        {
            Seen.Add(Copy.currentAbilityType);
            Note(owner, ref ownerWas, ownerEnds);
            Note(Copy, ref copyWas, copyEnds);
        }

        private void Note(PlayerController body, ref PlayerController.AbilityType was, List<(Vector3, PlayerController.AbilityType)> ends)
        {
            if (was == watched && body.currentAbilityType != watched)
                ends.Add((body.myTransform!.Position, body.currentAbilityType));
            was = body.currentAbilityType;
        }
    }
}
