using Kelvarin.Content.Scenes;
using static Kelvarin.Game.Character.LocomotiveAbility;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Plays the range by keys and mouse alone: runs, turns, pivots, rolls, slides, jumps, aims and dodges, walks over four
/// surfaces, and runs into the pit to die and come back. Each move is filmed as a strip of frames.
/// </summary>
public sealed class OnFootScenario : Scenario
{
    /// <summary>A move must hand control back within this long.</summary>
    private const float Recovery = 2f;

    private Tester player = null!;
    private PlayerController body = null!;
    private int framesInWalls;

    public override string Name => "on-foot";

    public override string Summary => "Runs, turns, pivots, rolls, slides, jumps, aims and dodges on the range by keys and mouse, and dies in its pit.";

    private LocomotiveAbility Legs => body.locomotiveAbility!;

    private Vector3 Feet => player.Read(() => body.myTransform!.Position);

    public override void Run(Play play)
    {
        player = play.Launch("range").Wait(1f);
        player.Until(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 5f, "a body on the range");
        body = player.Read(() => Scene.FindAll<PlayerController>()[0]);
        player.Shot("start");

        // Whatever the body does, the lens stays out of the level's solids.
        player.Autopilot = () =>
        {
            if (GameCameraRig.GetInstance()?.getMainCameraT() is { } lens && Overlap.Sphere(lens.Position, 0.04f, LayerMask.Of(Layers.Default)) is [_, ..])
                framesInWalls++;
        };

        Run();
        Pivot();
        Move("roll", () => player.Hold(Key.W).Wait(1f).Press(Key.LeftShift), MovementState.Roll);
        Move("slide", () => player.Hold(Key.W).Wait(1f).Hold(Key.LeftShift).Wait(0.4f).Release(Key.LeftShift), MovementState.Slide);
        Move("stand-jump", () => player.Release(Key.W).Wait(1f).Press(Key.Space), MovementState.StandJump);
        Move("run-jump", () => player.Hold(Key.W).Wait(1f).Press(Key.Space), MovementState.RunJump);
        player.Release();
        Move("dodge", () => player.Press(Key.MouseRight).Wait(0.6f).Hold(Key.A).Wait(0.3f).Press(Key.Q), MovementState.Dodge);
        player.Release().Press(Key.MouseRight).Wait(0.5f);
        Surfaces();
        Die();
        player.Expect(() => framesInWalls == 0, $"the camera out of every wall, not in one for {framesInWalls} frames");
    }

    private void Run()
    {
        player.Hold(Key.W).Wait(1.5f);
        var from = Feet;
        player.Wait(1f);
        var speed = Vector3.Distance(Feet.Flat, from.Flat);
        player.Expect(() => speed is > 6.2f and < 6.8f, $"a run at 6.5 m/s, not {speed:0.00}");
        Film("run");

        // A sweep of the mouse turns the camera, and the running body follows it round.
        var heading = player.Read(() => body.myTransform!.Forward.Heading);
        for (var frame = 0; frame < 20; frame++)
            player.Look(new Vector2(60f, 0f)).Wait(Play.FrameTime);
        player.Wait(1f);
        var turned = Scalar.DeltaAngle(heading, player.Read(() => body.myTransform!.Forward.Heading));
        player.Expect(() => MathF.Abs(turned) > 20f, $"the body turned by the mouse, not {turned:0} degrees");
        for (var frame = 0; frame < 20; frame++)
            player.Look(new Vector2(-60f, 0f)).Wait(Play.FrameTime);
        player.Wait(1f);
    }

    private void Pivot()
    {
        Move("pivot", () => player.Hold(Key.W).Wait(1f).Release(Key.W).Hold(Key.S), MovementState.Pivot);
        player.Release(Key.S).Wait(1f);
    }

