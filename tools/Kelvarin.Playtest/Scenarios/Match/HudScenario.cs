using System.Text.RegularExpressions;
using Kelvarin.Protocol.Catalog;
using Kelvarin.Content.Maps;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Four players sign in, meet through the battle page in a capture-point match on Dockside and play it by keys and mouse.
/// The first walks the HUD: the wait, the lobby and its countdown, the set-up, play with its header, feeds and toasts, the
/// scores, the chat, the pause menu, the killed page and the results, and checks what each says against what happened.
/// Every page is drawn at 1280 x 720 and at 1920 x 1080.
/// </summary>
public sealed class HudScenario : Scenario
{
    private const int MatchSeconds = 240, Goal = 400;

    // Seconds into the match at which the last player arrives: the room stays listed while 90 s or more remain.
    private const int LateAfter = 75;

    // The fight follows the pilots' seed and the physics, and not every seed brings every kill, capture and defence that
    // the checks wait for in time: of the seeds 0 to 30 in tens, one or two fail, depending on the physics. Whatever
    // changes how bodies fall may turn it; then a seed is chosen again.
    private const int FightSeed = 10;

    // The longest name that registration allows, to show that it fits everywhere.
    private const string Wren = "Wren", Rook = "Rook", Long = "Maximilian_Longname2", Late = "Cole";

    private const string RookSays = "see you at B, bring grenades", WrenTells = "hold B with me";

    private readonly List<(string Killer, string Dead, Team Team)> heard = [];
    // Each kill of Wren's own, with the slot it was made from.
    private readonly List<(int Victim, int Slot)> ownKills = [];

    // Every kill as the master announced it to Wren's client, with the bone that the last shot hit.
    private readonly List<(string Killer, string Dead, bool Head)> announced = [];
    private readonly HashSet<NetworkDamageReceiver> bodiesHeard = [];
    private readonly List<(CapturePoint_Mode.EventCodes Code, CapturePoint_Mode.CapturePointLocation Point, int Amount)> points = [];
    private readonly List<(string Line, int Times, float Until, bool OnMain)> pending = [];
    private readonly List<string> newsMissed = [];
    private int newsWatched, newsSeen, scoresSeen;

    public override string Name => "hud";

    public override string Summary =>
        "Four players meet in a capture-point match on Dockside; the first walks every page and toast of the HUD by keys and clicks, checks them against the match, at 1280 x 720 and 1920 x 1080.";

