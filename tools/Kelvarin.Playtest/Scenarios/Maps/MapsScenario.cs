using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Proves every map of the list: spawns on clear ground, every point walkable from every spawn and about as far for both
/// teams, every marked kit piece taken by a body driven at it, and a rim that keeps bodies in or drops them to the kill height.
/// It gathers every fault of every map before it fails, and prints the walks.
/// </summary>
public sealed partial class MapsScenario : Scenario
{
    /// <summary>Scene indices of the maps' proving grounds, one per map from here on.</summary>
    private const int FirstScene = 920;

    /// <summary>How much longer one team's mean walk to a point may be than the other's.</summary>
    private const float FairShare = 0.15f;

    /// <summary>Metres of open ground that a spawn looks out over.</summary>
    private const float OpenView = 8f;

    /// <summary>Where the camera hangs behind a body's head, to the right; a wall nearer than that pulls it into the head.</summary>
    private static readonly Vector3 CameraPlace = new(0.5f, 0f, -3.3f);

    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default, Layers.Boundary, Layers.Prop);

    private readonly List<string> faults = [];
    private Map map = null!;
    private Tester player = null!;
    private PlayerController body = null!;
    private List<Placed> pieces = [];

    public override string Name => "maps";

    public override string Summary =>
        "Proves each map's spawns, walks, kit pieces and rim on foot, and prints each team's walk to each point.";

    private Vector3 Feet => player.Read(() => body.myTransform!.Position);

    private PlayerController.AbilityType Current => player.Read(() => body.currentAbilityType);

    public override void Run(Play play)
    {
        foreach (var (index, each) in MapList.All.Index())
        {
            map = each;
            var scene = $"{map.Name.ToLowerInvariant()}-proof";
            player = play.Launch(scene, prepare: _ => SceneDirector.Register(new SceneDefinition(FirstScene + index, scene, Build))).Wait(1f);
            player.Until(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 5f, "a body on the map");
            body = player.Read(() => Scene.FindAll<PlayerController>()[0]);

            player.Arrange(CheckSpawns);
            player.Arrange(CheckWalks);
            Photograph();
            TryEveryPiece();
            ProbeTheRim();
            player.Quit();
        }

        play.Expect(faults.Count == 0, $"every map sound, but:{Environment.NewLine}  {string.Join($"{Environment.NewLine}  ", faults)}");
    }

    // The map as a match has it, with the practice rules in place of the match's managers.
    private void Build()
    {
        PersistentObject.Ensure();
        var level = map.Build();
        pieces = [.. level.Transform.Children.Select(child => Placed.Of(child.SceneObject)).OfType<Placed>()];
        MatchPlaces.Build(map);
        var start = map.BlueSpawns[0].Position;
        Content.Agents.CameraRig.Template.Instantiate(start + Vector3.Up * 1.5f, Quaternion.Identity);
        RangeScene.AddRules("Proof Rules", start);
    }

    private void Fault(string what) => faults.Add($"{map.Name}: {what}");

    private IEnumerable<(string List, IReadOnlyList<Spot> Spots)> SpawnLists =>
    [
        ("free", map.FreeSpawns), ("red", map.RedSpawns), ("blue", map.BlueSpawns),
        ("red capture", map.RedCaptureSpawns), ("blue capture", map.BlueCaptureSpawns),
    ];

    /// <summary>
    /// Each spawn has ground under its foot, a body's box of air above it, lies on the walkable ground, looks out over
    /// open ground rather than at a wall or a drop, and leaves the camera room behind the body.
    /// </summary>
    private void CheckSpawns()
    {
        var half = new Vector3(Spot.Width / 2, 0.9f, Spot.Width / 2);
        foreach (var (list, spots) in SpawnLists)
        {
            foreach (var (index, spot) in spots.Index())
            {
                var name = $"{list} spawn {index + 1} at {spot.Position}";
                if (!Cast.Ray(spot.Position + Vector3.Up, Vector3.Down, out var ground, 1.5f, SpawnManager.DefaultGround)
                    || MathF.Abs(ground.Point.Y - spot.Position.Y) > 0.05f)
                {
                    Fault($"{name} stands on no ground");
                    continue;
                }

                var crowding = Overlap.Box(ground.Point + Vector3.Up * (half.Y + 0.1f), half, spot.Rotation, Solid);
                if (crowding.Count > 0)
                    Fault($"{name} overlaps {string.Join(", ", crowding.Select(found => found.SceneObject.Name).Distinct())}");
                if (!map.Area.Contains(ground.Point))
                    Fault($"{name} is off the map");
                if (!map.Navigation.TryNearest(ground.Point, 0.6f, out _))
                    Fault($"{name} is not on the walkable ground");
                // A body is brought in up to half a metre to either side of the spot.
                foreach (var side in (float[])[-0.5f, 0f, 0.5f])
                {
                    var eye = ground.Point + Vector3.Up * 1.5f + spot.Rotation * Vector3.Right * side;
                    if (Cast.Ray(eye, spot.Rotation * Vector3.Forward, out var ahead, OpenView, Solid))
                        Fault($"{name} faces {ahead.Collider.SceneObject.Name} {ahead.Distance:0.0} m away");
                }

                // Nor at a drop: the first steps ahead are ground to walk on.
                for (var step = 1; step <= OpenView; step++)
                {
                    // Low cover ahead narrows the walkable ground beside it, but leaves it within reach.
                    var next = ground.Point + spot.Rotation * Vector3.Forward * step;
                    if (!map.Navigation.TryNearest(next, 0.8f, out var walked) || MathF.Abs(walked.Y - next.Y) > 0.3f)
                    {
                        Fault($"{name} looks out over no ground {step} m ahead");
                        break;
                    }
                }

                var behind = spot.Rotation * CameraPlace;
                if (Cast.Ray(ground.Point + Vector3.Up * 1.5f, behind.Normalized, out var back, behind.Length(), Solid))
                    Fault($"{name} has {back.Collider.SceneObject.Name} {back.Distance:0.0} m behind, where the camera hangs");
            }
        }
    }

    /// <summary>
    /// Every point from every spawn, and each team's mean walk from its spawns of each team mode, which must be within
    /// the fair share of the other's.
    /// </summary>
    private void CheckWalks()
    {
        var navigation = map.Navigation;
        foreach (var (list, spots) in SpawnLists)
        {
            foreach (var (index, spot) in spots.Index())
            {
                foreach (var zone in map.Points)
                {
                    if (!float.IsFinite(navigation.WalkLength(spot.Position, zone.Position)))
                        Fault($"{zone.Landmark} cannot be walked to from {list} spawn {index + 1}");
                }
            }
        }

        foreach (var (mode, red, blue) in new[] { ("deathmatch", map.RedSpawns, map.BlueSpawns), ("capture", map.RedCaptureSpawns, map.BlueCaptureSpawns) })
        {
            foreach (var zone in map.Points)
            {
                var (redWalk, blueWalk) = (MeanWalk(red, zone), MeanWalk(blue, zone));
                var difference = MathF.Abs(redWalk - blueWalk) / MathF.Min(redWalk, blueWalk);
                Console.WriteLine($"maps: {map.Name} {mode} {zone.Landmark}: red {redWalk:0.0} m, blue {blueWalk:0.0} m, {difference:0.0 %} apart");
                if (!(difference < FairShare))
                    Fault($"{zone.Landmark} is {redWalk:0.0} m for red and {blueWalk:0.0} m for blue from the {mode} spawns");
            }
        }

        float MeanWalk(IReadOnlyList<Spot> spots, Zone zone) => spots.Average(spot => navigation.WalkLength(spot.Position, zone.Position));
    }

    /// <summary>The overview, and four pictures through the player's own camera: as spawned in each base, and at the outer points.</summary>
    private void Photograph()
    {
        if (!player.Play.IsDrawn)
            return;

        var lens = player.Read(() => Camera.Main!.Transform);
        var (position, rotation) = player.Read(() => (lens.LocalPosition, lens.LocalRotation));
        player.Arrange(() => (lens.Position, lens.Rotation) = (map.Overview.Eye, map.Overview.Rotation));
        player.Shot($"{map.Name}-overview");
        player.Arrange(() => (lens.LocalPosition, lens.LocalRotation) = (position, rotation));

        var middle = map.Points[1].Position;
        (string Title, Vector3 From, Vector3 Towards)[] sights =
        [
            AsSpawned("red-base", map.RedSpawns[map.RedSpawns.Count / 2]),
            AsSpawned("blue-base", map.BlueSpawns[map.BlueSpawns.Count / 2]),
            Facing(map.Points[0]),
            Facing(map.Points[2]),
        ];
        foreach (var (title, from, towards) in sights)
        {
            if (Place(from, (towards - from).Heading))
                player.Wait(0.5f).Shot($"{map.Name}-{title.ToLowerInvariant().Replace(' ', '-')}");
        }

        // What a body sees as it comes in at a spawn.
        static (string, Vector3, Vector3) AsSpawned(string title, Spot spot) => (title, spot.Position, spot.Position + spot.Rotation * Vector3.Forward * 10f);

        // Just outside the point on the middle's side, clear of a roof over it, looking over the point at its landmark.
        (string, Vector3, Vector3) Facing(Zone zone)
        {
            var away = (zone.Position - middle).Flat;
            away = away.Length() > 1f ? away.Normalized : Vector3.Forward;
            var edge = zone.Position - away * (zone.Radius + 3f);
            return (zone.Landmark, map.Navigation.TryNearest(edge, 4f, out var ground) ? ground : zone.Position, zone.Position + away * zone.Radius);
        }
    }

    /// <summary>Puts the body on its feet at a spot, facing a heading, with the camera behind it; false when it is not there.</summary>
    private bool Place(Vector3 spot, float heading)
    {
        player.Release().Wait(0.3f);
        if (player.Read(() => body.networkPlayer!.isDead))
            player.Until(() => !body.networkPlayer!.isDead, 10f, "the body back after its death");
        player.Arrange(() => body.networkPlayer!.SpawnPlayer(spot, Quaternion.Euler(0f, heading, 0f) * Vector3.Forward)).Wait(0.6f);
        for (var frame = 0; frame < 120; frame++)
        {
            var error = Scalar.DeltaAngle(player.Read(() => GameCameraRig.Instance.getMainCameraT()!.Forward.Heading), heading);
            if (MathF.Abs(error) < 1f && frame > 20)
                break;
            player.Look(new Vector2(Math.Clamp(error * 0.6f, -40f, 40f), 0f)).Wait(Play.FrameTime);
        }

        var feet = Feet;
        if (Vector3.Distance(feet, spot) < 0.3f && Current == PlayerController.AbilityType.Locomotive)
            return true;
        Fault($"the body did not stand at {spot}, but at {feet} in {Current}");
        return false;
    }
}
