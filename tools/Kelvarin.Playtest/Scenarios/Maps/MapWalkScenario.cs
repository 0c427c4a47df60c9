using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Walks a match map offline with one body: photographs it from the bases, the points and the yards, then vaults, climbs
/// onto a block, grabs the ledge wall, runs along a run wall and takes cover in the east yard, by keys and mouse.
/// </summary>
public abstract class MapWalkScenario : Scenario
{
    protected abstract Map Map { get; }

    /// <summary>Overview first.</summary>
    protected abstract IReadOnlyList<View> Views { get; }

    protected abstract (VaultType Type, Spot Block)[] Blocks { get; }

    protected abstract Spot LedgeRoute { get; }

    protected abstract Vector3 RunLane { get; }

    protected abstract Spot LowCover { get; }

    /// <summary>Where the body starts, clear of everything.</summary>
    protected abstract Vector3 Start { get; }

    /// <summary>How far along x from its start a run along the wall must carry the body, on its feet on the ground.</summary>
    protected virtual float RunReach => 8f;


    private Tester player = null!;
    private PlayerController body = null!;

    private Vector3 Feet => player.Read(() => body.myTransform!.Position);

    private PlayerController.AbilityType Current => player.Read(() => body.currentAbilityType);

    public override void Run(Play play)
    {
        var scene = $"{Name}-walk";
        player = play.Launch(scene, prepare: _ => SceneDirector.Register(new SceneDefinition(900, scene, Build))).Wait(1f);
        player.Until(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 5f, "a body on the map");
        body = player.Read(() => Scene.FindAll<PlayerController>()[0]);

        foreach (var (view, index) in Views.Select((view, index) => (view, index)))
            Photograph($"view-{index}", view);

        var (lowVault, _, climb) = (Blocks[0], Blocks[1], Blocks[2]);
        Cross(lowVault.Type, lowVault.Block, expectOnTop: false);
        Cross(climb.Type, climb.Block, expectOnTop: true);
        GrabTheRoute();
        RunAlongTheWall();
        TakeCover();
    }

    // The map as a match has it, with the practice rules in place of the match's managers.
    private void Build()
    {
        PersistentObject.Ensure();
        Map.Build();
        MatchPlaces.Build(Map);
        Content.Agents.CameraRig.Template.Instantiate(Start + Vector3.Up * 1.5f, Quaternion.Identity);
        RangeScene.AddRules("Walk Rules", Start);
    }

    /// <summary>Blocks are crossed along +x in the east yard: runs up from the west and holds Space in reach.</summary>
    private void Cross(VaultType type, Spot block, bool expectOnTop)
    {
        var face = block.Position.X - Parkour.Size(type).Depth / 2;
        Place(new Vector3(face - 4f, 0f, block.Position.Z), 90f);
        player.Hold(Key.W);
        player.Until(() => body.myTransform!.Position.X > face - 1.3f, 3f, $"the {type} block in reach");
        PressUntil(PlayerController.AbilityType.Vault, type.ToString());
        player.Shot(type.ToString());
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f, $"the {type} over");
        player.Release().Wait(0.6f);
        var feet = Feet;
        var height = Parkour.Size(type).Height;
        if (expectOnTop)
            player.Expect(() => MathF.Abs(feet.Y - height) < 0.1f, $"the body on top of the {type} block, not at {feet}");
        else
            player.Expect(() => MathF.Abs(feet.Y) < 0.1f && feet.X > face, $"the body beyond the {type} block, not at {feet}");
    }

    private void GrabTheRoute()
    {
        var route = LedgeRoute.Position;
        var hold = Ledges.RouteHolds[0].Line;
        Place(new Vector3(route.X + hold.X, 0f, route.Z - 1.1f), 0f);
        PressUntil(PlayerController.AbilityType.Climb, "grab of the ledge wall");
        player.Wait(1f).Shot("ledge-hang");
        player.Expect(() => Current == PlayerController.AbilityType.Climb, "the body still hanging");
        player.Press(Key.LeftShift);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 1.5f, "a drop off the ledge");
        player.Wait(1f);
    }

    private void RunAlongTheWall()
    {
        var lane = RunLane;
        var wall = lane.Z + Parkour.WallGap / 2 - 1.2f;
        var start = lane.X - Parkour.WallLength / 2 - 4f;
        Place(new Vector3(start, 0f, wall), 90f);
        player.Hold(Key.W);
        player.Until(() => body.myTransform!.Position.X > start + 4.5f, 3f, "the run wall in reach");
        PressUntil(PlayerController.AbilityType.WallRun, "wall run");
        player.Wait(0.3f).Shot("wall-run");
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 4f, "the runner back on foot");
        player.Release().Wait(0.6f);
        // On its feet at the ground's height, so that a fall where the lane has no floor does not pass.
        var feet = Feet;
        player.Expect(() => feet.X > start + RunReach && MathF.Abs(feet.Y) < 0.1f, $"a run along the wall, not a stop at {feet}");
    }

    /// <summary>The low wall is long along z and faced from the west.</summary>
    private void TakeCover()
    {
        var wall = LowCover.Position;
        Place(new Vector3(wall.X - 2.2f, 0f, wall.Z), 90f);
        player.Hold(Key.W).Wait(0.4f).Press(Key.LeftShift).Release(Key.W);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Cover, 2f, "cover behind the low wall");
        player.Wait(0.6f).Shot("cover");
        player.Press(Key.LeftShift);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 2f, "out of cover");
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

    private void PressUntil(PlayerController.AbilityType ability, string move)
    {
        player.Hold(Key.Space);
        player.Until(() => body.currentAbilityType == ability, 0.8f, $"a {move}");
        player.Release(Key.Space);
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
