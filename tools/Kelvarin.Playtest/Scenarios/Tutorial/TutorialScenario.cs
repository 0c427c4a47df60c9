/*
 * Plays one guest session from the home page through the tutorial's lessons and back to the menu.
 * Run launches the game, keeps the player and the scene's control in fields, and calls the lesson
 * groups in the order the game gives the lessons; the helpers read those fields, so they work only
 * after Run has set them. Most lessons pass through Step, which waits for a lesson, dismisses its
 * panel, acts, and waits for the state to move on. The move and climb part is driven directly,
 * because its lesson changes while keys are being held.
 */
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using Kelvarin.Game.Tutorial;
using AbilityType = Kelvarin.Game.Character.PlayerController.AbilityType;
using GameState = Kelvarin.Game.Tutorial.NewUserSceneControl.GameState;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// A new guest finds the tutorial on the home page, plays every lesson by keys and mouse, reading each panel and
/// dismissing it, and comes back to a menu that no longer points at the tutorial and is online again.
/// </summary>
public sealed class TutorialScenario : Scenario
{
    private Tester player = null!;
    private NewUserSceneControl control = null!;

    public override string Name => "tutorial";

    public override string Summary => "Finds the tutorial as a guest, completes every lesson by keys and mouse, and returns to an online menu.";

    private GameState Lesson => player.Read(() => control.currentState);

    /// <summary>
    /// Null is allowed because Run starts polling before the body need exist. Later uses of Body!
    /// and Feet rely on that wait having passed.
    /// </summary>
    private PlayerController? Body => player.Read(() => control.playerController);

    private Vector3 Feet => player.Read(() => control.playerController!.myTransform!.Position);

    public override void Run(Play play)
    {
        player = play.Launch().PlayAsGuest();
        player.UntilSees("New? Start here").Review("menu-pointer");
        player.Click("Right/Tutorial").UntilScene("tutorial", 20f);
        control = player.Read(() => NewUserSceneControl.Instance);

        player.UntilSees("Choose your graphics").Wait(0.5f).Review("graphics");
        player.Click("Profiles/High");
        // The pattern also fails on a null body, so one wait covers a body that is missing, not
        // initialized or still without an ability.
        player.Until(() => Body is { isInitialize: true, currentAbility: not null }, 10f, "the player in the yard");

        EditLayoutDuringALesson();
        Lesson3To5();
        Cover();
        Weapons();
        VaultAndLook();
        MoveAndClimb();

        player.Until(() => control.currentState == GameState.Tutorial_Done, 3f, "the last panel");
        Read("done");
        player.Click("Lessons/Got it").UntilMenu(20f);
        player.Expect(() => Settings.GetInt(GameKeys.TUTORIAL_COMPLETE) == 1, "the tutorial stored as complete");
        player.Expect(() => !player.Sees("New? Start here"), "the pointer gone from the home page");
        player.Until(() => RealtimeNetworkManager.Instance.isIsConnected, 10f, "the room service's lobby joined again");
        player.Review("menu-after");
    }

    /// <summary>The layout editor opened from the controls card while a lesson card shows: its Done is not covered.</summary>
    private void EditLayoutDuringALesson()
    {
        player.Until(() => control.currentState == GameState.Tutorial_Aim && control.gotItGO!.IsActive, 5f, "the first lesson card");
        player.Press(Key.Escape).Click("Controls Card/Edit layout").Wait(0.3f).Review("layout-editor");
        player.Click("Layout Editor/Tools/Row/Done", 2f).Wait(0.2f);
        player.Click("Controls Card/Resume", 2f).Wait(0.2f);
        // Lesson3To5 starts by reading and dismissing this same card, so it has to survive the
        // trip through the editor.
        player.Expect(() => control.gotItGO!.IsActive, "the lesson card back after the editor");
    }

    private void Lesson3To5()
    {
        Step(GameState.Tutorial_Aim, "aim", () => player.Press(Key.MouseRight));
        Step(GameState.Tutorial_Toggle, "shoulder", () => player.Press(Key.MouseMiddle));
        // Aim stays on after a single press, so the second press of the same button is what lowers
        // the weapon.
        Step(GameState.Tutorial_ExitAim, "lower", () => player.Press(Key.MouseRight), next: 1f);
    }

    private void Cover()
    {
        Step(GameState.Tutorial_GotoCover, "cover", () => player.Press(Key.LeftShift), next: 2f);
        player.Expect(() => Body!.currentAbilityType == AbilityType.Cover, "the body behind the wall");
        Step(GameState.Tutorial_CoverAim, "cover-aim", () => player.Press(Key.MouseRight));
    }