    /// <summary>Does a move, films it, and waits for the body to answer the stick again.</summary>
    private void Move(string name, Action act, MovementState state)
    {
        // From the open middle, so that the strip shows the move and not a wall.
        RunTo(new Vector3(0f, 0f, -6f), 2f);
        player.Release().Wait(0.6f);
        var seen = false;
        act();
        player.Until(() => seen |= Legs.movementState == state, 2f, $"a {name}");
        Film(name);
        player.Release();
        player.Until(() => Legs.movementState is MovementState.Stationary or MovementState.Moving or MovementState.Aiming, Recovery,
            $"control back after the {name}");
        player.Hold(Key.D).Wait(0.5f);
        player.Expect(() => Legs.movementState is MovementState.Moving or MovementState.MoveStart or MovementState.Aiming,
            $"the stick obeyed after the {name}");
        player.Release().Wait(0.8f);
    }

    /// <summary>Runs over paving, sand, the steel stage and the wooden deck, and hears each.</summary>
    private void Surfaces()
    {
        (Vector3 Spot, string Step)[] grounds =
        [
            (new(-16f, 0f, 20f), "Step dirt"), (new(0f, 0.3f, 16f), "Step metal"), (new(0f, 0f, -15f), "Step concrete"),
            (new(18f, 0.25f, 2f), "Step wood"),
        ];
        foreach (var (spot, step) in grounds)
        {
            player.Heard.Clear();
            RunTo(spot, 1.5f);
            player.Wait(0.6f);
            player.Expect(() => player.Heard.Any(clip => clip.StartsWith(step, StringComparison.Ordinal)),
                $"{step} underfoot, not {string.Join(", ", player.Heard)}");
            player.Release().Wait(0.4f);
        }

        player.Shot("surfaces");
    }

    /// <summary>Runs into the pit; the ragdoll falls, and the body comes back whole at its spawn.</summary>
    private void Die()
    {
        var (west, south, east, north) = RangeGround.Pit;
        RunTo(new Vector3((west + east) / 2f, 0f, (south + north) / 2f), 0f, until: () => body.networkPlayer!.isDead);
        player.Release();
        Film("ragdoll", frames: 8, every: 0.12f);
        player.Until(() => !body.networkPlayer!.isDead, 9f, "a respawn");
        player.Wait(0.5f).Shot("respawned");
        player.Expect(() => Vector3.Distance(body.myTransform!.Position, RangeGround.Spawn) < 0.5f, "the body back at its spawn");
        player.Expect(() => body.characterModel!._rigids.TrueForAll(part => part.RigidBody.IsKinematic), "the ragdoll put away");
        player.Hold(Key.W).Wait(1f);
        player.Expect(() => Legs.movementState == MovementState.Moving, "the body running again");
        player.Release();
    }

    /// <summary>Steers with the mouse towards a spot and runs there, holding W, and sidesteps whatever blocks the way.</summary>
    private void RunTo(Vector3 spot, float within, Func<bool>? until = null)
    {
        player.Hold(Key.W);
        var (checkedAt, bestDistance) = (0f, float.MaxValue);
        for (var elapsed = 0f; elapsed < 30f; elapsed += Play.FrameTime)
        {
            var (at, facing) = player.Read(() => (body.myTransform!.Position, GameCameraRig.Instance.getMainCameraT()!.Forward));
            var distance = Vector3.Distance(at.Flat, spot.Flat);
            if (until?.Invoke() ?? distance < within)
                return;

            if (elapsed - checkedAt > 1f)
            {
                if (distance > bestDistance - 0.5f)
                    player.Hold(Key.D).Wait(0.6f).Release(Key.D);
                (checkedAt, bestDistance) = (elapsed, distance);
            }

            var error = Scalar.DeltaAngle(facing.Heading, (spot - at).Heading);
            player.Look(new Vector2(Math.Clamp(error * 0.6f, -40f, 40f), 0f)).Wait(Play.FrameTime);
        }

        throw player.Failure($"to reach {spot}");
    }

    private void Film(string clip, int frames = 6, float every = 0.1f)
    {
        for (var frame = 0; frame < frames; frame++)
            player.Wait(every).Shot($"{clip}-{frame}");
    }
}