    public override void Run(Play play)
    {
        var wren = OnDockside(Arrive(play, Wren));
        wren.Arrange(() =>
        {
            MatchEvents.Current.OnKillFeed.Add((killer, dead, team, _) => heard.Add((killer, dead, team)));
            MatchPlayerEvents.Current.onKillPlayer.Add((victim, slot, _) => ownKills.Add((victim, slot)));
            CapturePoint_Mode.OnCapturePointEvent += (code, location, amount) => points.Add((code, location, amount));
        });

        // Alone in the room, the page says why nothing happens.
        wren.UntilSees("Waiting for a second player", 20f).Expect(() => wren.Sees("no bots online"), "the waiting page to say that no bots play")
            .Wait(0.5f).Then(each => Review(each, "waiting"));

        var rook = OnDockside(Arrive(play, Rook));
        wren.UntilSees("Match starts in").UntilSees(Rook).UntilSees(Rook + " has joined").UntilSees("Match will start in", 3f)
            .Expect(() => Math.Abs(ToastedCountdown(wren) - CountdownShown(wren)) <= 1, "the lobby's toast to tell its countdown")
            .Expect(() => CountdownShown(wren) is > 10 and <= 60, "a countdown of a minute once two are in").Then(each => Review(each, "lobby"));

        // With one player left the countdown ends, which the page toasts; a second player starts it afresh.
        LeaveByMenu(rook);
        wren.UntilSees("Countdown ended", 5f)
            .Expect(() => wren.Read(() => LobbyManager.Instance.WaitTime) == -1f && wren.Sees("Waiting for a second player"), "no countdown with one player left")
            .Then(each => Review(each, "countdown-ended"));
        OnDockside(rook.Click("Right/Battle").Click("Capture point"));
        wren.UntilSees(Rook + " has joined").UntilSees("Match will start in", 3f).Expect(() => CountdownShown(wren) > 50, "a fresh countdown");
        var longName = OnDockside(Arrive(play, Long));
        wren.UntilSees(Long);

        // Ready by the lobby tab of the pause page, which Escape opens (the lobby button's key): a click would fire.
        wren.Press(Key.Escape).UntilSees("Players").Expect(() => wren.Sees("3") && wren.Sees("/ 10"), "three of ten players")
            .Click("Ready").Wait(0.3f).Then(each => Review(each, "lobby-ready"));
        rook.UntilSees(Wren + " is ready!", 3f).Until(() => !rook.Sees(Wren + " is ready!"), 5f, "the ready toast gone");

        // A second click takes it back, which the others hear too, and a third readies again.
        wren.Click("Ready").Wait(0.3f).Expect(() => !wren.Read(IsReady), "Wren no longer ready");
        rook.UntilSees(Wren + " is not ready", 3f);
        wren.Click("Ready").Wait(0.3f).Expect(() => wren.Read(IsReady), "Wren ready again");
        rook.UntilSees(Wren + " is ready!", 3f);
        wren.Expect(() => Math.Abs(CountdownShown(wren) - (int)LobbyManager.Instance.WaitTime) <= 1, "the countdown of the lobby")
            .Press(Key.Escape).Until(() => !wren.Sees("Match menu"));
        wren.UntilSees("Setting up the match", 70f).Then(each => Review(each, "setup"));

        var players = new List<Tester> { wren, rook, longName };
        wren.Until(() => players.TrueForAll(each => each.Read(InGame)), 20f, "every player in the match");
        wren.UntilSees("Scores", 15f).Wait(0.5f).Expect(() => HeaderShows(wren), "the header to show the match's clock, scores and goal")
            .Expect(() => wren.Sees("Your team") && wren.Sees("Enemy"), "the header's scores to say whose they are").Then(each => Review(each, "play"));

        // Before the fight, with nobody shooting. Tab shows the scores; the board lists everyone by name.
        wren.Press(Key.Tab).UntilSees("Enemy team").Wait(0.3f)
            .Expect(() => new[] { Wren, Rook, Long }.All(wren.Sees), "every player's name on the board").Then(each => Review(each, "scores"))
            .Press(Key.Tab).Until(() => !wren.Sees("Enemy team"));

        // Enter opens the chat; markup is shown as typed, and the line reaches the others as a toast.
        wren.Press(Key.Enter).UntilSees("Say something").Type("gg <b>all</b>").Press(Key.Enter)
            .UntilSees("gg <b>all</b>").Expect(() => InGame(), "the match to go on while chatting").Then(each => Review(each, "chat"))
            .Press(Key.Escape).Until(() => !wren.Sees("Say something"));
        rook.UntilSees(Wren + ": gg <b>all</b>", 3f);
        rook.Press(Key.Enter).UntilSees("Say something").Type(RookSays).Press(Key.Enter)
            .Press(Key.Escape).Until(() => !rook.Sees("Say something"));
        // Chat toasts are cut short.
        wren.UntilSees($"{Rook}: {RookSays[..MessageFeedNotification.ChatLength]}...", 3f).Then(each => Review(each, "chat-toast"));

        // A line to the team is a toast for the team-mates alone; the sender reads it in the chat.
        wren.Press(Key.Enter).UntilSees("Say something").Click("Team").Click("Say something…").Type(WrenTells).Press(Key.Enter)
            .UntilSees(WrenTells, 3f).Press(Key.Escape).Until(() => !wren.Sees("Say something"));
        var told = $"{Wren}: {WrenTells}";
        var side = wren.Read(OwnTeam);
        var (mates, enemies) = (new[] { rook, longName }.Where(each => each.Read(OwnTeam) == side), new[] { rook, longName }.Where(each => each.Read(OwnTeam) != side));
        foreach (var mate in mates)
            mate.Until(() => mate.Read(() => ToastShown<MessageFeedNotification>(toast => toast.message?.PlainText == told)), 3f, $"the team line as a toast for {mate.Name}");
        // The call reaches everyone at once: once the sender has the line back, the others have it too.
        foreach (var enemy in enemies)
            enemy.Expect(() => !enemy.Sees(told), $"no team line of the other team for {enemy.Name}");

        wren.Press(Key.Escape).UntilSees("Match menu").Wait(0.3f).Then(each => Review(each, "pause"))
            .Press(Key.Escape).Until(() => !wren.Sees("Match menu"));

        // Then they fight, every one of them over B.
        var pilots = players.Select((each, i) => Fly(play, each, i)).ToList();

        // Wren aims at the head until a kill by a shot to the head has been checked.
        pilots[0].AimsAtHead = true;
        var flyWren = wren.Autopilot;
        wren.Autopilot = () =>
        {
            flyWren?.Invoke();
            HearTheBodies();
        };

        // News of a point goes into the event feed while the main page shows it: watched in every frame from now on.
        var fly = wren.Autopilot;
        wren.Autopilot = () =>
        {
            fly?.Invoke();
            WatchTheFeed();
        };

        // One more comes in well into the match. The battle page's random join finds listed rooms only, and the master
        // takes its room off the lists once fewer than 90 s remain (and shuts it under 60 s): until then a late player
        // joins the running match instead of making a room of its own.
        wren.Until(() => MatchSeconds - MatchManager.Instance.currentGameMode!.GameTime >= LateAfter, 120f, $"{LateAfter} s of the match");
        var late = Arrive(play, Late);
        wren.UntilSees(Late + " has joined", 20f);
        var room = wren.Read(() => RoomClient.Current.Room!.Name);
        OnDockside(late).Until(InGame, 30f, "the late player in the match")
            .Expect(() => late.Read(() => RoomClient.Current.Room?.Name) == room, $"the late player in the running room {room}");
        players.Add(late);
        pilots.Add(Fly(play, late, 3));

        // The fight: a kill of its own, toasted with the victim's name, and the kill feed with both names.
        var (killed, heads) = (ownKills.Count, HeadKillsBy(Wren));
        wren.Until(() => ownKills.Count > killed, 120f, "a kill by Wren");
        var victim = wren.Read(() => RoomClient.Current.Players.First(each => each.ActorNumber == ownKills[killed].Victim).Nickname);
        var head = announced.Last(kill => kill.Killer == Wren && kill.Dead == victim).Head;
        ShowsOwnKill(wren, victim, head).Then(each => Review(each, "own-kill"));

        // One kill by a shot to the head: a toast of its own first, and the banner adds the headshot's line and score.
        if (!head)
        {
            heads = HeadKillsBy(Wren);
            wren.Until(() => HeadKillsBy(Wren) > heads, 120f, "a kill by Wren with a shot to the head");
            ShowsOwnKill(wren, announced.Last(kill => kill.Killer == Wren && kill.Head).Dead, head: true).Then(each => Review(each, "head-kill"));
        }

        pilots[0].AimsAtHead = false;

        // A death opens the killed page, which names the killer of the feed.
        wren.Until(() => !wren.Sees("Eliminated by"), 15f, "Wren alive");
        var deaths = heard.Count(kill => kill.Dead == Wren);
        wren.Until(() => heard.Count(kill => kill.Dead == Wren) > deaths, 90f, "Wren killed");
        wren.UntilSees("Eliminated by", 3f);
        var killer = heard.Last(kill => kill.Dead == Wren).Killer;
        var (took, gave) = (heard.Count(kill => kill.Killer == Wren && kill.Dead == killer), heard.Count(kill => kill.Killer == killer && kill.Dead == Wren));
        wren.Expect(() => killer == Wren ? wren.Sees("You took yourself out") : wren.Sees(killer) && wren.Sees($"{took} - {gave}"), $"the killed page to name {killer}, {took} - {gave}")
            .Expect(() => wren.Sees("Dead"), "the health to read Dead").Then(each => Review(each, "killed"));

        wren.Until(() => !wren.Sees("Eliminated by"), 15f, "the respawn");
        // Back on B, the point's header and objective open for the player who stands in it.
        wren.Until(() => wren.Sees("Capturing B") || wren.Sees("Defending B"), 90f, "the objective of B").Wait(0.5f).Then(each => Review(each, "capture"));


        // The long-named player leaves by its pause menu.
        pilots[2].Stop();
        longName.Autopilot = null;
        LeaveByMenu(longName);
        wren.UntilSees(Long + " has left", 5f);
        players.Remove(longName);
        pilots.RemoveAt(2);

        wren.Until(() => players.TrueForAll(each => each.Read(Ended)), MatchSeconds + 30f, "the match over for every player");
        pilots.ForEach(pilot => pilot.Stop());
        string[] verdicts = ["DEFEATED!", "VICTORY!", "DRAW!"];
        wren.Until(() => verdicts.Any(wren.Sees), 20f, "the verdict").Wait(0.3f);
        var won = wren.Read(() => NetworkPlayerManager.Instance.playerMatchData?.won ?? 0);
        var (ours, theirs) = wren.Read(() =>
        {
            var room = RoomClient.Current.Room!.Properties;
            var (red, blue) = (room.Get<int>(PropertiesKeys.RedScore), room.Get<int>(PropertiesKeys.BlueScore));
            return OwnTeam() == Team.Red ? (red, blue) : (blue, red);
        });
        var verdict = ours > theirs ? "VICTORY!" : ours < theirs ? "DEFEATED!" : "DRAW!";
        wren.Expect(() => wren.Sees(verdict) && won == (ours > theirs ? 1 : 0), $"{verdict} at {ours} - {theirs}, and the win flag {won} to fit").Then(each => Review(each, "result"));
        wren.UntilSees("Double your experience", 20f).Wait(0.4f).Then(each => Review(each, "advert"));
        // Fighting over B, Wren earns points for a capture or a defence at least once a match: their toasts too.
        wren.Expect(() => newsSeen > 0 && scoresSeen > 0 && newsMissed.Count == 0, $"the event feed to show the news of the points, {newsSeen} shown and {scoresSeen} scores, missed: {string.Join(", ", newsMissed)}");
        var (kills, died) = (heard.Count(kill => kill.Killer == Wren && kill.Dead != Wren), heard.Count(kill => kill.Dead == Wren));
        // A double click on the offer uploads the match once.
        var uploads = 0;
        wren.AccountLine.Intercept = request =>
        {
            uploads += request.Body.Contains("UpdateMatchStatistics", StringComparison.Ordinal) ? 1 : 0;
            return null;
        };
        wren.PointAt(wren.Locate("No thanks")).Press(Key.MouseLeft).Wait(0.1f).Press(Key.MouseLeft).UntilSees("Match complete", 20f)
            .Expect(() => uploads == 1, $"one upload of the match, not {uploads}").Wait(4.5f)
            .Expect(() => ResultsShown(wren, kills, died, won), $"the results to show the {kills} kills and {died} deaths announced, and their experience").Then(each => Review(each, "results"));
        wren.Click("Continue").UntilSees("Enemy team").Wait(0.3f).Then(each => Review(each, "final-scores"));
    }

