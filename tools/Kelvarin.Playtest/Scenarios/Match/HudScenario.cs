using Kelvarin.Game.Tools;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Playtest.Scenarios;

public sealed class HudScenario : Scenario
{
    private static readonly string[] Names = ["Wren", "Ash", "Maximilian-Longname-The-Third"];

    public override string Name => "hud";

    public override string Summary =>
        "Three players in one room walk the match HUD from the wait to the results, by Page Down, Tab, Enter and Escape, at 1280 x 720 and 1920 x 1080.";

    public override void Run(Play play)
    {
        // The sample signs in nowhere: every name is let in.
        play.Network.Server = new RoomServer((id, _) => Task.FromResult<string?>(id));
        var players = Names.Select(name => play.Launch("hud", prepare: world => Named(world, name))).ToList();
        var wren = players[0];
        wren.Until(() => players.TrueForAll(player => player.Read(() => RoomClient.Current.Players.Count) == Names.Length), 15f, "all three players in the room");
        Walk(wren);
    }

    private static void Named(World world, string name)
    {
        using var scope = world.Enter();
        RoomClient.Current.Nickname = name;
    }

    /// <summary>Checks and saves the picture at both sizes.</summary>
    private static Tester Review(Tester player, string title) =>
        player.Resize(1280, 720).Review($"{title}-1280x720").Resize(1920, 1080).Review($"{title}-1920x1080");

    private static void Walk(Tester wren)
    {
        HudGallery.Stage Stage() => Scene.Find<HudGallery>()!.stage;

        wren.Arrange(() => Scene.Find<HudGallery>()!.Go(HudGallery.Stage.Waiting)).UntilSees("Waiting for players")
            .Expect(() => wren.Sees("no bots online"), "the waiting page to say that a second player is needed").Then(player => Review(player, "waiting"));
        wren.Press(Key.PageDown).UntilSees("waiting...").Expect(() => wren.Sees("Ash") && wren.Sees("Maximilian"), "the other players in the slots");
        wren.Press(Key.PageDown).UntilSees("Match starts in").UntilSees("Wren is ready!").Wait(1f).Then(player => Review(player, "lobby"));
        wren.Press(Key.PageDown).UntilSees("Setting up the match").Wait(0.3f).Then(player => Review(player, "setup"));
        wren.Press(Key.PageDown).Until(() => Stage() == HudGallery.Stage.Play).UntilSees("Killed").Wait(0.6f)
            .Expect(() => wren.Sees("Ash: nice shot"), "the chat toast").Expect(() => wren.Sees("HEADSHOT"), "the headshot toast")
            .Expect(() => wren.Sees("We Captured B"), "the event feed").Wait(1.5f).Then(player => Review(player, "play"));

        wren.Press(Key.Tab).UntilSees("Your team").Wait(0.3f).Expect(() => wren.Sees("Maximilian"), "a long name on the board").Then(player => Review(player, "scores"));
        wren.Press(Key.Tab).Until(() => !wren.Sees("Your team")).Wait(0.3f);
        wren.Press(Key.Enter).UntilSees("Say something").Wait(0.3f).Type("gg <b>all</b>").Press(Key.Enter)
            .UntilSees("gg <b>all</b>").Expect(() => !wren.Read(() => MatchManager.Instance.currentMatchState != MatchStateManager.MatchStateType.InGame), "still in play")
            .Then(player => Review(player, "chat"));
        wren.Press(Key.Escape).Until(() => !wren.Sees("Say something")).Wait(0.3f);
        wren.Press(Key.Escape).UntilSees("Match menu").Wait(0.3f).Then(player => Review(player, "pause"));
        wren.Press(Key.Escape).Until(() => !wren.Sees("Match menu")).Wait(0.3f);

        wren.Press(Key.PageDown).UntilSees("Eliminated by").Wait(0.5f).Then(player => Review(player, "killed"));
        wren.Press(Key.PageDown).Until(() => Stage() == HudGallery.Stage.Respawned).Wait(0.3f);
        wren.Press(Key.PageDown).UntilSees("VICTORY!").Wait(0.3f).Then(player => Review(player, "victory"));
        wren.UntilSees("Double your experience", 6f).Wait(0.4f).Then(player => Review(player, "advert"));
        wren.Click("No thanks").UntilSees("Match complete", 5f).Wait(4.5f).Expect(() => wren.Sees("1.26") || wren.Sees("2.4"), "the K/D")
            .Then(player => Review(player, "results"));
        wren.Click("Continue").UntilSees("Your team").Wait(0.3f).Then(player => Review(player, "final-scores"));
    }
}

internal static class HudScenarioSteps
{
    /// <summary>Runs a step of the scenario's own in the middle of a chain.</summary>
    public static Tester Then(this Tester player, Func<Tester, Tester> step) => step(player);
}
