/*
 * Builds four of the match pages as widget trees: the scores, the killed page, the match results
 * and the end of the single-player game. Build hands the page methods to the page holder, which
 * calls each with the widget to fill; the method lays out its content and returns the page
 * component, with references to the labels and objects that change later. A page component is made
 * before the buttons that call it, since their handlers need the instance. Board, Box, Panel and
 * Reveal make the repeated pieces, and views that must wait their turn are left inactive.
 */
using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Layouts;

public static partial class MatchHud
{
    /// <summary>
    /// Rows on each team's board. Two boards of 5 hold the same 10 players as the single board,
    /// which takes its count from Slots, so change the two together.
    /// </summary>
    private const int TeamRows = 5;
    /// <summary>
    /// With the gap of 4 that the rows' column adds, each row starts 48 below the one before.
    /// </summary>
    private const float RowHeight = 44f;

    /// <summary>
    /// Board builds both the heads and the cells from this table, so their order and widths agree.
    /// A width of 0 marks the column that takes the space left over. The titles are also lookup
    /// keys: Board reads "Lvl", "Player", "K", "D" and "Ping" by name for each row, and renaming
    /// one here alone makes that lookup throw. "Score" may be missing.
    /// </summary>
    private static readonly (string Title, float Width, TextAlign Align)[] Columns =
    [
        ("Lvl", 56f, TextAlign.Center), ("Player", 0f, TextAlign.Left), ("Score", 88f, TextAlign.Right),
        ("K", 56f, TextAlign.Right), ("D", 56f, TextAlign.Right), ("Ping", 72f, TextAlign.Right),
    ];

    /// <summary>
    /// Lays two views over the same rectangle of the card, a pair of team boards and one board for
    /// all players, and gives the page both to switch between.
    /// </summary>
    private static ScoreBoard_GamePage ScorePage(Widget content)
    {
        content.Veil("Veil", 0.6f);
        var card = content.Panel("Card").At(Anchor.Center, 0f, 0f, 1280f, 720f);
        card.Title("Scores", Theme.HeadingSize).Along(Anchor.Top, 40f, 32f, 40f);
        var page = new ScoreBoard_GamePage { pageParent = content.SceneObject, useFade = false };

        var team = card.Node("Team Scores").Fill(40f, 96f, 40f, 112f);
        // Both team boards append to this list, own team first: one heading and five cells each,
        // so 12 objects in the end.
        var scoreCells = new List<SceneObject>();
        // The area is 1280 less 40 on each side, so 1200 wide. An inset of 616 from the far side
        // leaves each board 584, with a gap of 32 between them.
        var own = Board(team.Node("Own Team").Fill(0f, 0f, 616f, 0f), "Your team", Theme.Blue, TeamRows, scoreCells, out var ownScore);
        var enemy = Board(team.Node("Enemy Team").Fill(616f, 0f, 0f, 0f), "Enemy team", Theme.Red, TeamRows, scoreCells, out var enemyScore);
        var all = card.Node("All Scores").Fill(40f, 96f, 40f, 112f);
        // The null list is what makes Board leave out the team score and the score column, so the
        // discarded label is null here.
        var allRows = Board(all, "Players", Theme.Accent, Slots, null, out _);
        // The team view is the one left active; with both on, the boards would be drawn over each
        // other.
        all.SceneObject.SetActive(false);
        page.teamInfo = new ScoreBoard_GamePage.TeamInfo
        {
            teamScoreHolder = own,
            enemyScoreHolder = enemy,
            teamScore = ownScore,
            enemyScore = enemyScore,
            scoreGoList = scoreCells,
        };
        (page.teamScoreGo, page.FFAScoreGo, page.allPlayerScoreHolder) = (team.SceneObject, all.SceneObject, allRows);

        var buttons = card.Row("Buttons", 16f, along: Align.End).Along(Anchor.Bottom, Theme.ControlHeight, 32f, 40f);
        // The button answers two keys: OnKey binds Tab, the key that opened the scores from the
        // main page, and SecondShortcut adds Escape.
        var back = buttons.Button("Back", page.GoBack, ButtonStyle.Accent, Icons.Back).OnKey(Key.Tab).Wide(200f);
        back.SecondShortcut = Key.Escape;
        return page;
    }