    /// <summary>
    /// The toasts and the banner of a kill by Wren, against the kill as announced: the kill toast, the kill feed's toast with
    /// both names, and for a shot to the head its own toast with the headshot's icon before them. The feed's toast comes
    /// from the master's announcement, which may arrive a few frames after the kill's own toast; the banner may wait for
    /// the one before it.
    /// </summary>
    private Tester ShowsOwnKill(Tester wren, string victim, bool head) => wren.UntilSees("Killed " + victim, 2f)
        .Expect(() => heard.Contains((Wren, victim, wren.Read(OwnTeam))), $"the kill of {victim} in the kill feed")
        .Until(() => wren.Read(() => ToastShown<KillFeedNotifier>(toast => toast.title?.PlainText == Wren && toast.message?.PlainText == victim)),
            2f, $"the kill feed's toast to name {Wren} and {victim}")
        .Expect(() => !head || wren.Read(() => ToastShown<KillNotifier>(toast => toast.message?.PlainText.Trim() == "HEADSHOT!"
                && toast.image is { Sprite: not null, SceneObject.IsActive: true })), $"the headshot's toast with its icon for {victim}")
        .Until(() => wren.Read(() => BannerShows(victim, head, KilledWith(ownKills[^1].Slot))), 6f,
            $"the kill banner for {victim}, {(head ? "headshot +20, +120" : "+100 and no headshot")}, with {wren.Read(() => KilledWith(ownKills[^1].Slot))}");

