/*
 * Collects global and team chat from the match events into two lists, newest line first, and draws
 * the one that the current tab selects. Initialize gathers the line widgets, starts listening and
 * selects the global tab, so it has to run before the page is used. Both handlers pass through
 * Add, which caps the list and redraws. ChatLines, at the end, does the drawing and is shared with
 * ChatPanel, which differs in its suffix.
 */
namespace Kelvarin.Game.Hud;

/// <summary>The match chat inside the pause page: a global and a team feed of a few lines each, and the input.</summary>
public sealed class Chat_GamePage : Component
{
    public sealed class Tab
    {
        public Image? mainIcon, arrowIcon;
        public Label? textMesh;
    }

    public sealed class ChatFeed(string playerName, string message, bool sameTeam, bool localPlayer)
    {
        public string username = playerName;
        public string message = message;
        public bool sameTeam = sameTeam;
        public bool localPlayer = localPlayer;
    }

    public Color sameTeamColor = Color.White, DefaultColor = Color.White, userColor = Color.White;
    public TextField? inputField;
    public SceneObject? noMessagesGo;
    public int maxMessage = 11;
    public Transform? chatFeedHolder;
    public Tab[] tabs = [new(), new()];
    public List<MessageFeedWidget> messageFeedWidgets = [];
    public List<ChatFeed> globalChatFeeds = [], teamChatFeeds = [];
    public int currentTab;
    public bool isActive;

    public void Initialize()
    {
        (globalChatFeeds, teamChatFeeds, messageFeedWidgets) = ([], [], []);
        foreach (var child in chatFeedHolder?.Children ?? [])
        {
            if (child.SceneObject.Get<MessageFeedWidget>() is { } widget)
                messageFeedWidgets.Add(widget);
        }

        Listen(MatchEvents.Current.OnGlobalChat, AddGlobalChat);
        Listen(MatchEvents.Current.OnTeamChat, AddTeamChat);
        // Submitting the field and calling SendChat directly take the same path; the submitted
        // value is ignored because SendChat reads the field itself.
        if (inputField is not null)
            Listen(inputField.Submitted, _ => SendChat());
        // Runs last because it redraws, which needs the fresh lists and the collected widgets.
        ChangeTab(0);
    }

    public void Open(int index)
    {
        isActive = true;
        GetMode();
        UpdateChatFeed();
    }

    public void close() => isActive = false;

    /// <summary>
    /// Index 0 is the global feed and 1 the team feed. The arrows are set as opposites, so one of
    /// the two tabs is marked at a time; tabs must hold at least two entries.
    /// </summary>
    public void ChangeTab(int index)
    {
        currentTab = index;
        tabs[0].arrowIcon?.SceneObject.SetActive(index != 1);
        tabs[1].arrowIcon?.SceneObject.SetActive(index == 1);
        UpdateChatFeed();
    }

    public void AddGlobalChat(string playerName, string message, bool sameTeam, bool localPlayer) =>
        Add(globalChatFeeds, new ChatFeed(playerName, message, sameTeam, localPlayer));

    public void AddTeamChat(string playerName, string message, bool sameTeam, bool localPlayer)
    {
        // Lines from the other team are dropped here, so they take no place in the capped team
        // list.
        if (sameTeam)
            Add(teamChatFeeds, new ChatFeed(playerName, message, sameTeam, localPlayer));
    }

    public void SendChat()
    {
        // Trimming comes before the empty test, so a message of spaces alone is not sent.
        var text = inputField?.Text.Trim();
        if (string.IsNullOrEmpty(text))
            return;

        // The flag is true on the global tab. Nothing is added to a feed here: lines enter through
        // the two chat handlers.
        MatchManager.GetInstance()?.sendChat(text, currentTab == 0);
        // The field cannot be null here, as a null field gives a null text and has already
        // returned.
        inputField!.Text = "";
        UpdateChatFeed();
    }

    public void ClosePage() => InGamePageManager.Open(InGamePageManager.Pages.MainPage, -2);

    public void GetMode()
    {
        if (MatchManager.GetInstance() is { gameMode: KelvarinGameManager.GameMode.FreeForAll } match
            && match.currentMatchState != MatchStateManager.MatchStateType.InGame)
            tabs[1].mainIcon?.Transform.Parent?.SceneObject.SetActive(false);
    }

    public void UpdateChatFeed() => ChatLines.Show(
        currentTab != 0 ? teamChatFeeds : globalChatFeeds, messageFeedWidgets, noMessagesGo, getColor, suffix: "");

    /// <summary>
    /// The player's own lines take userColor even though they also count as same team, so owner is
    /// tested first.
    /// </summary>
    public Color getColor(bool sameTeam, bool owner) => owner ? userColor : sameTeam ? sameTeamColor : DefaultColor;

    /// <summary>
    /// Inserts at the front and cuts from the end. With maxMessage at 11, the twelfth line pushes
    /// out the oldest. It redraws even when the line went to the feed that is not on show.
    /// </summary>
    private void Add(List<ChatFeed> feed, ChatFeed line)
    {
        feed.Insert(0, line);
        if (feed.Count > maxMessage)
            feed.RemoveAt(feed.Count - 1);
        UpdateChatFeed();
    }
}

/// <summary>Draws a chat feed, oldest line first, over a fixed set of line widgets.</summary>
internal static class ChatLines
{
    public static void Show(
        List<Chat_GamePage.ChatFeed> feed, List<MessageFeedWidget> widgets, SceneObject? empty,
        Func<bool, bool, Color> color, string suffix)
    {
        // An empty feed hides all line widgets and shows the "no messages" object instead.
        if (feed.Count == 0)
        {
            foreach (var widget in widgets)
                widget.GetGameObject().SetActive(false);
            empty?.SetActive(true);
            return;
        }

        var used = 0;
        // The feed is stored newest first, so walking it backwards puts the oldest line in widget
        // 0. With 3 lines and 5 widgets, feed[2], feed[1] and feed[0] go to widgets 0, 1 and 2.
        for (var i = feed.Count - 1; i >= 0 && used < widgets.Count; i--, used++)
        {
            var line = feed[i];
            widgets[used].GetGameObject().SetActive(true);
            widgets[used].Display(HudText.Name(line.username) + suffix, HudText.Literal(line.message), color(line.sameTeam, line.localPlayer));
        }

        // Continues from the first unused widget, 3 and 4 in that example, to hide lines left from
        // a longer feed.
        for (; used < widgets.Count; used++)
            widgets[used].GetGameObject().SetActive(false);
        empty?.SetActive(false);
    }
}
