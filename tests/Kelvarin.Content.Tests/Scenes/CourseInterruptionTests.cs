/*
 * Cuts a parkour move short by death, a grenade throw or a weapon switch, and checks that the
 * player's body recovers. A theory loads a fresh world for one combination, and Begin drives the
 * body into the chosen move through simulated input, with Until stepping frames until the wanted
 * ability or climb state shows. The interruption then lands in mid-move, and the test steps on,
 * checking the body after each step, until it is alive and in locomotion. Begin must succeed
 * first, or nothing would be interrupted.
 */
using Kelvarin.Engine.Input;
using ClimbStates = Kelvarin.Game.Character.ClimbAbility.ClimbStates;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseInterruptionTests
{
    public enum Move { Vault, Hang, LedgeJump, WallRun, Cover }

    public enum Interruption { Death, Grenade, Switch }

    public static TheoryData<string, Move, Interruption> Cases()
    {
        var cases = new TheoryData<string, Move, Interruption>();
        // Two grounds, five moves and three interruptions give 30 cases, and a new enum value
        // joins them without a change here.
        foreach (var ground in (string[])[KitYard.OnTheCourse, KitYard.OnDocksideKit])
        {
            foreach (var move in Enum.GetValues<Move>())
            {
                foreach (var interruption in Enum.GetValues<Interruption>())
                    cases.Add(ground, move, interruption);
            }
        }

        return cases;
    }

    /// <summary>
    /// Cut into the middle of each move, on the course and on a map's kit: the body comes out free, clear of the obstacle and
    /// back on its feet, armed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_move_cut_short_leaves_the_body_free_and_back_in_locomotion(string ground, Move move, Interruption interruption)
    {
        using var world = new TestWorld();
        var yard = KitYard.Of(ground);
        var body = yard.Load(world);
        Begin(world, body, yard, move);

        if (interruption == Interruption.Death)
        {
            body.networkPlayer!.KillSelf();
        }
        else
        {
            var key = interruption == Interruption.Grenade ? Key.G : Key.Digit2;
            for (var frame = 0; frame < 3; frame++)
            {
                Controls.Hold(Controls.NameOf(key));
                world.Step();
            }
        }

        // Being alive is part of the exit condition, so a dead body keeps the loop going even if
        // its ability already reads Locomotive. The loop gives up silently after 720 frames,
        // leaving the checks below it to report a body that never recovered.
        for (var frame = 0; frame < 60 * 12 && body is not { currentAbilityType: PlayerController.AbilityType.Locomotive, networkPlayer.isDead: false }; frame++)
        {
            // A hang and a cover outlast a throw: the player lets go of the ledge and rolls out of cover.
            if (move == Move.Cover && frame % 60 == 30)
                Controls.Hold("Roll");
            if (move is Move.Hang or Move.LedgeJump && frame % 60 == 30)
            {
                Controls.Push("Vertical", -1f);
                Controls.Hold("Jump");
            }

            world.Step();
            CourseEnduranceTests.AssertSound(body, strict: true);
        }

        CourseEnduranceTests.AssertAnswers(world, body, yard.Spawn);
        // Whatever the move made of the switch, a weapon is in the hands and ready once the body is on its feet.
        world.RunUntil(() => body.playerInventory is { isSwitchingWeapon: false, currentWeaponObject: not null }, 3f);
    }

    private static void Begin(TestWorld world, PlayerController body, KitYard yard, Move move)
    {
        var climb = (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!;
        switch (move)
        {
            case Move.Vault or Move.WallRun:
                var (start, ability) = move == Move.Vault ? (yard.Vault, PlayerController.AbilityType.Vault) : (yard.WallRun, PlayerController.AbilityType.WallRun);
                CourseEnduranceTests.Place(body, start.At, start.Yaw);

                // The stick runs the body the way the camera looks.
                GameCameraRig.GetInstance()!.newX = start.Yaw;
                world.Run(0.5f);
                // Jump is held only on frames where the start point reports the body in reach, so
                // the run-up comes first and the press falls near the obstacle.
                Until(world, () => body.currentAbilityType == ability, 3f, jump: () => start.InReach(body.myTransform!.Position));
                world.Run(0.3f);
                break;
            case Move.Hang or Move.LedgeJump:
                CourseEnduranceTests.Place(body, yard.RouteStart, yard.RouteYaw);
                world.Step();
                // Jump stops as soon as the climb begins, because holding it on the ledge could
                // chain straight into another move. The stick is centred explicitly, since Until
                // pushes it forward by default.
                Until(world, () => climb.currentState == ClimbStates.Stationary, 3f, jump: () => body.currentAbilityType != PlayerController.AbilityType.Climb,
                    vertical: 0f);
                world.Run(0.3f);
                if (move == Move.LedgeJump)
                {
                    // Here the default forward stick is wanted: together with Jump it asks for the
                    // hold above.
                    Until(world, () => climb.currentState == ClimbStates.ClimbTransfer, 1f, jump: () => true);
                    world.Run(0.2f);
                }

                break;
            case Move.Cover:
                CourseEnduranceTests.Place(body, yard.LowCover.At, yard.LowCover.Yaw);
                world.Run(0.5f);
                Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Cover, 2f, roll: true, vertical: 0f);
                world.Run(0.4f);
                break;
        }
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame and sends no
    /// input. The final assertion tests it again, which lets success on the very last step count.
    /// Roll is pressed on every tenth count rather than held: from 120 frames that means 120, 110,
    /// 100 and so on.
    /// </summary>
    private static void Until(TestWorld world, Func<bool> condition, float seconds, Func<bool>? jump = null, bool roll = false, float vertical = 1f)
    {
        for (var frames = Scalar.RoundToInt(seconds / TestWorld.FrameTime); frames > 0 && !condition(); frames--)
        {
            Controls.Push("Vertical", vertical);
            if (jump?.Invoke() == true)
                Controls.Hold("Jump");
            if (roll && frames % 10 == 0)
                Controls.Hold("Roll");
            world.Step();
        }

        Assert.True(condition(), "The move never began.");
    }
}
