/*
 * Plays a fixed chain of moves by keys, waiting after each input for the movement state it should
 * cause and then for the state that follows. Keys stay held across steps, so the order matters: W
 * carries the run through roll and slide, and S carries it from the pivot through the running
 * jump. Strip photographs a move in progress, and ExpectRun measures the speed between moves.
 */
using MovementState = Kelvarin.Game.Character.LocomotiveAbility.MovementState;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>Every move on foot by keys alone, each ending with the body under the player's control again.</summary>
public static class OnFootMoves
{
    private static LocomotiveAbility Ability => Scene.FindAll<PlayerController>()[0].locomotiveAbility!;

    private static Transform Model => Scene.FindAll<PlayerController>()[0].myTransform!;

    /// <summary>Starts standing at the range's spawn and ends standing, with a strip of pictures for each move.</summary>
    public static void Play(Tester player)
    {
        player.Until(() => Ability.movementState == MovementState.Stationary, 2f);

        player.Press(Key.MouseRight).Until(() => Ability.movementState == MovementState.Aiming, 0.5f).Shot("aiming");
        // A is held before Q and released only once the dodge has returned to aiming.
        player.Hold(Key.A).Wait(0.3f).Press(Key.Q).Until(() => Ability.movementState == MovementState.Dodge, 0.3f);
        Strip(player, "dodge");
        player.Until(() => Ability.movementState == MovementState.Aiming, 2f).Release(Key.A);
        // The right button toggles, so this second press lowers the weapon.
        player.Press(Key.MouseRight).Until(() => Ability.movementState is MovementState.Stationary or MovementState.MoveStart, 1f);

        player.Hold(Key.W).Until(() => Ability.movementState == MovementState.Moving, 1f).Wait(0.4f).Shot("running");
        ExpectRun(player);

        player.Press(Key.LeftShift).Until(() => Ability.movementState == MovementState.Roll, 0.3f);
        Strip(player, "roll");
        player.Until(() => Ability.movementState is MovementState.MoveStart or MovementState.Moving, 2f).Wait(0.5f);

        // The same key as the roll, but held for 0.4 s, gives a slide.
        player.Press(Key.LeftShift, 0.4f).Until(() => Ability.movementState == MovementState.Slide, 0.3f);
        Strip(player, "slide");
        player.Until(() => Ability.movementState is MovementState.MoveStart or MovementState.Moving, 2f).Wait(0.6f);

        // Swapping W for S at a run reverses the direction, which must bring on the pivot; S then
        // stays down until after the running jump.
        player.Release(Key.W).Hold(Key.S).Until(() => Ability.movementState == MovementState.Pivot, 0.4f);
        Strip(player, "pivot");
        player.Until(() => Ability.movementState is MovementState.MoveStart or MovementState.Moving, 2f).Wait(0.6f);
        ExpectRun(player);

        player.Press(Key.Space).Until(() => Ability.movementState == MovementState.RunJump, 0.3f);
        Strip(player, "run-jump");
        player.Until(() => Ability.movementState is MovementState.MoveStart or MovementState.Moving, 3f);
        player.Release(Key.S).Until(() => Ability.movementState == MovementState.Stationary, 2f).Shot("stopped");

        // Jumps are at least 1.2 s apart.
        player.Wait(1f).Press(Key.Space).Until(() => Ability.movementState == MovementState.StandJump, 0.3f);
        Strip(player, "stand-jump");
        player.Until(() => Ability.movementState == MovementState.Stationary, 3f).Wait(0.5f).Shot("end");
    }

    private static void ExpectRun(Tester player)
    {
        var start = player.Read(() => Model.Position);
        player.Wait(0.5f);
        // Covering 3.25 m in the half second gives 6.5 m/s; the limits below allow about 3.1 to
        // 3.35 m.
        var speed = (player.Read(() => Model.Position) - start).Flat.Length() / 0.5f;
        player.Expect(() => speed is > 6.2f and < 6.7f, $"a run at 6.5 m/s, not {speed:0.00}");
    }

    private static void Strip(Tester player, string move)
    {
        // Waits before each picture, so the four fall about 0.15, 0.3, 0.45 and 0.6 s after the
        // call, named from dodge-0 to dodge-3 for a dodge.
        for (var i = 0; i < 4; i++)
            player.Wait(0.15f).Shot($"{move}-{i}");
    }
}
