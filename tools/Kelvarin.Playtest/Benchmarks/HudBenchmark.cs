using Kelvarin.Game.Tavrik;
using Kelvarin.Game.Tools;
using Kelvarin.Playtest.Scenarios;

namespace Kelvarin.Playtest.Benchmarks;

public sealed class HudBenchmark : Benchmark
{
    private const int Frames = 600, MatchSeconds = 3600;

    public override string Name => "hud";

    public override string Summary =>
        "The match HUD once its toasts have gone, in the sample scene and in a capture-point match of three on Dockside: a frame's time and bytes, and the HUD's widgets moved or resized a frame, with the clock stopped and running.";

    public override void Run(Report report)
    {
        Sample(report);
        Match(report);
    }

    private static void Sample(Report report)
    {
        using var play = new Play();
        var player = play.Launch("hud").Wait(1f);
        player.Until(() => Scene.Find<HudGallery>() is { stage: HudGallery.Stage.Waiting }, 5f, "the waiting page");
        player.Arrange(() => Scene.Find<HudGallery>()!.Go(HudGallery.Stage.Play)).Wait(8f);
        var widgets = HudWidgets(player);
        Quiet(player);

        // A clock that does not tick: nothing at all changes.
        player.Arrange(() => Scene.Find<MatchHeader>()!.start = false).Wait(0.5f);
        Idle(report, player, widgets, "still");
        player.Arrange(() => Scene.Find<MatchHeader>()!.start = true).Wait(0.5f);
        Idle(report, player, widgets, "clock");
    }

    /// <summary>
    /// Three players in a real match who stand where they spawned, with each other's bodies, markers, tags and radar
    /// dots: first the frames of the first player alone, and then of everybody with the room's traffic.
    /// </summary>
    private static void Match(Report report)
    {
        using var play = new Play();
        // The warm-up of each measure plays minutes of the match.
        var wren = HudScenario.OnDockside(HudScenario.Arrive(play, "Wren", MatchSeconds));
        wren.UntilSees("Waiting for a second player", 20f);
        var others = new[] { "Rook", "Lark" }.Select(name => HudScenario.OnDockside(HudScenario.Arrive(play, name, MatchSeconds))).ToList();
        // The lobby's minute would only make the bench slow.
        wren.UntilSees("Match starts in", 10f).Arrange(() => LobbyManager.Instance.ServerStartCountdown(1f));
        wren.Until(() => others.Prepend(wren).All(each => each.Read(HudScenario.InGame)), 60f, "every player in the match");

        // Past the spawn protection, the join toasts and the objective's first news.
        wren.Wait(12f);
        var widgets = HudWidgets(wren);
        Quiet(wren);
        others.ForEach(Quiet);
        // The first stretch of frames of a world stepped alone runs several times slower than the rest: not measured.
        for (var frame = 0; frame < 10 * Frames; frame++)
            wren.World.Step(Play.FrameTime);
        wren.Arrange(() => Scene.Find<MatchHeader>()!.start = false).Wait(0.5f);
        Idle(report, wren, widgets, "match.still");
        wren.Arrange(() => Scene.Find<MatchHeader>()!.start = true).Wait(0.5f);
        Idle(report, wren, widgets, "match.clock");
        Idle(report, wren, widgets, "match.room", () => play.Step());

        // The same frames without any HUD, for the share of the rest of the match, such as the master's point detection.
        play.Players.ToList().ForEach(each => each.Arrange(() => Scene.FindNamed("Match HUD")!.SetActive(false)));
        report.Measure("match.no-hud.step", Frames, () => wren.World.Step(Play.FrameTime));
        report.Measure("match.room.no-hud.step", Frames, () => play.Step());
        wren.Expect(() => others.Prepend(wren).All(each => each.Read(HudScenario.InGame)), "the match still on");
    }

    /// <summary>The match HUD's own widgets, without the controls that its pages carry: the stick's knob follows the stick every frame.</summary>
    private static List<Widget> HudWidgets(Tester player) => player.Read(() =>
    {
        var (hud, controls) = (Scene.FindNamed("Match HUD")!.Transform, Scene.FindNamed("uiTools")!.Transform);
        return Scene.FindAll<Widget>().Where(widget => widget.Transform.IsWithin(hud) && !widget.Transform.IsWithin(controls)).ToList();
    });

    /// <summary>The web service's keep-alive every 30 s is no part of the HUD, and would land in one window and not in another.</summary>
    private static void Quiet(Tester player) =>
        player.Arrange(() => Scene.FindAll<TavrikManager>(includeInactive: true).ForEach(service => service.CancelCalls("AutoPing")));

    /// <param name="step">One frame; the player's own world alone unless given.</param>
    private static void Idle(Report report, Tester player, List<Widget> widgets, string name, Action? step = null)
    {
        step ??= () => player.World.Step(Play.FrameTime);
        report.Measure($"{name}.step", Frames, step);

        // A widget that nothing moved, turned or resized keeps its transform's version and lays nothing out.
        var changed = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            var versions = player.Read(() => widgets.Select(widget => widget.Transform.Version + widget.Rect.GetHashCode()).ToArray());
            step();
            var after = player.Read(() => widgets.Select(widget => widget.Transform.Version + widget.Rect.GetHashCode()).ToArray());
            changed += versions.Zip(after).Count(pair => pair.First != pair.Second);
        }

        report.Figure($"{name}.widgets-changed", (double)changed / Frames, "widgets");
    }
}
