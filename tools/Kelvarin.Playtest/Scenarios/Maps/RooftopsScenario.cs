using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Walks the rooftops offline with one body: photographs them from the bases, the points and the alleys, then runs along the
/// wall pair across the east alley, where no bridge is, and climbs the ledge block onto the plant room, by keys and mouse.
/// </summary>
public sealed class RooftopsScenario : Scenario
{
    private const string SceneName = "rooftops-walk";

    private static readonly View[] Views =
    [
        Rooftops.Map.Overview,
        new(new Vector3(38, 2.5f, 8), new Vector3(20, 1, 0)),
        new(new Vector3(-20, 2, 10), new Vector3(0, 4, 22)),
        new(new Vector3(10, 1.7f, -2), new Vector3(0, 1.5f, 0)),
        new(new Vector3(10, 2, -12), new Vector3(0, 3, -22)),
        new(new Vector3(4, 1.7f, -8), new Vector3(24, 2, -8)),
        new(new Vector3(22, 1.7f, 8), new Vector3(25, 2.5f, 17)),
        new(new Vector3(26, 4.7f, 19), new Vector3(0, 1, 10)),
        new(new Vector3(14, 6, 26), new Vector3(14, -6, 10)),
        new(new Vector3(0, 40, 0.1f), Vector3.Zero),
    ];

    private Tester player = null!;
    private PlayerController body = null!;

    public override string Name => "rooftops";

    public override string Summary => "Photographs the rooftops map, runs along the wall pair across an alley and climbs onto a plant room by keys and mouse.";

    private Vector3 Feet => player.Read(() => body.myTransform!.Position);

    public override void Run(Play play)
    {
        player = play.Launch(SceneName, prepare: _ => SceneDirector.Register(new SceneDefinition(901, SceneName, Build))).Wait(1f);
        player.Until(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 5f, "a body on the map");
        body = player.Read(() => Scene.FindAll<PlayerController>()[0]);

        foreach (var (view, index) in Views.Select((view, index) => (view, index)))
            Photograph($"view-{index}", view);

        RunAcrossTheAlley();
        ClimbOntoThePlantRoom();
    }

    // The map as a match has it, with the practice rules in place of the match's managers.
    private static void Build()
    {
        var map = Rooftops.Map;
        PersistentObject.Ensure();
        map.Build();
        MatchPlaces.Build(map);
        var start = map.BlueSpawns[2].Position;
        Content.Agents.CameraRig.Template.Instantiate(start + Vector3.Up * 1.5f, Quaternion.Identity);
        RangeScene.AddRules("Walk Rules", start);
    }

    /// <summary>From the middle roof along +x: the run carries the body over the alley onto the east block.</summary>
    private void RunAcrossTheAlley()
    {
        var lane = Rooftops.Moves.RunLane;
        var wall = lane.Z + Parkour.WallGap / 2 - 1.2f;
        var start = lane.X - Parkour.WallLength / 2 - 4f;
        Place(new Vector3(start, 0f, wall), 90f);
        player.Hold(Key.W);
        player.Until(() => body.myTransform!.Position.X > start + 4.5f, 3f, "the run wall in reach");
        player.Hold(Key.Space);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.WallRun, 0.8f, "a wall run");
        player.Release(Key.Space);
        player.Wait(0.3f).Shot("wall-run");
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 4f, "the runner back on foot");
        player.Release().Wait(0.6f);
        var feet = Feet;
        player.Expect(() => feet.X > 16.5f && MathF.Abs(feet.Y) < 0.1f, $"the runner on the east roof, not at {feet}");
        player.Shot("across");
    }

    /// <summary>A running jump at the ledge block catches its top; the climb over it leaves the body level with the roof behind.</summary>
    private void ClimbOntoThePlantRoom()
    {
        var block = Rooftops.Moves.LedgeBlock.Position;
        var face = block.Z - Ledges.BlockSize.Z / 2;
        Place(new Vector3(block.X, 0f, face - 6f), 0f);
        player.Hold(Key.W);
        player.Until(() => body.myTransform!.Position.Z > face - 3.4f, 3f, "the block in a jump's reach");
        player.Press(Key.Space);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Climb, 1.5f, "a grab out of the air");
        player.Release(Key.W).Wait(1f);
        player.Hold(Key.W, Key.Space);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Vault, 1f, "a climb over the top");
        player.Release(Key.Space);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f, "the climber on foot");
        player.Wait(1f).Release().Wait(0.6f);
        var feet = Feet;
        var roof = Rooftops.Moves.PlantRoom.Position.Z - Rooftops.Moves.PlantRoomPlan.Y / 2;
        player.Expect(() => MathF.Abs(feet.Y - Rooftops.Moves.PlantRoomHeight) < 0.1f && feet.Z > roof, $"the climber on the plant room, not at {feet}");
        player.Shot("plant-room");
    }

    /// <summary>Puts the body on its feet at a spot, facing a heading, with the camera behind it.</summary>
    private void Place(Vector3 spot, float heading)
    {
        player.Release().Wait(0.3f);
        player.Arrange(() => body.networkPlayer!.SpawnPlayer(spot, Quaternion.Euler(0f, heading, 0f) * Vector3.Forward)).Wait(1f);
        for (var frame = 0; frame < 120; frame++)
        {
            var error = Scalar.DeltaAngle(player.Read(() => GameCameraRig.Instance.getMainCameraT()!.Forward.Heading), heading);
            if (MathF.Abs(error) < 1f && frame > 20)
                break;
            player.Look(new Vector2(Math.Clamp(error * 0.6f, -40f, 40f), 0f)).Wait(Play.FrameTime);
        }

        player.Expect(() => Vector3.Distance(Feet, spot) < 0.3f, $"the body at {spot}, not {Feet}");
    }

    private void Photograph(string title, View view)
    {
        if (!player.Play.IsDrawn)
            return;

        var lens = player.Read(() => Camera.Main!.Transform);
        var (position, rotation) = player.Read(() => (lens.LocalPosition, lens.LocalRotation));
        player.Arrange(() => (lens.Position, lens.Rotation) = (view.Eye, view.Rotation));
        player.Shot(title);
        player.Arrange(() => (lens.LocalPosition, lens.LocalRotation) = (position, rotation));
    }
}
