using Kelvarin.Game.Tavrik;
using Kelvarin.Game.Tools;

namespace Kelvarin.Playtest.Benchmarks;

public sealed class HudBenchmark : Benchmark
{
    private const int Frames = 600;

    public override string Name => "hud";

    public override string Summary =>
        "The match HUD in play once its toasts have gone: a frame's time and bytes, and the HUD's widgets moved or resized a frame, with the clock stopped and running.";

    public override void Run(Report report)
    {
        using var play = new Play();
        var player = play.Launch("hud").Wait(1f);
        player.Until(() => Scene.Find<HudGallery>() is { stage: HudGallery.Stage.Waiting }, 5f, "the waiting page");
        player.Arrange(() => Scene.Find<HudGallery>()!.Go(HudGallery.Stage.Play)).Wait(8f);
        // The match HUD's own widgets, without the controls that its pages carry: the stick's knob follows the stick every frame.
        var widgets = player.Read(() =>
        {
            var (hud, controls) = (Scene.FindNamed("Match HUD")!.Transform, Scene.FindNamed("uiTools")!.Transform);
            return Scene.FindAll<Widget>().Where(widget => widget.Transform.IsWithin(hud) && !widget.Transform.IsWithin(controls)).ToList();
        });

        // The web service's keep-alive every 30 s is no part of the HUD, and would land in one window and not in another.
        player.Arrange(() => Scene.FindAll<TavrikManager>(includeInactive: true).ForEach(service => service.CancelCalls("AutoPing")));

        // A clock that does not tick: nothing at all changes.
        player.Arrange(() => Scene.Find<MatchHeader>()!.start = false).Wait(0.5f);
        Idle("still");
        player.Arrange(() => Scene.Find<MatchHeader>()!.start = true).Wait(0.5f);
        Idle("clock");

        void Idle(string name)
        {
            report.Measure($"{name}.step", Frames, () => player.World.Step(Play.FrameTime));

            // A widget that nothing moved, turned or resized keeps its transform's version and lays nothing out.
            var changed = 0;
            for (var frame = 0; frame < Frames; frame++)
            {
                var versions = player.Read(() => widgets.Select(widget => widget.Transform.Version + widget.Rect.GetHashCode()).ToArray());
                player.World.Step(Play.FrameTime);
                var after = player.Read(() => widgets.Select(widget => widget.Transform.Version + widget.Rect.GetHashCode()).ToArray());
                changed += versions.Zip(after).Count(pair => pair.First != pair.Second);
            }

            report.Figure($"{name}.widgets-changed", (double)changed / Frames, "widgets");
        }
    }
}
