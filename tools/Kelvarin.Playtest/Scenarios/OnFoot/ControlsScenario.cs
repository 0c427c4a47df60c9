using RigElement = Kelvarin.Game.Hud.ControlRigController.RigElement;

namespace Kelvarin.Playtest.Scenarios;

public sealed class ControlsScenario : Scenario
{
    public override string Name => "controls";

    public override string Summary =>
        "On the range: keys and mouse through the on-screen hints, the camera before a wall, the schemes, the layout editor and touch.";

    public override void Run(Play play)
    {
        var player = play.Launch("range").Wait(1.5f);
        player.Expect(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true }], "a body on the range");
        player.Expect(() => Screen.IsCursorCaptured, "the cursor captured while the player controls the body");
        player.Shot("keys and mouse");

        // Keys and mouse feed the stick and the look zone, which is what the body and the camera read.
        var start = player.Read(Body);
        var yaw = player.Read(() => Rig().newX);
        player.Hold(Key.W).Wait(0.2f);
        player.Expect(() => Controls.Axis("Vertical") == 1f, "W leans the stick fully forward");
        for (var i = 0; i < 30; i++)
            player.Look(new Vector2(12f, 0f)).Wait(Play.FrameTime);

        player.Release(Key.W).Wait(0.5f);
        player.Expect(() => Scalar.DeltaAngle(yaw, Rig().newX) > 40f, "the mouse turns the view");
        player.Expect(() => Vector3.Distance(Body(), start) > 1.5f, "the body walked on W");
        player.Shot("after a turn");

        // Aiming offers the dodge and the shoulder swap, and their buttons show with their keys.
        player.Press(Key.MouseRight).Wait(0.8f);
        player.Expect(() => ControlRigController.Instance.dodgeButtonGo!.IsActiveSelf, "the dodge button while aiming");
        player.Shot("aiming");
        player.Press(Key.MouseRight).Wait(0.8f);

        // Backed against a wall, the camera stays on the near side.
        player.Arrange(() =>
        {
            Scene.FindAll<PlayerController>()[0].myTransform!.Position = new Vector3(0f, 0f, -28.4f);
            Rig().newX = 0f;
        });
        player.Wait(1.5f).Shot("camera pulled in");
        player.Expect(() => Rig().getMainCameraT()!.Position.Z > -29.75f, "the camera stays in front of the wall behind");

        // Hidden, a control is dead: no jump without the jump button.
        player.Arrange(() => ControlRigController.Instance.EnableButton(false, RigElement.JumpButton));
        var height = player.Read(() => Body().Y);
        player.Press(Key.Space).Wait(0.3f);
        player.Expect(() => Body().Y < height + 0.1f, "no jump while the jump button is hidden");
        player.Arrange(() => ControlRigController.Instance.EnableButton(true, RigElement.JumpButton));

        player.Press(Key.Escape).Wait(0.3f);
        player.Expect(() => !Screen.IsCursorCaptured, "Escape frees the cursor");
        player.UntilSees("Scheme C").Shot("controls card");
        player.Click("Scheme C").Wait(0.3f);
        player.Click("Edit layout").Wait(0.3f).Shot("layout editor");
        player.Drag("Layout Editor/Area/Jump", new Vector2(-120f, 60f)).Wait(0.2f);
        player.Expect(() => Sees("Size"), "the size slider for the dragged control").Shot("a control selected");
        player.Click("Done").Wait(0.3f);
        player.Click("Resume").Wait(0.3f);
        player.Expect(() => Screen.IsCursorCaptured, "Resume captures the cursor again");
        player.Expect(() => Settings.GetString("RigElementData").Contains("\"rigElement\":6", StringComparison.Ordinal), "the layout saved");

        // The corners hold at the smallest window and at a wide one.
        player.Resize(1024, 576).Wait(0.2f).Review("small window");
        player.Resize(2560, 1080).Wait(0.2f).Shot("wide window");
        player.Resize(1280, 720).Wait(0.2f);

        // Stepping back to the wall offers cover: with keys its press hint stands above the roll key's hint.
        player.Hold(Key.S).Wait(0.4f);
        player.Release(Key.S).Wait(0.6f);
        player.Expect(() => Scene.Find<CoverCue>() is { isShown: true }, "the cover cue at the wall");
        player.Shot("press hint with keys");

        // A finger shows the controls at full size.
        player.Arrange(() => player.Feed.MoveFinger(1, new Vector2(200f, 200f))).Wait(0.2f);
        player.Arrange(() => player.Feed.LiftFinger(1)).Wait(0.2f);
        player.Shot("touch");
    }

    private static bool Sees(string text) => WidgetFinder.Find(text) is not null;

    private static Vector3 Body() => Scene.FindAll<PlayerController>()[0].myTransform!.Position;

    private static GameCameraRig Rig() => GameCameraRig.Instance;
}