    /// <summary>The loadout's weapon of that slot, or the grenade.</summary>
    private static string KilledWith(int slot) => slot == NetworkDamageReceiver.GrenadeIndex
        ? WeaponManager.Instance.explosiveWeapons.weapons[0].Name
        : WeaponManager.Instance.GetSelectedWeapon(primary: slot == 0)?.Name ?? "";

    private int HeadKillsBy(string killer) => announced.Count(kill => kill.Killer == killer && kill.Head);

    /// <summary>Keeps track of every body in the scene, late ones too, to hear each kill announced.</summary>
    private void HearTheBodies()
    {
        foreach (var body in Scene.FindAll<NetworkDamageReceiver>())
        {
            if (!bodiesHeard.Add(body))
                continue;

            body.onKilled.Add((killer, type, bone, _) =>
            {
                var dead = body.myNetworkView?.Owner?.Nickname ?? "";
                var by = RoomClient.Current.Players.FirstOrDefault(player => player.ActorNumber == killer)?.Nickname ?? "";
                announced.Add((by, dead, type == NetworkDamageReceiver.DamageType.Bullet && bone == HumanBodyBones.Head));
            });
        }
    }

    /// <summary>A toast on screen from the stack of that notifier.</summary>
    private static bool ToastShown<TNotifier>(Func<Notification, bool> match) where TNotifier : Component
    {
        var stack = Scene.Find<TNotifier>() switch
        {
            KillNotifier kills => kills.notificationManager,
            KillFeedNotifier feed => feed.notificationManager,
            MessageFeedNotification messages => messages.notificationManager,
            _ => null,
        };
        return stack is not null && WidgetFinder.Visible().Exists(each => each.Widget.Get<Notification>() is { } toast && toast.manager == stack && match(toast));
    }

