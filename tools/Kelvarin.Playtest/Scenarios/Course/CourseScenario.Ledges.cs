using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using ClimbStates = Kelvarin.Game.Character.ClimbAbility.ClimbStates;

namespace Kelvarin.Playtest.Scenarios;

// The ledge station: the route wall climbed hold by hold, and the block caught from a running jump and climbed over.
public sealed partial class CourseScenario
{
    /// <summary>Out to the left and a little back, so that the wall is seen edge-on behind the climber.</summary>
    private static readonly Vector3 BesideTheWall = new(-5f, 0.4f, -1.5f);

    /// <summary>Out past the east end of the route's step, level with it, so that a turn round over it is seen side-on.</summary>
    private static readonly Vector3 PastTheStep = new(4.5f, 0.8f, 0.3f);

    private ClimbAbility Climb => player.Read(() => (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!);

    private string Holding => player.Read(() => Climb.currentLedgeObject?.SceneObject.Name ?? "nothing");

    /// <summary>Grabs A from the ground, jumps up, across and down, shimmies round the corner and on to the back of the step, turns round over it and lets go.</summary>
    private void ClimbRoute()
    {
        // Round the east run wall, which stands between the start and the station.
        const float aside = CourseLedges.RouteX - Ledges.RouteWidth / 2 - 1.5f;
        RunTo(new Vector3(aside, 0f, CourseGround.StartLine - 3f));
        RunTo(new Vector3(aside, 0f, CourseLedges.Face - 2.5f));
        Approach(CourseLedges.RouteStart, aside);
        PressUntil(PlayerController.AbilityType.Climb, "grab from the ground");
        FilmFromSide("grab", PlayerController.AbilityType.Climb, BesideTheWall, frames: 4);
        Settle("the grab");
        player.Shot("hang");
        Watch(player.Play, "a hang");

        Jump("B", "R000", Key.W);
        Jump("C", "R090", Key.D);
        Jump("D", "R135", Key.S, Key.D);

        // Along D to its end and round the corner onto the side of the wall.
        player.Hold(Key.D);
        player.Until(() => Climb.currentState == ClimbStates.CornerTransferRight, 4f, "the corner at the end of D");
        FilmFromSide("corner", PlayerController.AbilityType.Climb, BesideTheWall, frames: 3);
        player.Release(Key.D);
        Settle("the corner");
        player.Expect(() => Holding == "Ledge E", $"the side hold E, not {Holding}");

        // On round the step's end to F on its back, and over the top of the step to D again.
        player.Hold(Key.A);
        player.Until(() => Holding == "Ledge F" && Climb.currentState == ClimbStates.Stationary, 4f,
            $"round the step's end onto F, not {Holding} in {Climb.currentState}");
        player.Release(Key.A);
        Settle("the corner onto F");
        player.Hold(Key.W, Key.Space);
        player.Until(() => Climb.currentState == ClimbStates.PivotTransfer, 1f, "a turn round over the step");
        player.Release();
        FilmFromSide("turn-round", PlayerController.AbilityType.Climb, PastTheStep, frames: 4);
        Settle("the turn round");
        player.Expect(() => Holding == "Ledge D", $"the hold D in front of the step again, not {Holding}");
        player.Shot("back-on-D");

        player.Press(Key.LeftShift);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 1f, "a drop off the ledge");
        player.Wait(1f);
        player.Expect(() => MathF.Abs(Feet.Y) < 0.1f, $"the body back on the ground, not at {Feet}");
    }

    /// <summary>A running jump at the block catches its top ledge in the air; Space with the stick up climbs over onto it.</summary>
    private void CatchTheBlock()
    {
        Approach(CourseLedges.BlockStart, CourseLedges.BlockX - Ledges.BlockSize.X / 2 - 1.5f);
        player.Hold(Key.W);
        player.Until(() => body.myTransform!.Position.Z > CourseLedges.Face - CourseLedges.TakeOff, 3f, "the block in a jump's reach");
        player.Press(Key.Space);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Climb, 1.5f, "a grab out of the air");
        FilmFromSide("air-grab", PlayerController.AbilityType.Climb, BesideTheWall, frames: 3);
        player.Release(Key.W);
        Settle("the air grab");
        player.Shot("block-hang");

        player.Hold(Key.W, Key.Space);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Vault, 1f, "a climb over the top");
        player.Release(Key.Space);
        FilmFromSide("climb-over", PlayerController.AbilityType.Vault, BesideTheWall, frames: 4);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f, "the climber on foot");
        player.Release().Wait(0.6f);
        player.Expect(() => MathF.Abs(Feet.Y - Ledges.BlockSize.Y) < 0.1f, $"the body on the block, not at {Feet}");
        player.Shot("on-the-block");
    }

    /// <summary>Holds the keys with Space until the hold changes, films the jump, and waits for the hang.</summary>
    private void Jump(string hold, string angle, params Key[] keys)
    {
        player.Hold([.. keys, Key.Space]);
        player.Until(() => Holding == $"Ledge {hold}", 2f, $"a jump to {hold}");
        player.Release();
        player.Expect(() => Climb.ledgeAngle == angle, $"a jump {angle} to {hold}, not {Climb.ledgeAngle}");
        FilmFromSide($"jump-{hold}", PlayerController.AbilityType.Climb, BesideTheWall, frames: 3);
        Settle($"the jump to {hold}");
    }

    private void Settle(string move)
    {
        player.Until(() => Climb.currentState == ClimbStates.Stationary, 2f, $"a still hang after {move}");
        player.Wait(0.3f);
        watchers.ForEach(watcher => Matches(watcher, $"hanging after {move}"));
    }
}
