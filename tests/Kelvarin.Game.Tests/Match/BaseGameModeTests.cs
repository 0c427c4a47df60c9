/*
 * Checks what game modes inherit from their base: the match clock, the records for kills and
 * suicides, and the set-up and removal of dependent scene parts. The clock and kill tests join a
 * MatchRig and act inside a seat's world through Do, then run the shared virtual time so that
 * network effects arrive. The scene part test needs no room and calls Initialize and DestroyMode
 * itself, in that order.
 */
namespace Kelvarin.Game.Tests.Match;

public sealed class BaseGameModeTests
{
    [Fact]
    public void The_clock_counts_down_in_whole_seconds_and_the_master_hides_closes_and_ends_the_match_once_each_after_ten_seconds()
    {
        using var rig = new MatchRig();
        var seat = rig.Join("master");
        rig.RunUntil(() => seat.State == MatchStateManager.MatchStateType.WaitingForPlayers);
        var mode = seat.Mode;
        Assert.Equal((0, "0", "00"), (mode.GameTime, mode.Miniutes, mode.Seconds));

        seat.Do(() =>
        {
            mode.MatchLength = 600;
            mode.StartLocalGame();
            var now = seat.Client.ServerTime;
            // Time left is rounded up: 600 - 599.9 leaves 0.1 seconds, shown as 1, and 0 appears
            // only when the full length has passed.
            mode.gameStartTime = now - 599.9;
            Assert.Equal(1, mode.GameTime);
            mode.gameStartTime = now - 600;
            Assert.Equal(0, mode.GameTime);
            // 600 - 475.5 leaves 124.5, rounded up to 125, which is 2 minutes and 5 seconds; the
            // seconds are padded to two digits.
            mode.gameStartTime = now - 475.5;
            Assert.Equal((125, "2", "05"), (mode.GameTime, mode.Miniutes, mode.Seconds));
            // Leaves 50 seconds to play. The room is still open nine seconds later, so the ten
            // seconds before locking run from StartLocalGame and not from this start time.
            mode.gameStartTime = now - 550;
        });

        rig.Run(9);
        Assert.True(seat.Client.Room!.IsOpen && seat.Client.Room.IsVisible, "Nothing is locked in the first ten seconds.");
        rig.Run(2);
        Assert.False(seat.Client.Room.IsOpen);
        Assert.False(seat.Client.Room.IsVisible);
        Assert.Equal(0, mode.TimeEnds);

        rig.RunUntil(() => mode.TimeEnds > 0, 60);
        // Runs on past the end, so that a second call of TimeEndGame would show in the count.
        rig.Run(2);
        Assert.Equal(1, mode.TimeEnds);
        Assert.True(mode.gameEnded);
    }

    [Fact]
    public void A_kill_counts_one_more_death_and_one_more_kill_as_bytes_and_a_suicide_touches_only_the_victim()
    {
        using var rig = new MatchRig();
        var master = rig.Join("master");
        var other = rig.Join("other");
        var killer = master.Client.LocalPlayer;
        Player victim = null!;
        master.Do(() =>
        {
            victim = master.Client.FindPlayer(other.Actor)!;
            killer.SetProperty(PropertiesKeys.playerKills, (byte)7);
            victim.SetProperty(PropertiesKeys.playerDeaths, (byte)4);
        });
        // Lets the property writes settle before the kill is worked out from them.
        rig.Run(1);

        master.Do(() =>
        {
            var kill = master.Mode.RegisterKill(killer, victim, headShot: false);
            Assert.Equal((byte)5, kill.deadPlayerHash[PropertiesKeys.playerDeaths]);
            Assert.Equal((byte)8, kill.killerHash[PropertiesKeys.playerKills]);
            // Gives 5 again and not 6, because within this one action the victim's stored count is
            // still 4.
            var suicide = master.Mode.RegisterSucide(victim);
            Assert.Equal((byte)5, suicide.deadPlayerHash[PropertiesKeys.playerDeaths]);
            Assert.Equal(0, suicide.killerHash.Count);
        });
        // The two spaces after "killed" belong to the logged text.
        Assert.Contains(master.Log, entry => entry.Message == $"{killer.ActorNumber} (8) killed  (5) {victim.ActorNumber}");
    }

    [Fact]
    public void The_modes_scene_parts_are_served_in_order_and_parts_that_are_not_one_are_skipped_with_a_warning()
    {
        using var world = new TestWorld();
        List<string> diary = [];
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        var manager = match.Add<MatchManager>();
        var module = match.AddChild("Mode").Add(new TrialMode());
        var hud = new SceneObject("Hud");
        // Two entries cannot be served, the Marker and the null. Each is warned about in
        // Initialize and again in DestroyMode, which makes the four warnings counted below.
        module.modeDependents = [hud.Add(new Part("hud", diary)), hud.Add<Marker>(), null, hud.Add(new Part("feed", diary))];

        module.Initialize(manager);
        module.DestroyMode();
        world.Step();

        Assert.Equal(["hud up", "feed up", "hud down", "feed down"], diary);
        Assert.Equal(4, world.Entries.Count(entry => entry.Message == "Object does not implement modeDepended interface"));
        Assert.True(module.isInitialized);
        Assert.Same(manager, module.matchManager);
        Assert.True(module.IsDestroyed);
        Assert.False(hud.IsDestroyed);
    }

    private sealed class Part(string name, List<string> diary) : Component, ModeDependent
    {
        public void Initialize() => diary.Add($"{name} up");

        public void DestroyMode() => diary.Add($"{name} down");
    }

    private sealed class Marker : Component;
}
