/*
 * Builds a line for each join, kill or chat message and puts it at the front of one list through
 * Add. Update then hands the list to FeedLines.Tick, which pairs line i with widget i, counts the
 * timers down and calls Show for lines that need drawing. Start collects the widgets from the
 * holder's children, so their order there is the order on screen, newest first.
 */
namespace Kelvarin.Game.Hud;

/// <summary>Kill and chat lines in team colours over a fixed set of line widgets, fading out after a while.</summary>
public sealed class MessageFeed : Component
{
    public int maxMessage = 2;
    public float killFeedTime = 10f;
    public Color sameTeam = Color.White, oppositeTeam = Color.White;
    public List<MessageFeedWidget> killFeedUI = [];
    public Transform? killFeedWidgetHolder;
    public List<KillFeedMessage> m_KillFeed = [];
    public bool k_Rephresh;

    private static readonly Action<MessageFeedWidget, KillFeedMessage> Show = (widget, line) =>
    {
        if (line.isMessage)
            widget.Display(line.m_Killer, line.message, Color.White);
        else
            widget.Display(line.m_Killer, line.m_Killed, line.m_killerColor, line.m_KilledColor);
    };

    public void OnJoinMatch(string pName, bool join) =>
        Add(new KillFeedMessage(pName, join ? "joined match" : "left match", Color.White, killFeedTime));

    public void OnKillFeed(string killerName, string deadPlayerName, Team killerTeam, int wep)
    {
        var teams = MatchManager.GetInstance() is { gameMode: not KelvarinGameManager.GameMode.FreeForAll };
        // The victim's team is not passed in, so with teams it is taken to be the one opposite the
        // killer's.
        var deadTeam = teams ? (killerTeam == Team.Blue ? Team.Red : Team.Blue) : Team.Free;
        Add(new KillFeedMessage(
            killerName, deadPlayerName, getColor(killerTeam, killerName), getColor(deadTeam, ""), killFeedTime));
    }

    public void OnMessageFeed(string playerName, string message, bool sameTeam, bool localPlayer) =>
        Add(new KillFeedMessage(playerName, message, Color.White, killFeedTime));

    public Color getColor(Team pTeam, string nickname)
    {
        // With teams the colour depends on the local player's team. In free-for-all, or with no
        // match manager, it depends on whether the nickname is the local player's.
        if (MatchManager.GetInstance() is { gameMode: not KelvarinGameManager.GameMode.FreeForAll } match)
            return pTeam == match.ownersTeam ? sameTeam : oppositeTeam;

        return nickname == RoomClient.Current.LocalPlayer.Nickname ? sameTeam : oppositeTeam;
    }

    public void UpdateKillFeed()
    {
        FeedLines.Tick(m_KillFeed, killFeedUI, k_Rephresh, fadeSpent: true, Show);

        // Cleared after Tick, which needs the flag to redraw lines that a new one has pushed down.
        k_Rephresh = false;
    }

    protected override void Start()
    {
        killFeedWidgetHolder ??= Transform.Children.Count > 0 ? Transform.Children[0] : null;
        if (killFeedWidgetHolder is null)
            return;

        foreach (var child in killFeedWidgetHolder.Children)
        {
            if (child.SceneObject.Get<MessageFeedWidget>() is { } widget)
                killFeedUI.Add(widget);
            // Widgets start hidden; Tick activates one when it has a line to show.
            child.SceneObject.SetActive(false);
        }

        // Replaces the default of 2 when a holder is found.
        maxMessage = killFeedWidgetHolder.Children.Count;
    }

    protected override void Update() => UpdateKillFeed();

    private void Add(KillFeedMessage line)
    {
        m_KillFeed.Insert(0, line);
        // Inserting at the front moves every older line to the next widget, so all must be drawn
        // again. With a maximum of four, a fifth line pushes out the oldest even if it has time
        // left.
        k_Rephresh = true;
        if (m_KillFeed.Count <= maxMessage)
            return;

        // Only the oldest line goes; every widget up to the last keeps its line.
        m_KillFeed.RemoveAt(m_KillFeed.Count - 1);
    }
}