    /// <summary>
    /// The banner on screen for that victim and the weapon of the kill, with the headshot's line and its score only for a
    /// shot to the head.
    /// </summary>
    private static bool BannerShows(string victim, bool head, string weapon)
    {
        if (Scene.Find<KillNotificationWidget>() is not { username: { } name, headShotAmount: { } line, finalScore: { } score, weaponName: { } held })
            return false;

        var shown = WidgetFinder.Visible().Where(each => each.Text is not null).DistinctBy(each => each.Widget).ToDictionary(each => each.Widget, each => each.Text);
        string? Shown(Label label) => shown.GetValueOrDefault(label.Widget);
        return Shown(name) == victim && Shown(score) == (head ? "+120" : "+100") && weapon.Length > 0
            && string.Equals(Shown(held), weapon, StringComparison.OrdinalIgnoreCase)
            && (head ? Shown(line) is { } extra && Regex.IsMatch(extra, @"^HEADSHOT\s+\+20$") : Shown(line) is null);
    }

    /// <summary>
    /// Each news, while the main page shows, is in the event feed within two seconds; the points that it earned Wren too,
    /// both as a toast and in the kill feed.
    /// </summary>
    private void WatchTheFeed()
    {
        for (; newsWatched < points.Count; newsWatched++)
        {
            var news = points[newsWatched];
            pending.Add((FeedLine(news), 1, Time.Now + 2f, OnMainPage()));
            if (ScoreLine(news) is { } score)
                pending.Add((score, 2, Time.Now + 2f, OnMainPage()));
        }

        if (pending.Count == 0)
            return;

        var shown = WidgetFinder.VisibleTexts();
        foreach (var news in pending.ToList())
        {
            if (shown.Count(text => text.Contains(news.Line, StringComparison.Ordinal)) >= news.Times)
            {
                (newsSeen, scoresSeen) = news.Times > 1 ? (newsSeen, scoresSeen + 1) : (newsSeen + 1, scoresSeen);
                pending.Remove(news);
            }
            else if (Time.Now > news.Until)
            {
                // The player who died or opened a page since has no feed to read it in.
                if (news.OnMain && OnMainPage())
                    newsMissed.Add(news.Line);
                pending.Remove(news);
            }
        }
    }

