/*
 * Times the main menu's step, the building of its interface draw list and its drawing, then draws
 * with the canvas off and on the battle page, all in one guest session.
 */
namespace Kelvarin.Playtest.Benchmarks;

public sealed class MenuBenchmark : Benchmark
{
    private const int Frames = 120;

    public override string Name => "menu";

    public override string Summary => "A frame of the main menu at 1280 x 720, and the interface's share of it. Needs a display.";

    public override void Run(Report report)
    {
        using var play = new Play();
        var player = play.Launch().PlayAsGuest();
        var list = new UiDrawList();
        report.Measure("home.step", Frames, () => player.World.Step(Play.FrameTime));
        report.Measure("home.draw-list", Frames, () => player.Arrange(list.Build));
        // Reads the list left by the last timed build; four vertices make a quad, so 480 give 120.
        report.Figure("home.quads", list.Vertices.Length / 4, "quads");
        report.Figure("home.batches", list.Batches.Length, "batches");
        Draw("home");
        // Home's draw time less this one is the interface's share; the canvas must return before
        // the click below.
        player.Arrange(() => Scene.Find<Canvas>()!.Enabled = false);
        Draw("showroom-alone");
        player.Arrange(() => Scene.Find<Canvas>()!.Enabled = true);
        player.Click("Right/Battle").Wait(1f);
        Draw("battle");

        void Draw(string name) => report.Measure($"{name}.draw", Frames, () => play.Renderer.Draw(player.World));
    }
}