    /// <summary>A board's title with the team score, its column heads and its rows; returns the rows' holder.</summary>
    private static Transform Board(Widget area, string title, Color color, int rows, List<SceneObject>? scoreCells, out Label? score)
    {
        // The parts are stacked by fixed offsets: the head takes 0 to 48, the column heads 56 to
        // 88, and the rows start at 96. A taller head means moving the other two.
        var head = area.Node("Head").Along(Anchor.Top, 48f);
        head.Box("Band", color, 2f).Along(Anchor.Left, 4f);
        head.Title(title, 24f).Fill(20f, 0f, 120f, 0f);
        score = scoreCells is null ? null : head.Title("0", 32f, color, TextAlign.Right).Fill(0f, 0f, 8f, 0f);
        // A board without team scores shows no score column: free-for-all ranks by kills.
        var shown = scoreCells is null ? Columns.Where(column => column.Title != "Score").ToArray() : Columns;
        // The gap of 8 and the side padding of 12 repeat those of each row's "Cells"; if they
        // differ, the heads no longer stand over their columns.
        var columns = area.Row("Columns", 8f, new Padding(12f, 0f)).Along(Anchor.Top, 32f, 56f);
        foreach (var (name, width, align) in shown)
        {
            var caption = columns.Caption(name, align);
            if (width == 0f)
                caption.Flexible();
            else
                caption.Wide(width);
            // The heading joins the cells in the list, so that whatever the page does to the score
            // column through scoreGoList reaches its title too.
            if (name == "Score" && scoreCells is not null)
                scoreCells.Add(caption.SceneObject);
        }

        var holder = area.Column("Rows", 4f).Fill(0f, 96f, 0f, 0f);
        for (var i = 0; i < rows; i++)
        {
            var row = holder.Node("Row " + (i + 1)).Tall(RowHeight);
            // Even indexes get the solid back, so Row 1, Row 3 and Row 5 are solid and those
            // between are half transparent.
            row.Box("Back", i % 2 == 0 ? Theme.Raised : Theme.Raised.WithAlpha(0.5f), Theme.Corner);
            // Marks a row as the player's own. It comes after the back and before the cells, so
            // that it tints the row without covering the text, and the row's PlayerScoreInfo gets
            // it as ownerGO to switch.
            var own = row.Box("Own", Theme.Accent.WithAlpha(0.18f), Theme.Corner);
            own.Box("Edge", Theme.Accent, 2f).Along(Anchor.Left, 4f);
            var cells = row.Row("Cells", 8f, new Padding(12f, 0f), across: Align.Center);
            // Keeps this row's cells by column title, so that the fields below don't depend on the
            // order of the columns.
            var labels = new Dictionary<string, Label>();
            foreach (var (name, width, align) in shown)
            {
                var cell = cells.Text("", 20f, name == "Player" ? Theme.Text : Theme.Muted, align).Tall(28f);
                if (width == 0f)
                    cell.Flexible();
                else
                    cell.Wide(width);
                if (name is "Player" or "Score")
                    cell.Bold();
                labels[name] = cell;
            }

            // Null on a board without the score column, where the indexer would throw;
            // PlayerScoreInfo then carries a null scoreText.
            var scoreText = labels.GetValueOrDefault("Score");
            if (scoreCells is not null && scoreText is not null)
                scoreCells.Add(scoreText.SceneObject);
            row.Add(new PlayerScoreInfo
            {
                levelText = labels["Lvl"],
                playerNameText = labels["Player"],
                scoreText = scoreText,
                killText = labels["K"],
                deathText = labels["D"],
                pingText = labels["Ping"],
                ownerGO = own.SceneObject,
            });
            // A row stays hidden until it is switched on, so unused slots leave no empty bands on
            // the board.
            row.SceneObject.SetActive(false);
        }

        return holder.Transform;
    }