    private void Weapons()
    {
        // A missing weapon or gun counts as 0 rounds, and then the check below fails, since 0 is
        // not less than 0. The second count is taken before the reload lesson, which could hide
        // the shots.
        var rounds = player.Read(() => Body!.playerInventory!.getCurrentWeapon()?.gun?.roundsLeft ?? 0);
        Step(GameState.Tutorial_Fire, "fire", () => player.Hold(Key.MouseLeft).Wait(0.8f).Release(Key.MouseLeft), next: 2f);
        var left = player.Read(() => Body!.playerInventory!.getCurrentWeapon()?.gun?.roundsLeft ?? 0);
        player.Expect(() => left < rounds, $"shots over the wall: {rounds} rounds before, {left} after");
        Step(GameState.Tutorial_Reload, "reload", () => player.Press(Key.R), next: 4f);
        Step(GameState.Tutorial_SwitchWeapon, "switch", () => player.Scroll(-1f), next: 2f);
        Step(GameState.Tutorial_CoverExitAim, "duck", () => player.Press(Key.MouseRight), next: 1f);
    }

    private void VaultAndLook()
    {
        Step(GameState.Tutorial_Cover_Vault, "vault", () => player.Press(Key.Space), next: 4f);
        player.Until(() => Body!.currentAbilityType == AbilityType.Locomotive, 3f, "the body over the wall");
        // The wall's near face plus its depth gives its far side along +z, so the feet must have
        // passed the whole wall.
        player.Expect(() => Feet.Z > TutorialGround.CoverFace + CoverWalls.LowDepth, $"the body beyond the wall, not at {Feet}");
        Step(GameState.Tutorial_FreeLook, "look", () =>
        {
            // Ten frames of 6 add up to 60 of sideways look, spread out so that the game sees a
            // steady turn.
            for (var frame = 0; frame < 10; frame++)
                player.Look(new Vector2(6f, 0f)).Wait(Play.FrameTime);
        });
    }

    /// <summary>A walk to the block's foot, Space to grab its edge, and W with Space to climb over.</summary>
    private void MoveAndClimb()
    {
        Read("move");
        player.Click("Lessons/Got it").Wait(0.2f);
        FaceAlongLane();
        player.Hold(Key.W);
        // W is let go 0.8 short of the block's face: with a face at z = 10, once the feet pass
        // 9.2.
        player.Until(() => Feet.Z > TutorialGround.BlockFace - 0.8f, 5f, "the foot of the block");
        player.Release(Key.W).Hold(Key.Space);
        player.Until(() => Lesson == GameState.Tutorial_Climb, 1f, "a grab of the block's edge");
        player.Release(Key.Space);
        player.Until(() => Body!.currentAbilityType == AbilityType.Climb && player.Sees("Climb up"), 2f, "the climb panel");
        player.Wait(0.6f).Review("lesson-climb");
        player.Hold(Key.W, Key.Space);
        player.Until(() => Body!.currentAbilityType == AbilityType.Vault, 2f, "a climb over the top");
        player.Release(Key.Space);
        player.Until(() => Body!.currentAbilityType == AbilityType.Locomotive, 3f, "the climber on foot");
        // Space is already up, so this lets go of W, held since the climb began, before the height
        // is checked.
        player.Release().Wait(0.6f);
        player.Expect(() => MathF.Abs(Feet.Y - TutorialGround.BlockSize.Y) < 0.1f, $"the body on the block, not at {Feet}");
    }

    /// <summary>Turns the view along +z, the way from the wall to the block.</summary>
    private void FaceAlongLane()
    {
        for (var frame = 0; frame < 90; frame++)
        {
            var error = Scalar.DeltaAngle(player.Read(() => GameCameraRig.Instance.getMainCameraT()!.Forward.Heading), 0f);
            // The view gets at least 21 corrections (frames 0 to 20) before the loop may stop
            // within 1 degree of the heading.
            if (MathF.Abs(error) < 1f && frame > 20)
                break;
            // The turn is 0.6 of the remaining error, capped at 40: an error of 90 gives 54 and is
            // cut to 40, an error of 10 gives 6. It slows down as it nears the heading.
            player.Look(new Vector2(Math.Clamp(error * 0.6f, -40f, 40f), 0f)).Wait(Play.FrameTime);
        }
    }

    /// <summary>Waits for the lesson's panel and its button, reviews it, dismisses it and does what it says.</summary>
    private void Step(GameState lesson, string name, Action act, float next = 0.5f)
    {
        // The match is exact, so the calls to Step must follow the game's lesson order.
        player.Until(() => control.currentState == lesson, 5f, $"the lesson {lesson}");
        Read(name);
        player.Click("Lessons/Got it").Wait(0.2f);
        player.Expect(() => !control.gotItGO!.IsActive, $"the {lesson} panel dismissed");
        act();
        // The comparison relies on GameState values rising in lesson order. The limit is one
        // second more than the argument: 1.5 s by default, 5 s for the reload.
        player.Until(() => control.currentState > lesson, next + 1f, $"the lesson {lesson} done");
    }

    /// <summary>
    /// Leaves the panel open; the caller clicks it away.
    /// </summary>
    private void Read(string name)
    {
        player.Until(() => control.gotItGO!.IsActive, 2f, "the confirm button");
        player.Wait(0.3f).Review($"lesson-{name}");
    }
}
