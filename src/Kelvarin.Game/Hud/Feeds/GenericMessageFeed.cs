namespace Kelvarin.Game.Hud;

/// <summary>A short stack of HUD lines, newest on top, each with the icon of its kind, that fade out after a while.</summary>
public sealed class GenericMessageFeed : Component
{
    public enum PlayerKillFeedType
    {
        Kill = 0,
        HeadShot = 1,
        Generic = 2,
    }

    public int maxMessage = 3;
    public float killFeedTime = 5f;
    public List<PlayerKillFeedWidget> feedWidgets = [];
    public List<FeedMessage> feedMessages = [];
    public List<Sprite?> icons = [];
    public bool rephresh;

    private Action<PlayerKillFeedWidget, FeedMessage>? show;

    public void AddKillFeed(string message, PlayerKillFeedType feedType)
    {
        feedMessages.Insert(0, new FeedMessage(message, (int)feedType, killFeedTime));
        rephresh = true;
        if (feedMessages.Count < maxMessage)
            return;

        // Keeps one line fewer than it has widgets.
        var last = feedMessages.Count - 1;
        if (last < feedWidgets.Count)
            feedWidgets[last].GetGameObject().SetActive(false);
        feedMessages.RemoveAt(last);
    }

    public void UpdateKillFeed()
    {
        FeedLines.Tick(feedMessages, feedWidgets, rephresh, fadeSpent: false, show ??= Show);

        // A line that moved up as the one above it ran out leaves its old widget behind.
        for (var i = feedMessages.Count; i < feedWidgets.Count; i++)
        {
            if (feedWidgets[i].GetGameObject().IsActiveSelf)
                feedWidgets[i].GetGameObject().SetActive(false);
        }

        rephresh = false;
    }

    protected override void Update() => UpdateKillFeed();

    private void Show(PlayerKillFeedWidget widget, FeedMessage line) =>
        widget.Display(line.message, line.feedType < icons.Count ? icons[line.feedType] : null);
}