    /// <summary>
    /// The card holds two views in one place, "Killer" for a death by someone else and "Suicide"
    /// for one's own doing; the page gets them as defaultGO and sucideGo.
    /// </summary>
    private static Killed_GamePage KilledPage(Widget content)
    {
        content.Scrim(Anchor.Bottom, 520f, 0.8f);
        var card = content.Node("Card").At(Anchor.Bottom, 0f, 110f, 760f, 240f);
        // The motion is on the card, the parent of both views, so whichever of them shows moves
        // with it.
        var motion = card.Motion(y: -32f);
        motion.OpensByItself = true;
        var killer = card.Node("Killer");
        killer.Caption("Eliminated by", TextAlign.Center).Along(Anchor.Top, 24f);
        var name = killer.Title("Enemy", 40f, Theme.Red, TextAlign.Center).Along(Anchor.Top, 52f, 34f);
        // The three boxes are 232 wide and centred at -252, 0 and 252, which leaves gaps of 20 and
        // a total of 736 inside the card's 760.
        var agent = Box(killer, "Agent", -252f, "Agent");
        var agentIcon = agent.Icon(null, name: "Agent Icon").At(Anchor.Left, 16f, 0f, 56f, 56f);
        var agentName = agent.Text("Unknown", 22f).Bold().At(Anchor.BottomLeft, 88f, 16f, 132f, 30f);
        var weapon = Box(killer, "Weapon", 0f, "Weapon");
        var weaponIcon = weapon.Icon(null, name: "Weapon Icon").At(Anchor.Left, 16f, 0f, 56f, 56f);
        // Shares its centre with the weapon icon: 20 plus half of 48 and 16 plus half of 56 both
        // give 44. The page gets both, to show one or the other.
        var noWeapon = weapon.Icon(Icons.Explosion, Theme.Muted, "No Weapon").At(Anchor.Left, 20f, 0f, 48f, 48f);

        // Under the icon's object, so that it goes when the icon does and never shows a stale name.
        var weaponName = weaponIcon.Text("", 22f).Bold().At(Anchor.Left, 72f, -14f, 132f, 30f);
        // Laid out by hand, because its caption is centred across the full width, while Box sets
        // its caption to the right of an icon.
        var tally = killer.Node("Tally").At(Anchor.Bottom, 252f, 56f, 232f, 88f);
        tally.Box("Back", Theme.Panel, Theme.Corner);
        tally.Caption("You - them", TextAlign.Center).Along(Anchor.Top, 22f, 12f);
        var killText = tally.Title("0 - 0", 32f, align: TextAlign.Center).Along(Anchor.Bottom, 44f, 10f);
        var suicide = card.Node("Suicide");
        suicide.Title("You took yourself out", 40f, Theme.Red, TextAlign.Center).Along(Anchor.Top, 52f, 60f);
        suicide.Text("Back in a moment.", 22f, Theme.Muted, TextAlign.Center).Along(Anchor.Top, 32f, 124f);
        // The killer view is the starting state; the page has to swap the two for a suicide.
        suicide.SceneObject.SetActive(false);
        return new Killed_GamePage
        {
            pageParent = content.SceneObject,
            killerName = name,
            killText = killText,
            animatedGameObject = card.SceneObject,
            sucideGo = suicide.SceneObject,
            defaultGO = killer.SceneObject,
            AgentIconName = agentName,
            weaponName = weaponName,
            AgentIcon = agentIcon,
            weaponIcon = weaponIcon,
            noWeaponIcon = noWeapon.SceneObject,
            useFade = false,
        };
    }

