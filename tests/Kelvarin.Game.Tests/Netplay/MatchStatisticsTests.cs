/*
 * Counts kills, deaths and results of one local player in a NetworkPlayerManager and checks what
 * UpdateMatchStatistics uploads and what its reply changes. The constructor puts a match in the
 * InGame state, with a rifle and a pistol owned and selected. Each test then records events and
 * calls Upload, which sets BackEnd's canned reply, waits for one of the callbacks and decodes the
 * request that BackEnd kept. The reply's effects are read from the two weapon objects that the
 * test shares with the WeaponManager.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class MatchStatisticsTests : IDisposable
{
    /// <summary>
    /// The number only has to differ from the local player's, which marks a death as a suicide.
    /// </summary>
    private const int Opponent = 5;

    private readonly TestWorld world = new();
    private readonly BackEnd backEnd = new();
    private readonly NetworkPlayerManager players;
    private readonly WeaponScriptableObject rifle = new() { Name = "Rifle", itemId = "Rifle", ID = 1 };
    private readonly WeaponScriptableObject pistol = new() { Name = "Pistol", itemId = "Pistol", ID = 2 };

    public MatchStatisticsTests()
    {
        world.World.Provide<IAccountTransport>(backEnd);
        var match = new SceneObject("Match");
        match.Add(new NetworkView(sceneId: 1));
        match.Add(new MatchInitializer { matchType = MatchInitializer.MatchType.Main });
        match.Add<MatchStateManager>().EnterState(MatchStateManager.MatchStateType.InGame, sync: false);
        var weapons = new SceneObject("Weapons").Add(new WeaponManager
        {
            primarySelectedWeaponId = "Rifle",
            secondarySelectedWeaponId = "Pistol",
            primaryWeapons = { weapons = [rifle] },
            secondaryWeapons = { weapons = [pistol] },
        });
        weapons.LoadUserWeaponInventory(new ItemInstance("Rifle", "r-1", "WEAPON", "WEAPON"));
        weapons.LoadUserWeaponInventory(new ItemInstance("Pistol", "p-1", "WEAPON", "WEAPON"));
        players = new SceneObject("Players").Add<NetworkPlayerManager>();
        // Called last, once both weapon instances are loaded and selected; the uploads then carry
        // r-1 and p-1 in their two slots.
        players.InitNetworkPlayermanager();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_upload_counts_kills_and_deaths_by_weapon_after_the_start_but_not_a_suicide()
    {
        players.AddKill(Opponent, headShot: false, weaponId: 0, "r-1");
        players.AddKill(Opponent, headShot: true, weaponId: 0, "r-1");
        players.AddKill(Opponent, headShot: false, weaponId: NetworkDamageReceiver.GrenadeIndex, "");
        players.AddDeath(Opponent, "agent", "skin", "p-1");
        players.AddDeath(RoomClient.Current.LocalPlayer.ActorNumber, "", "", "r-1");
        players.PlayerWin(true);
        players.PlayerWatchAd(true);

        var sent = Upload(Reply(error: 0, withResult: true));

        // Two rifle kills and the grenade make 3, but the rifle's slot gets only 2, as the grenade
        // belongs to no weapon. Only the death by the opponent counts, in the slot of the pistol
        // named with it.
        Assert.Equal((3, 1), (players.getPlayerKillStats(Opponent).kill, players.getPlayerKillStats(Opponent).killed));
        Assert.Equal((3, 1, 0), (sent.KILLS, sent.DEATH, sent.SCORE));
        Assert.Equal(("r-1", 2, 0), (sent.w1InstanceId, sent.w1KILL, sent.w1DEATH));
        Assert.Equal(("p-1", 0, 1), (sent.w2InstanceId, sent.w2KILL, sent.w2DEATH));
        Assert.Equal((1, 1, 0, 0), (sent.WinFlag, sent.WatchAd, sent.InGameTime, sent.GameMode));
    }

    [Fact]
    public void A_guests_weapons_without_instances_keep_two_slots_that_no_kill_matches()
    {
        players.playerMatchData!.InitializePlayerMatchData("", "");
        players.AddKill(Opponent, headShot: false, weaponId: 0, "");

        var sent = Upload(Reply(error: 0, withResult: true));

        // The kill still raises the total to 1 while both slots stay at 0, and the count below
        // shows that the slots are not merged into one.
        Assert.Equal((1, "", 0, "", 0), (sent.KILLS, sent.w1InstanceId, sent.w1KILL, sent.w2InstanceId, sent.w2KILL));
        Assert.Equal(2, players.playerMatchData.weaponStats.Count);
    }

    [Fact]
    public void Before_the_match_starts_a_kill_reaches_the_tally_but_not_the_upload()
    {
        // The constructor has already entered InGame, so the state is set back for this test.
        MatchStateManager.Instance.EnterState(MatchStateManager.MatchStateType.WaitingForPlayers, sync: false);
        players.AddDeath(Opponent, "agent", "skin", "r-1");

        var sent = Upload(Reply(error: 0, withResult: true));

        Assert.Equal(1, players.getPlayerKillStats(Opponent).killed);
        Assert.Equal((0, 0), (sent.DEATH, sent.w1DEATH));
    }

    [Theory]
    [InlineData(0, true, "", 1, 1)]
    [InlineData(0, true, "p-1", 1, 0)]
    [InlineData(10, true, "", 0, 0)]
    [InlineData(0, false, "", 0, 0)]
    public void Only_a_reply_without_error_and_with_a_result_changes_the_weapons_and_an_unknown_one_is_skipped_alone(
        int error, bool withResult, string unknownWeapon, int rifleMatches, int pistolMatches)
    {
        // The second slot gets an instance that the inventory lacks, so its 20 XP find no weapon
        // while the rifle still takes its 30.
        if (unknownWeapon == "p-1")
            players.playerMatchData!.InitializePlayerMatchData("r-1", "gone");
        players.AddKill(Opponent, headShot: false, weaponId: 0, "r-1");
        players.PlayerWin(true);
        List<string> outcome = [];

        Upload(Reply(error, withResult), (reply, match) => outcome.Add($"success {match.kills}"), (code, shown) => outcome.Add($"error {code} {shown}"));

        // A changed weapon stands for success, where match.kills is the one kill recorded; an
        // error of 10, or no result with error 0, ends in the error callback instead.
        Assert.Equal([rifleMatches + pistolMatches > 0 ? "success 1" : $"error {(error == 0 ? 0 : error)} True"], outcome);
        Assert.Equal((rifleMatches, rifleMatches, rifleMatches * 30, rifleMatches), (rifle.weaponStats.matches, rifle.weaponStats.wins, rifle.weaponStats.xp, rifle.weaponStats.kills));
        Assert.Equal((pistolMatches, pistolMatches * 20), (pistol.weaponStats.matches, pistol.weaponStats.xp));
    }

    private static string Reply(int error, bool withResult) => withResult
        ? $$"""{"Error":{{error}},"ErrorMessage":"","Result":{"w1XP":30,"w2XP":20,"xpGained":100,"CrateType":""},"Balance":50}"""
        : $$"""{"Error":{{error}},"ErrorMessage":"no result","Balance":0}""";

    private _PlayerMatchStatData_ Upload(
        string reply, Action<NetworkPlayerManager.StatsUpdateData, NetworkPlayerManager.PlayerMatchData>? success = null,
        Action<int, bool>? error = null)
    {
        backEnd.Reply = reply;
        var done = false;
        // The right side of a tuple assignment is evaluated first, so the test's own callback has
        // run before done ends the wait.
        players.UpdateMatchStatistics(
            (data, match) => (done, _) = (true, Then(success, data, match)),
            (code, shown) => (done, _) = (true, Then(error, code, shown)));
        world.RunUntil(() => done);
        var call = AccountJson.TryRead<FunctionCall>(backEnd.LastBody)!;
        Assert.Equal(ServerFunction.UpdateMatchStatistics, call.FunctionName);
        // The statistics travel as JSON text inside the call's JSON, so they are decoded in a
        // second pass.
        return AccountJson.TryRead<_PlayerMatchStatData_>(call.FunctionParameter!["Stats"])!;
    }

    /// <summary>
    /// Returns a value so that a callback, or none, fits into the tuple assignments above.
    /// </summary>
    private static bool Then<T1, T2>(Action<T1, T2>? callback, T1 first, T2 second)
    {
        callback?.Invoke(first, second);
        return true;
    }

    private sealed class BackEnd : IAccountTransport
    {
        public string Reply { get; set; } = "";

        public string LastBody { get; private set; } = "";

        public int Calls { get; private set; }

        /// <summary>
        /// The answer is built when the request is sent, so changing Reply afterwards affects only
        /// later requests; the returned function hands it over at the first ask.
        /// </summary>
        public Func<AccountResponse?> Send(AccountRequest request)
        {
            (LastBody, Calls) = (request.Body, Calls + 1);
            var answer = new AccountResponse(AccountResponse.Ok, AccountJson.Write(new FunctionReply(Reply)));
            return () => answer;
        }
    }
}
