using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseEnduranceTests
{
    private const float Minutes = 10f;

    /// <summary>Longer than any move takes; a body kept in one ability past this is stuck in it.</summary>
    private const float Longest = 10f;

    /// <summary>How long the masher works one station before the body is carried to the next.</summary>
    private const float Visit = 20f;

    private const float Probe = 0.12f;

    private static readonly LayerMask Solids = LayerMask.Of(Layers.Default);

    /// <summary>Where each move starts: before the blocks, under the ledges, between the run walls and behind the cover.</summary>
    private static Vector3[] Stations(KitYard yard) =>
        [.. yard.Blocks, yard.RouteStart, yard.WallRun.At, yard.LowCover.At, yard.HighCover.At];

    /// <summary>On the course, and on the kit of a map's yard.</summary>
    [Theory]
    [InlineData(KitYard.OnTheCourse, 1)]
    [InlineData(KitYard.OnTheCourse, 2)]
    [InlineData(KitYard.OnTheCourse, 3)]
    [InlineData(KitYard.OnTheCourse, 4)]
    [InlineData(KitYard.OnTheCourse, 5)]
    [InlineData(KitYard.OnDocksideKit, 6)]
    [InlineData(KitYard.OnDocksideKit, 7)]
    [InlineData(KitYard.OnDocksideKit, 8)]
    public void Ten_minutes_of_random_input_at_the_stations_never_leave_the_body_stuck_sunk_or_inside_a_solid(string ground, int seed)
    {
        using var world = new TestWorld(seed);
        var yard = KitYard.Of(ground);
        var body = yard.Load(world);
        var random = new Random(seed);
        var hands = new SceneObject("Hands");
        hands.Add(new Masher { random = random, buttons = ["Jump", "Jump", "Roll", "Dodge", "Fire1", "Fire2"] });
        var stations = Stations(yard);
        var trail = new List<string>();
        State? lastStep = null;
        var progressAt = Vector3.Zero;

        var (ability, since, visited) = (body.currentAbilityType, 0f, -Visit);
        for (var frame = 0; frame < Minutes * 60f * 60f; frame++)
        {
            if (Time.Now - visited >= Visit && body is { currentAbilityType: PlayerController.AbilityType.Locomotive, networkPlayer.isDead: false })
            {
                Place(body, stations[random.Next(stations.Length)], random.NextSingle() * 360f);
                visited = Time.Now;
                trail.Add($"{Time.Now:0.00} placed at {body.myTransform!.Position} yaw {body.myTransform.Rotation.EulerAngles.Y:0}");
            }

            world.Step();
            if (body.currentAbilityType != ability)
                trail.Add($"{Time.Now:0.00} {body.currentAbilityType} at {body.myTransform!.Position}");
            if (trail.Count > 8)
                trail.RemoveAt(0);
            AssertSound(body, trail, strict: true);
            // A hang or a cover lasts while the player keeps moving along it; stuck is a move that stops going anywhere.
            var step = body.currentAbility switch
            {
                ClimbAbility climb => climb.climbStateMachine.currentState,
                CoverAbility cover => cover.coverStateMachine?.currentState,
                _ => null,
            };
            var moved = step is not null && Vector3.Distance(body.myTransform!.Position, progressAt) > 0.05f;
            (ability, since) = body.currentAbilityType == ability && step == lastStep && !moved
                ? (ability, since + Time.Delta)
                : (body.currentAbilityType, 0f);
            (lastStep, progressAt) = since == 0f ? (step, body.myTransform!.Position) : (lastStep, progressAt);
            Assert.True(ability == PlayerController.AbilityType.Locomotive || since < Longest,
                $"In {ability} for {since:0.0} s at {Time.Now:0.0} s, at {body.myTransform!.Position}, after:\n{string.Join("\n", trail)}");
        }

        hands.DestroyNow();
        AssertAnswers(world, body, yard.Spawn);
    }

    /// <summary>With the hands off, a live body comes back to its feet, and the stick carries it across open ground, aiming or not.</summary>
    internal static void AssertAnswers(TestWorld world, PlayerController body, Vector3 spawn)
    {
        // A hang lasts until the player lets go, and cover until the player rolls out, which Shift does; the fall may catch a
        // ledge below, which is let go in turn.
        for (var frame = 0; frame < Longest / TestWorld.FrameTime && !(body.currentAbilityType == PlayerController.AbilityType.Locomotive
            && body.isGrounded()); frame++)
        {
            if (body.currentAbilityType is PlayerController.AbilityType.Climb or PlayerController.AbilityType.Cover && frame % 2 == 0)
                Controls.Hold("Roll");
            world.Step();
        }

        for (var frame = 0; frame < Longest / TestWorld.FrameTime && body is not
        {
            currentAbilityType: PlayerController.AbilityType.Locomotive,
            networkPlayer.isDead: false
        }; frame++)
        {
            world.Step();
        }

        Assert.True(body is { currentAbilityType: PlayerController.AbilityType.Locomotive, networkPlayer.isDead: false },
            $"The body back on its feet, not in {body.currentAbilityType} at {body.myTransform!.Position}, {(body.networkPlayer!.isDead ? "dead" : "alive")}.");
        Place(body, spawn, 0f);
        world.Run(1f);
        var from = body.myTransform!.Position;
        for (var frame = 0; frame < 90; frame++)
        {
            Controls.Push("Vertical", 1f);
            world.Step();
        }

        var ran = Vector3.Distance(body.myTransform.Position.Flat, from.Flat);
        Assert.True(ran > 3f, $"A push of 1.5 s carried the body only {ran:0.00} m, in {body.currentAbilityType}.");
    }

    /// <summary>No broken pose, nothing under the ground, and the line down the body's middle clear of every solid.</summary>
    /// <param name="strict">Also while a clip carries the body with the controller off, over its obstacle and never through it.</param>
    internal static void AssertSound(PlayerController body, IReadOnlyList<string>? trail = null, bool strict = false)
    {
        var at = body.myTransform!.Position;
        Assert.True(at.IsValid && float.IsFinite(body.myTransform.Rotation.W), $"A sound pose at {Time.Now:0.0} s, not {at}.");
        Assert.True(at.Y > -0.3f, $"The body under the ground at {Time.Now:0.0} s, at {at}.");
        if (body.characterController is not { } controller || (!strict && !controller.Enabled))
            return;

        // By more than the slack of a capsule shrunk for a jump.
        var radius = MathF.Min(Probe, controller.Radius - 0.02f);
        var inside = Overlap.Sphere(at + Vector3.Up * 0.9f, radius, Solids);
        Assert.True(inside.Count == 0,
            $"The body inside {string.Join(", ", inside.Select(solid => solid.SceneObject.Name))} at {Time.Now:0.0} s, at {at}, in {body.currentAbilityType} (controller {(controller.Enabled ? "on" : "off")}), after:\n{string.Join("\n", trail ?? [])}");
    }

    internal static void Place(PlayerController body, Vector3 at, float yaw)
    {
        body.myTransform!.Position = at;
        body.myTransform.Rotation = Quaternion.Euler(0f, yaw, 0f);
    }
}