    private static bool OnMainPage() => InGamePageManager.Current?.currentPage is Main_GamePage;

    /// <summary>What a news earned the local player, if anything.</summary>
    private static string? ScoreLine((CapturePoint_Mode.EventCodes Code, CapturePoint_Mode.CapturePointLocation Point, int Amount) news) => news switch
    {
        { Amount: <= 0 } => null,
        { Code: CapturePoint_Mode.EventCodes.ProtectedPoint } => $"+{news.Amount} Protected Point",
        { Code: CapturePoint_Mode.EventCodes.CaputurePoint } => $"+{news.Amount} Captured {news.Point}",
        _ => null,
    };

    private static string FeedLine((CapturePoint_Mode.EventCodes Code, CapturePoint_Mode.CapturePointLocation Point, int Amount) news) => news.Code switch
    {
        CapturePoint_Mode.EventCodes.ProtectedPoint => "We protected " + news.Point,
        CapturePoint_Mode.EventCodes.FailedAttack => $"Attack on {news.Point} has failed",
        CapturePoint_Mode.EventCodes.CaputurePoint => "We Captured " + news.Point,
        CapturePoint_Mode.EventCodes.LosingPoint => "We are losing " + news.Point,
        CapturePoint_Mode.EventCodes.CapturingPoint => "We are caturing " + news.Point,
        _ => "We lost " + news.Point,
    };

    /// <summary>A new player who registers and asks the battle page for a capture-point match on Dockside.</summary>
    internal static Tester Arrive(Play play, string name, int seconds = MatchSeconds)
    {
        var tester = play.Launch().UntilScene("connection").Register(name);
        tester.Arrange(() => GameSettingsManager.Instance.LoadSettings(new()
        {
            allGameSettings = [new() { Key = "CP_Data", allData = [new("Max_Score", $"{Goal}"), new("Match_Length", $"{seconds}")] }],
        }));
        // Its pilots know their way round the first map only.
        tester.Arrange(() => RealtimeNetworkManager.Instance.hardSet_Map = MapManager.GameScenes.GameScene_1);
        return tester.Click("Right/Battle").Click("Capture point");
    }

    /// <summary>
    /// Leaves by the pause menu. Escape opens it only once the body is in the map and not while it lies dead, and a death
    /// closes it: it tries again until it is out.
    /// </summary>
    private static void LeaveByMenu(Tester player)
    {
        for (var tries = 0; tries < 30 && player.SceneName != "menu"; tries++)
        {
            if (player.Sees("Match menu"))
                player.Click("Leave match").Wait(1f);
            else
                player.Press(Key.Escape).Wait(1f);
        }

        player.UntilMenu(20f);
    }

