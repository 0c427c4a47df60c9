/*
 * Drives the tutorial scene through its state machine and checks what each lesson shows, hides and
 * waits for. The constructor loads the scene, which opens on the graphics page. Most tests then
 * call StartLessons to choose a profile and wait for the first lesson, and may jump ahead with
 * SetState. Input arrives as named controls, as keys, as clicks on widgets or as direct calls, and
 * the world must be stepped afterwards for the lesson to react.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.Tutorial;
using AbilityType = Kelvarin.Game.Character.PlayerController.AbilityType;
using GameState = Kelvarin.Game.Tutorial.NewUserSceneControl.GameState;
using RigElement = Kelvarin.Game.Hud.ControlRigController.RigElement;

namespace Kelvarin.Content.Tests.Scenes;

/// <summary>The tutorial scene run lesson by lesson, the goals fed in as the controls would feed them.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test shares this world, and
    /// Dispose ends it.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly NewUserSceneControl control;

    public TutorialTests()
    {
        GameContent.Install();
        SceneDirector.Load("tutorial");
        // The scene gets a few frames to start before the control's instance is read.
        world.Step(3);
        control = NewUserSceneControl.Instance;
    }

    public void Dispose() => world.Dispose();

    private ControlRigController Rig => ControlRigController.Instance;

    /// <summary>
    /// From every place on the way from the start to the block, the finish's marker, with its distance beside it, stands
    /// clear of the yard's sign on the far wall instead of over its letters.
    /// </summary>
    [Fact]
    public void The_finish_marker_never_stands_over_the_yard_sign()
    {
        // Single throws unless exactly one renderer bears this name, so a renamed or doubled sign
        // fails here and does not go unmeasured.
        var sign = Scene.FindAll<MeshRenderer>().Single(renderer => renderer.SceneObject.Name == "Sign").Bounds;
        var marker = TutorialGround.Finish + Vector3.Up * 0.6f;
        var nearest = float.PositiveInfinity;
        for (var z = TutorialGround.Spawn.Z - 3f; z < TutorialGround.BlockFace - 3f; z += 1f)
        {
            // Where the camera hangs behind a body on the way.
            var eye = new Vector3(0.5f, 1.5f, z);
            var toMarker = Vector3.Normalize(marker - eye);
            // Samples a grid over the sign's near face, from edge to edge in twentieths across and
            // quarters up, and keeps the smallest angle found from any eye position.
            for (var u = 0f; u <= 1f; u += 0.05f)
            {
                for (var v = 0f; v <= 1f; v += 0.25f)
                {
                    var point = new Vector3(sign.Min.X + u * sign.Size.X, sign.Min.Y + v * sign.Size.Y, sign.Min.Z);
                    // Between unit vectors the dot product is the cosine of the angle, so 0.9976
                    // is about 4 degrees. Rounding can push it just past 1, where Acos would
                    // return NaN, hence the clamp.
                    var cos = Vector3.Dot(toMarker, Vector3.Normalize(point - eye));
                    nearest = MathF.Min(nearest, float.RadiansToDegrees(MathF.Acos(Math.Clamp(cos, -1f, 1f))));
                }
            }
        }

        // The marker is up to 48 pixels across with its distance beside it, about 3 degrees of a 1080-pixel view.
        Assert.True(nearest > 4f, $"The marker came within {nearest:0.0} degrees of the sign.");
    }

    [Fact]
    public void ChoosingGraphicsSpawnsThePlayerAndOpensTheGameplayPageAfterTheGraphicsPageHasClosed()
    {
        var pages = (TutorialPageManager)PageManager.Instance;
        Assert.Equal(GameState.Selection_Graphics, control.currentState);
        Assert.Equal(TutorialPageManager.GraphicPage, pages.currentPage?.Name);
        Assert.Equal("", TutorialPageManager.NameOf((TutorialPageManager.Pages)4));
        // An element the rig does not have counts as hidden.
        Assert.All(Enum.GetValues<RigElement>(), element => Assert.False(Rig.getUIElement(element)?.IsActive ?? false, $"{element} shown"));

        pages.currentPage!.Get<GraphicPage>()!.SetGrahicProfile(2);
        // The state moves on at once while the graphics page is still the current one. The
        // gameplay page may take up to a second to follow.
        Assert.Equal(GameState.Tutotial_Start, control.currentState);
        Assert.Equal(TutorialPageManager.GraphicPage, pages.currentPage?.Name);
        world.RunUntil(() => pages.currentPage?.Name == TutorialPageManager.GameplayPage, 1f);
        Assert.Equal(2, Settings.GetInt("GraphicProfile"));

        world.RunUntil(() => control.currentState == GameState.Tutorial_Aim, 2f);
        Assert.True(control.playerController is { isInitialize: true }, "no body in the yard");
        Assert.True(Rig.getUIElement(RigElement.Fire2Button)!.IsActive);
    }

    /// <summary>
    /// Come from the menu, where the player has picked an agent, the body in the yard is that agent, not one drawn at random:
    /// the yard must not hand a newcomer an agent that is not theirs.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheBodyInTheYardIsTheAgentThePlayerPicked(int agent)
    {
        GameManager.GetInstance()!.InitializeGameManager();
        // The pick has to be made before StartLessons, since choosing the graphics is what brings
        // the body into the yard.
        CharacterManager.GetInstance()!.selectedCharacterIndex = agent;
        StartLessons();

        var body = control.playerController!;
        Assert.Equal(agent, body.characterId);
        var picked = CharacterManager.GetInstance()!.GetCharacterSkinFromIndex(agent);
        Assert.Equal(picked.itemId, body.characterModel!.SceneObject.Name);
    }

    [Fact]
    public void TheConfirmButtonShowsLateAndOnlyHidesThePanelBeforeTheEnd()
    {
        StartLessons();
        var panel = control.currentPanel!.panel;
        Assert.True(panel.IsActive);
        Assert.False(control.gotItGO!.IsActive);
        // The button is hidden when the panel opens and must have appeared within 0.6 s.
        world.Run(0.6f);
        Assert.True(control.gotItGO.IsActive);
        Assert.False(Screen.IsCursorCaptured);

        // In a lesson before the last this only puts the panel away. The state stays at Aim,
        // because the lesson itself is still to be done.
        control.GotIt();
        world.Step(2);
        Assert.False(panel.IsActive);
        Assert.False(control.gotItGO.IsActive);
        Assert.Equal(GameState.Tutorial_Aim, control.currentState);
        Assert.True(Screen.IsCursorCaptured, "the cursor stays free with no panel to read");
    }

    [Fact]
    public void TheShoulderLessonHidesTheLookZoneAsItEndsAndTheLookLessonShowsItAgain()
    {
        // Each press completes one lesson, taking the state from Aim to Toggle and then to
        // ExitAim. The look zone outlives the first change and goes with the second.
        StartLessons();
        Press("Fire2");
        Assert.Equal(GameState.Tutorial_Toggle, control.currentState);
        Assert.True(Rig.getUIElement(RigElement.TouchZone)!.IsActive);
        Assert.False(Rig.getUIElement(RigElement.Fire2Button)!.IsActive);

        Press(Controls.NameOf(Key.MouseMiddle));
        Assert.Equal(GameState.Tutorial_ExitAim, control.currentState);
        Assert.False(Rig.getUIElement(RigElement.TouchZone)!.IsActive);

        control.SetState(GameState.Tutorial_FreeLook);
        Assert.True(Rig.getUIElement(RigElement.TouchZone)!.IsActive);
        world.Step();
        // A small vertical movement must not finish the look lesson. The larger horizontal one
        // below does.
        Controls.Push("Mouse Y", 0.05f);
        world.Step();
        Assert.Equal(GameState.Tutorial_FreeLook, control.currentState);
        Controls.Push("Mouse X", 0.2f);
        world.Step(2);
        Assert.Equal(GameState.Tutorial_Move, control.currentState);
    }

    [Fact]
    public void ASecondTapDuringTheReloadPauseChangesNothing()
    {
        StartLessons();
        control.SetState(GameState.Tutorial_Reload);
        var selector = SlideSelector.Instance;
        Assert.True(Rig.getUIElement(RigElement.SlideComponent)!.IsActive);

        // Counting from this tap, the second comes at 1 s, the lesson is still Reload at 2.2 s and
        // has changed by 2.7 s. Had the second tap restarted the pause, the change would not come
        // before 3.2 s.
        selector.Tap();
        Assert.False(Rig.getUIElement(RigElement.SlideComponent)!.IsActive);
        world.Run(1f);
        selector.Tap();
        world.Run(1.2f);
        Assert.Equal(GameState.Tutorial_Reload, control.currentState);
        world.Run(0.5f);
        Assert.Equal(GameState.Tutorial_SwitchWeapon, control.currentState);
        // Runs on to 4.7 s, past the point where a second pause begun by the later tap would have
        // ended and moved the lesson on again.
        world.Run(2f);
        Assert.Equal(GameState.Tutorial_SwitchWeapon, control.currentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherDirectionOnTheSwitcherCountsAsASwitch(bool right)
    {
        StartLessons();
        control.SetState(GameState.Tutorial_SwitchWeapon);
        SlideSelector.Instance.onSelectorChange.Raise(right);
        // The opposite direction follows in the same frame, so the lesson has to settle on the one
        // next state however many switches it hears.
        SlideSelector.Instance.onSelectorChange.Raise(!right);
        // Unlike the reload lesson, this one leaves the slide control showing after it has been
        // used.
        Assert.True(Rig.getUIElement(RigElement.SlideComponent)!.IsActive);
        world.Run(1.1f);
        Assert.Equal(GameState.Tutorial_CoverExitAim, control.currentState);
    }

    /// <summary>The body starts facing the low wall, in reach, but Shift does nothing until a lesson shows the roll control.</summary>
    [Fact]
    public void TheCoverCueWaitsForTheLessonThatShowsTheRollControl()
    {
        StartLessons();
        var cue = Scene.Find<CoverCue>()!;
        // Half a second gives the cue time to appear wrongly before its absence is checked.
        world.Run(0.5f);
        Assert.False(cue.isShown, "The cue offered a key whose control is hidden.");

        control.SetState(GameState.Tutorial_GotoCover);
        world.RunUntil(() => cue.isShown, 1f);
        Assert.True(Rig.getUIElement(RigElement.RollButton)!.IsActive);
    }

    [Fact]
    public void TheMoveLessonShowsTheStickAndEveryControlThatEarlierLessonsHid()
    {
        StartLessons();
        // Entering each of these lessons and then the state after it runs both the showing and the
        // hiding of its controls. The step by one relies on the order of the GameState values.
        foreach (var state in new[] { GameState.Tutorial_Aim, GameState.Tutorial_Toggle, GameState.Tutorial_GotoCover, GameState.Tutorial_Reload })
        {
            control.SetState(state);
            control.SetState(state + 1);
        }

        control.SetState(GameState.Tutorial_Move);
        world.Step();
        Assert.True(Rig.cfPanel.IsActive);
        Assert.All(
            [RigElement.JoyStick, RigElement.TouchZone, RigElement.Fire2Button, RigElement.RollButton, RigElement.SlideComponent],
            element => Assert.True(Rig.getUIElement(element)!.IsActive, $"{element} hidden"));

        // The keys work again: the stick walks.
        var from = control.playerController!.myTransform!.Position;
        // The key is pressed again before each of the 30 steps, half a second in all, and released
        // afterwards so that it does not stay down.
        for (var frame = 0; frame < 30; frame++)
        {
            world.World.Input.Press(Key.S);
            world.Step();
        }

        world.World.Input.Release(Key.S);
        Assert.True(Vector3.Distance(from, control.playerController.myTransform.Position) > 0.5f, "the keys do not move the body");
    }

    [Fact]
    public void TheEndZoneCountsThePlayerOnlyOnceTheClimbIsOver()
    {
        StartLessons();
        control.SetState(GameState.Tutorial_Climb);
        var body = control.playerController!;
        // The body is put straight onto the finish with its ability set by hand. The sensor
        // already detects it, which shows that the climb alone is holding back playerAtEnd.
        body.myTransform!.Position = Content.Scenes.TutorialGround.Finish;
        body.currentAbilityType = AbilityType.Climb;
        world.Step(3);
        Assert.NotEmpty(control.triggerSensor!.DetectedObjects);
        Assert.False(control.playerAtEnd);

        body.currentAbilityType = AbilityType.Locomotive;
        world.Step(2);
        Assert.True(control.playerAtEnd);
        Assert.False(Rig.cfPanel.IsActive);
        world.Run(1.1f);
        Assert.Equal(GameState.Tutorial_Done, control.currentState);
        // Done is the last state, so asking for the next one changes nothing.
        control.NextState();
        Assert.Equal(GameState.Tutorial_Done, control.currentState);
    }

    [Fact]
    public void FinishingStoresTheTutorialAsCompleteAndLeavesOnline()
    {
        StartLessons();
        control.SetState(GameState.Tutorial_Done);
        // Checked before the confirmation, so the stored value below can only come from GotIt.
        Assert.NotEqual(1, Settings.GetInt(GameKeys.TUTORIAL_COMPLETE));
        // At Done the confirm button ends the tutorial, where in earlier lessons it only hides the
        // panel.
        control.GotIt();
        Assert.Equal(1, Settings.GetInt(GameKeys.TUTORIAL_COMPLETE));
        Assert.False(RoomClient.Current.OfflineMode);
        Assert.False(KelvarinGameManager.Instance.isTesting);
        world.RunUntil(() => SceneDirector.Current?.Name == "connection", 5f);
    }

    /// <summary>
    /// During a lesson Escape opens the controls card, and leaving takes a click there. On the
    /// graphics page, before any lesson, Escape leaves directly.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeLeadsOutBeforeTheEndWithoutStoringTheTutorialAsComplete(bool playing)
    {
        if (playing)
        {
            StartLessons();
            world.Run(0.6f);
            // The panel is kept here so that the same one can be checked while the card is open
            // and again after resuming.
            var lesson = control.currentPanel!.panel;
            world.Tap(Key.Escape);
            world.Step();
            Assert.True(WidgetFinder.Find("Controls Card/Leave")?.ClickPoint is not null, "no way out on the controls card");
            Assert.False(lesson.IsActive, "the lesson card over the controls card");
            world.Click("Controls Card/Resume");
            world.Step();
            Assert.True(lesson.IsActive, "the lesson card gone after resuming");
            world.Tap(Key.Escape);
            world.Click("Controls Card/Leave");
        }
        else
        {
            world.Tap(Key.Escape);
        }

        Assert.False(RoomClient.Current.OfflineMode);
        Assert.False(KelvarinGameManager.Instance.isTesting);
        world.RunUntil(() => SceneDirector.Current?.Name == "connection", 5f);
        // Looked up only after the connection scene has been reached, so a late write on the way
        // out would be caught too.
        Assert.NotEqual(1, Settings.GetInt(GameKeys.TUTORIAL_COMPLETE));
    }

    /// <summary>
    /// The layout editor that the controls card leads to has its tool bar where the lesson cards show: while it is open the
    /// lesson waits, so that Done and Escape reach the editor, and the lesson comes back once play resumes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLessonCardStaysOutOfTheLayoutEditorsWay(bool byEscape)
    {
        StartLessons();
        world.Run(0.6f);
        var lesson = control.currentPanel!.panel;
        world.Tap(Key.Escape);
        world.Step();
        world.Click("Controls Card/Edit layout");
        world.Step();
        Assert.False(lesson.IsActive, "the lesson card over the layout editor");
        Assert.True(WidgetFinder.Find("Layout Editor/Tools/Row/Done")?.ClickPoint is not null, "the editor's Done covered");
        // The two ways out of the editor end in different places. Escape goes straight back to
        // play and the lesson returns, while Done goes back to the controls card, which must be
        // resumed first.
        if (byEscape)
        {
            world.Tap(Key.Escape);
            world.Step();
        }
        else
        {
            world.Click("Layout Editor/Tools/Row/Done");
            world.Step();
            Assert.False(lesson.IsActive, "the lesson card over the controls card after editing");
            world.Click("Controls Card/Resume");
            world.Step();
        }

        Assert.Null(WidgetFinder.Find("Layout Editor/Tools/Row/Done"));
        Assert.True(lesson.IsActive, "the lesson card gone after editing");
    }

    /// <summary>
    /// Needs the graphics page to be current, as it is after the constructor. It returns once the
    /// Aim lesson is on and the body is initialised, so tests may use playerController and
    /// currentPanel from then on.
    /// </summary>
    private void StartLessons()
    {
        ((TutorialPageManager)PageManager.Instance).currentPage!.Get<GraphicPage>()!.SetGrahicProfile(1);
        world.RunUntil(() => control.currentState == GameState.Tutorial_Aim && control.playerController is { isInitialize: true }, 3f);
    }

    /// <summary>Holds a named button for a frame, as its control would, and lets the lesson see it.</summary>
    private void Press(string button)
    {
        // The hold lasts for the first step only, and the second gives the lesson a frame in which
        // to act on it.
        Controls.Hold(button);
        world.Step();
        world.Step();
    }
}
