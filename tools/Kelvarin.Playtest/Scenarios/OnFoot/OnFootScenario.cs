namespace Kelvarin.Playtest.Scenarios;

public sealed class OnFootScenario : Scenario
{
    public override string Name => "on-foot";

    public override string Summary => "Runs, rolls, slides, pivots, jumps, aims and dodges on the range by keys alone, and dies.";

    public override void Run(Play play)
    {
        var player = play.Launch("range").Wait(1f);
        player.Expect(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true }], "a body on the range");
        player.Shot("start");
        OnFootMoves.Play(player);
        player.Arrange(() => Scene.FindAll<PlayerController>()[0].networkPlayer!.KillSelf());
        for (var i = 0; i < 5; i++)
            player.Wait(0.15f).Shot($"fall-{i}");
        player.Wait(1f).Shot("lying").Wait(2f).Shot("back");
    }
}