    /// <summary>One of the killed page's three boxes, with its caption; the rest goes in it.</summary>
    private static Widget Box(Widget parent, string name, float x, string caption)
    {
        // The caption starts at 88 to clear the icon that the caller adds: 16 of margin, 56 of
        // icon and 16 of gap.
        var box = parent.Node(name).At(Anchor.Bottom, x, 56f, 232f, 88f);
        box.Box("Back", Theme.Panel, Theme.Corner);
        box.Caption(caption).At(Anchor.TopLeft, 88f, -16f, 132f, 22f);
        return box;
    }

    /// <summary>
    /// The result heading and three panels share the middle of the screen and all start hidden, so
    /// the page decides which of them shows and when.
    /// </summary>
    private static GameOver_GamePage MatchOverPage(Widget content)
    {
        content.Veil("Veil", 0.65f);
        var result = content.Node("Result").At(Anchor.Center, 0f, 60f, 900f, 160f);
        var resultText = result.Title("", 96f, Theme.Accent, TextAlign.Center).Outlined();
        // The message box writes into the heading and fades it with its own fader. It is added
        // before the object is switched off, and the page starts it through messageBox.
        var messageBox = result.Add(new MessageBox { messageText = resultText, animator = result.Fader(0.25f) });
        result.SceneObject.SetActive(false);

        var reward = Panel(content, "Reward Panel", 640f, 300f);
        reward.column.Title("Double your experience", Theme.HeadingSize, align: TextAlign.Center).Sized(560f, 40f);
        reward.column.Paragraph("Watch a short advert and the experience of this match counts twice.", 22f, Theme.Muted, TextAlign.Top)
            .Wide(560f).Fitted();
        var rewardButtons = reward.column.Row("Buttons", 16f, along: Align.Center).Sized(560f, Theme.ControlHeight);
        var loading = Panel(content, "Loading Panel", 520f, 200f);
        loading.column.Title("Saving your results", Theme.HeadingSize, align: TextAlign.Center).Sized(440f, 40f);
        loading.column.WaitingDots().Sized(120f, 24f);

        // A height of 0 tells Panel to fit the panel to its column, so that adding or removing a
        // figure needs no new size here.
        var experience = Panel(content, "Experience Panel", 720f, 0f);
        var level = Reveal(experience.column, "Level", 48f);
        level.Title("Match complete", Theme.HeadingSize, align: TextAlign.Center);
        var crate = Reveal(experience.column, "Crate", 112f);
        var crateImage = crate.Icon(Icons.Crate, Theme.Gold, "Crate Image").At(Anchor.Left, 60f, 0f, 88f, 88f);
        crate.Caption("Match crate").At(Anchor.TopLeft, 240f, -24f, 240f, 24f);
        var crateType = crate.Title("No reward", 26f).At(Anchor.BottomLeft, 240f, 20f, 300f, 40f);
        (Label Value, OpenCloseMotion Motion) Figure(string name)
        {
            // The name serves as both object name and visible label. Reveal puts a motion on the
            // row, which is why the Get below is taken as not null.
            var row = Reveal(experience.column, name, 40f);
            row.Text(name, 24f, Theme.Muted).Fill(0f, 0f, 200f, 0f);
            return (row.Title("0", 26f, align: TextAlign.Right).Fill(300f, 0f, 0f, 0f), row.Get<OpenCloseMotion>()!);
        }

        // Each call appends a row to the column, so the order of these calls is the order on
        // screen.
        var kills = Figure("Kills");
        var deaths = Figure("Deaths");
        var kd = Figure("K/D");
        var won = Figure("Wins");
        var xp = Figure("Experience");
        var page = new GameOver_GamePage
        {
            pageParent = content.SceneObject,
            messageBox = messageBox,
            rewardPanel = reward.animator,
            loadingPanel = loading.animator,
            experiencePanel = experience.animator,
            ExperiencePage = experience.animator.SceneObject,
            killText = kills.Value,
            deathText = deaths.Value,
            kdText = kd.Value,
            wonText = won.Value,
            xpText = xp.Value,
            crateType = crateType,
            crateImage = crateImage,
            crateTypeSprite = [Icons.Crate, Icons.Crate],
            useFade = false,
        };
        // Both answers go to the same method, 0 to decline and 1 to watch. The row took its place
        // in the column earlier, but its buttons had to wait for the page that they capture.
        rewardButtons.Button("No thanks", () => page.WatchAd(0)).Wide(200f);
        rewardButtons.Button("Watch advert", () => page.WatchAd(1), ButtonStyle.Accent, Icons.Video).Wide(260f);
        // Carries its motion on the column's own child, without the slot that Reveal gives the
        // elements above; continueAnimator below takes that motion.
        var next = experience.column.Node("Continue").Tall(Theme.ControlHeight);
        var nextMotion = next.Motion(y: -16f);
        next.Button("Continue", page.ExitPage, ButtonStyle.Accent).OnKey(Key.Enter).Fill(120f, 0f, 120f, 0f);
        // Comes last because it needs the motion of every element. It sits on the experience
        // panel's own object, the one the page also knows as ExperiencePage.
        page.exPageAnimator = experience.animator.SceneObject.Add(new ExperienceSubPageAnimator
        {
            levelAnimator = level.Get<OpenCloseMotion>(),
            crateAnimator = crate.Get<OpenCloseMotion>(),
            killAnimator = kills.Motion,
            deathAnimator = deaths.Motion,
            kdAnimator = kd.Motion,
            winAnimator = won.Motion,
            xpAnimator = xp.Motion,
            continueAnimator = nextMotion,
        });
        return page;
    }