    internal static Tester OnDockside(Tester tester) => tester.UntilScene(nameof(MapManager.GameScenes.GameScene_1), 20f);

    /// <summary>Every pilot goes to B, the point in the middle, where they meet and fight over it.</summary>
    private static Pilot Fly(Play play, Tester tester, int index)
    {
        var pilot = new Pilot(tester, Dockside.Map.Navigation, play.Options.Seed * 100 + FightSeed + index)
        {
            IsEnemy = (self, other) => self.networkPlayer?.myTeam != other.networkPlayer?.myTeam,
        };
        var point = Dockside.Map.Points[1];
        pilot.GoTo(point.Position, point.Radius * 0.6f);
        return pilot;
    }

    /// <summary>Checks and saves the picture at both sizes.</summary>
    private static Tester Review(Tester player, string title) =>
        player.Resize(1280, 720).Review($"{title}-1280x720").Resize(1920, 1080).Review($"{title}-1920x1080");

    /// <summary>The seconds that the lobby's countdown shows, or -1.</summary>
    private static int CountdownShown(Tester tester) => tester.Read(() =>
    {
        var clocks = Scene.FindAll<LobbyView>().Select(view => view.timeLeftText).ToHashSet();
        return WidgetFinder.Visible().FirstOrDefault(each => clocks.Contains(each.Widget.Get<Label>())) is { Text: { } text }
            && int.TryParse(text, out var seconds) ? seconds : -1;
    });

    /// <summary>The seconds that the lobby's toast announced, or -1.</summary>
    private static int ToastedCountdown(Tester tester) => tester.Read(() =>
        WidgetFinder.VisibleTexts().Select(text => Regex.Match(text, @"^Match will start in (\d+)$")).FirstOrDefault(found => found.Success) is { } toast
            && int.TryParse(toast.Groups[1].Value, out var seconds) ? seconds : -1);

    /// <summary>The clock within a second of the match's, the scores of the room and the mode's goal.</summary>
    private static bool HeaderShows(Tester tester) => tester.Read(() =>
    {
        var header = Scene.Find<MatchHeader>()!;
        var left = (int)MatchManager.Instance.getGameTime();
        var shown = int.Parse(header.minuteText!.Text) * 60 + int.Parse(header.secondsText!.Text);
        return Math.Abs(shown - left) <= 1 && left > MatchSeconds - 10 && header.ownerScore!.Text == "0" && header.otherScore!.Text == "0"
            && header.goalText!.Text == $"{Goal}";
    });

    /// <summary>The results page's rows, against the kills that Wren heard announced and the experience that they earn.</summary>
    private static bool ResultsShown(Tester tester, int kills, int deaths, int won) => tester.Read(() =>
    {
        var shown = WidgetFinder.VisibleTexts();
        var rates = GameTables.Economy.Match;
        var experience = rates.Xp + kills * rates.XpPerKill + (won == 1 ? rates.XpForWin : 0);
        return shown.Contains($"{kills}") && shown.Contains($"{deaths}") && shown.Contains($"{experience}")
            && NetworkPlayerManager.Instance.playerMatchData is { } data && (data.kills, data.death) == (kills, deaths);
    });

    private static bool IsReady() => RoomClient.Current.LocalPlayer.Properties.Get<byte>(PropertiesKeys.PlayerReadyState) == 1;

    private static Team OwnTeam() => MatchManager.Instance.ownersTeam;

    internal static bool InGame() => MatchManager.Instance?.currentMatchState == MatchStateManager.MatchStateType.InGame;

    private static bool Ended() => MatchManager.Instance?.currentMatchState >= MatchStateManager.MatchStateType.MatchFinalization;
}

internal static class HudScenarioSteps
{
    /// <summary>Runs a step of the scenario's own in the middle of a chain.</summary>
    public static Tester Then(this Tester player, Func<Tester, Tester> step) => step(player);
}
