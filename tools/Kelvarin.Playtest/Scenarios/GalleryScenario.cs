/*
 * Plays one launched gallery scene as a single session: physics and particle checks first, then
 * the widgets, then a picture at each of two quality levels. Each step acts on the screen the one
 * before it left, so order matters: the dropdown must be open before High is clicked, and the
 * dialog gone before the last pictures.
 */
namespace Kelvarin.Playtest.Scenarios;

public sealed class GalleryScenario : Scenario
{
    public override string Name => "gallery";

    public override string Summary => "Watches bodies fall in the yard and works every widget by mouse and keys.";

    public override void Run(Play play)
    {
        var player = play.Launch("gallery").Wait(9);
        // The nine seconds let the bodies fall. Together the two checks want at least six below 2
        // and none at -0.1 or lower, so one resting at -0.05 still passes.
        player.Expect(() => Scene.FindAll<RigidBody>().Count(body => body.Transform.Position.Y < 2) >= 6, "bodies on the ground");
        player.Expect(() => Scene.FindAll<RigidBody>().TrueForAll(body => body.Transform.Position.Y > -0.1f), "none below it");
        player.Expect(() => Scene.FindAll<ParticleSystem>().TrueForAll(system => system.ParticleCount > 0)).Review("yard");

        player.Press(Key.Tab).Press(Key.Space).UntilSees("Accent pressed");
        player.Click("Switch").UntilSees("Switch on");
        player.Click("Blue").UntilSees("Team Blue");
        player.Drag("Slider", new Vector2(200, 0)).UntilSees("Slider 100");
        player.Click("Dropdown").Wait(0.3f).Review("dropdown").Click("High").UntilSees("Quality High");
        player.Fill("Name", "Wren").Press(Key.Enter).UntilSees("Hello, Wren");
        // Both halves are needed: the typed text must be absent and eight bullets shown, one for
        // each character of hunter22.
        player.Fill("Secret", "hunter22")
            .Expect(() => !player.Sees("hunter22") && player.Sees("••••••••"), "a masked secret");
        player.PointAt(player.Locate("Row 2")).Scroll(-20).Wait(0.5f).Click("Row 12");
        player.Click("Dialog").UntilSees("A modal box").Wait(0.3f).Review("dialog");
        player.Press(Key.Escape).Until(() => !player.Sees("A modal box")).Wait(0.3f);

        foreach (var level in (QualityLevel[])[QualityLevel.Low, QualityLevel.Ultra])
            player.Arrange(() => GraphicsQuality.Current.Level = level).Shot(level.ToString().ToLowerInvariant());
    }
}