    /// <summary>The end of the single-player game.</summary>
    private static GameOver_InGamePage GameOverPage(Widget content)
    {
        content.Veil("Veil", 0.65f);
        var card = content.Panel("Card").At(Anchor.Center, 0f, 0f, 640f, 280f);
        // This heading and "Time Up" lie at the same spot, one for each way the run can end, so
        // just one of them may be active at a time.
        var killed = card.Node("Killed");
        killed.Title("You were taken out", Theme.HeadingSize, Theme.Red, TextAlign.Center).Along(Anchor.Top, 40f, 48f);
        var time = card.Node("Time Up");
        time.Title("Time is up", Theme.HeadingSize, Theme.Accent, TextAlign.Center).Along(Anchor.Top, 40f, 48f);
        var page = new GameOver_InGamePage { pageParent = content.SceneObject, killedGO = killed.SceneObject, timeEndGo = time.SceneObject, useFade = false };
        card.Text("The points you secured count for this run.", 22f, Theme.Muted, TextAlign.Center).Along(Anchor.Top, 32f, 108f);
        card.Button("Leave", page.LeaveMatch, ButtonStyle.Accent, Icons.Exit).OnKey(Key.Enter).At(Anchor.Bottom, 0f, 40f, 240f, Theme.ControlHeight);
        return page;
    }

    /// <summary>
    /// Returns the column to fill and the animator that the page drives. The panel is centred and
    /// starts hidden; with a height of 0 it takes its height from the column's content.
    /// </summary>
    private static (StackLayout column, PanelAnimator animator) Panel(Widget content, string name, float width, float height)
    {
        var panel = content.Panel(name).At(Anchor.Center, 0f, 0f, width, height);
        var column = panel.Stack(Axis.Vertical, 20f, 40f, Align.Center, Align.Stretch, fits: height == 0f);
        // The fader's 0.3 matches both times of the PanelAnimator below; change them together.
        panel.Fader(0.3f);
        var animator = panel.Add(new PanelAnimator { fadeInTime = 0.3f, fadeOutTime = 0.3f });
        panel.SceneObject.SetActive(false);
        return (column, animator);
    }

    /// <summary>One element of the reveal, in its own slot so that the column keeps its shape while it is hidden.</summary>
    private static Widget Reveal(StackLayout column, string name, float height)
    {
        var slot = column.Node(name + " Slot").Tall(height);
        var element = slot.Node(name);
        // The motion goes on the element and not on the slot, since callers look it up on the
        // widget returned here.
        element.Motion(y: -16f);
        return element;
    }
}
