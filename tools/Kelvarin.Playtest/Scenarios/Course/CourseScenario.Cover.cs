using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using CoverPosition = Kelvarin.Game.Character.CoverAbility.CoverPosition;
using CoverState = Kelvarin.Game.Character.CoverAbility.CoverState;

namespace Kelvarin.Playtest.Scenarios;

// The cover station: behind the low wall, along it to its end, round the end and over the top, then behind the high wall,
// which is aimed round but never over.
public sealed partial class CourseScenario
{
    /// <summary>West of the body and a little behind it: the wall seen end-on, the back against it.</summary>
    private static readonly Vector3 EndOnToTheWall = new(-3.2f, 0.5f, -0.8f);

    private CoverAbility Cover => body.coverAbility!;

    private void TakeCover()
    {
        // Down off the block and along the open ground east of the station, clear of the ledge route.
        RunTo(new Vector3(CourseLedges.BlockX - Ledges.BlockSize.X / 2 - 1.5f, 0f, Feet.Z));
        RunTo(new Vector3(CourseLedges.BlockX - Ledges.BlockSize.X / 2 - 1.5f, 0f, CoverStation.Face - 4f));
        Behind(CoverStation.LowLane, "low");
        Watch(player.Play, "cover");
        player.Expect(() => Cover.coverPosition == CoverPosition.Middle, $"the low wall aimed over, not {Cover.coverPosition}");
        Peek(Key.D, CoverState.AimRight, "low-right");
        AimOver();
        Leave("low");

        Behind(CoverStation.HighLane, "high");
        player.Expect(() => Cover.coverPosition == CoverPosition.Blocked, $"the high wall too high to aim over, not {Cover.coverPosition}");
        Peek(Key.A, CoverState.AimLeft, "high-left");
        Leave("high");
    }

    /// <summary>Walks at the wall, taps Shift and waits for the back to rest on it.</summary>
    private void Behind(float lane, string wall)
    {
        Approach(new Vector3(lane, 0f, CoverStation.Face - 2.6f), (CoverStation.LowLane + CoverStation.HighLane) / 2f);

        // A few steps at the wall turn the body to it; Shift with the stick still forward.
        player.Hold(Key.W).Wait(0.4f).Press(Key.LeftShift).Release(Key.W);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Cover, 0.5f, $"cover behind the {wall} wall");
        FilmFromSide($"cover-{wall}", PlayerController.AbilityType.Cover, EndOnToTheWall, frames: 4);
        player.Until(() => Cover.coverState is CoverState.Stationary_Left or CoverState.Stationary_Right, 2f, $"settled behind the {wall} wall");
        player.Wait(0.4f);
        var gap = player.Read(() => CoverStation.Face - body.myTransform!.Position.Z);
        player.Expect(() => gap is > 0.28f and < 0.42f, $"the body {gap:0.00} m from the {wall} wall, not 0.35");
        watchers.ForEach(watcher => Matches(watcher, $"behind the {wall} wall"));
        player.Shot($"cover-{wall}-settled");
    }

    /// <summary>Slides to an end, aims round it and fires, and goes back behind the end.</summary>
    private void Peek(Key toward, CoverState aim, string name)
    {
        player.Hold(toward);
        player.Until(() => Cover.coverPosition is CoverPosition.LeftEdge or CoverPosition.RightEdge, 3f, $"the end of the wall ({name})");
        player.Wait(0.3f);
        player.Shot($"{name}-end");
        player.Press(Key.MouseRight);
        player.Until(() => Cover.coverState == aim, 0.6f, $"an aim round the end ({name})");
        player.Release(toward).Wait(0.5f);
        FilmFromSide($"{name}-aim", PlayerController.AbilityType.Cover, EndOnToTheWall with { Z = -2.2f }, frames: 2);
        Fire(name);
        player.Press(Key.MouseRight);
        player.Until(() => Cover.coverState is CoverState.Stationary_Left or CoverState.Stationary_Right, 1f, $"back behind the end ({name})");
        player.Wait(0.4f);
    }

    /// <summary>From the middle of the low wall: up over the top, a burst, and down again.</summary>
    private void AimOver()
    {
        player.Hold(Key.A).Wait(0.4f).Release(Key.A).Wait(0.4f);
        player.Press(Key.MouseRight);
        player.Until(() => Cover.coverState == CoverState.AimCenter, 0.6f,
            $"an aim over the low wall, not {Cover.coverState} at {Cover.coverPosition} after {Cover.lastCoverPosition}");
        player.Wait(0.4f);
        FilmFromSide("low-over", PlayerController.AbilityType.Cover, EndOnToTheWall, frames: 2);
        Fire("low-over");
        player.Press(Key.MouseRight);
        player.Until(() => Cover.coverState is CoverState.Stationary_Left or CoverState.Stationary_Right, 1f, "down behind the low wall");
        player.Wait(0.3f);
    }

    private void Fire(string name)
    {
        var shots = player.Read(() => body.playerInventory!.getCurrentWeapon()?.gun?.roundsLeft ?? 0);
        player.Hold(Key.MouseLeft).Wait(0.6f).Release(Key.MouseLeft).Wait(0.2f);
        var left = player.Read(() => body.playerInventory!.getCurrentWeapon()?.gun?.roundsLeft ?? 0);
        player.Expect(() => left < shots, $"shots from cover ({name}): {shots} rounds before, {left} after");
    }

    /// <summary>Shift again: back on the legs, which walk away from the wall.</summary>
    private void Leave(string wall)
    {
        player.Press(Key.LeftShift);
        player.Until(() => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 0.5f, $"out of cover at the {wall} wall");
        player.Hold(Key.S).Wait(0.8f).Release(Key.S).Wait(0.4f);
        player.Expect(() => CoverStation.Face - body.myTransform!.Position.Z > 1.5f, $"the legs obeyed after the {wall} wall");
    }
}
