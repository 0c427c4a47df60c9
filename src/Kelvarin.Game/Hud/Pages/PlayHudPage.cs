namespace Kelvarin.Game.Hud;

/// <summary>A page over the play HUD: it brings the HUD's tools under its own buttons, and passes chat and the local death on.</summary>
public abstract class PlayHudPage : Page
{
    public Transform? uiTools;
    public SceneObject? headerGO;
    public MessageFeedNotification? messageFeedNotification;

    private Action<int>? onPlayerDead;
    private Action<string, string, bool, bool>? onMessageFeed, onTeamMessageFeed;

    public virtual void SubscribeToEvents()
    {
        UnSubscribeToEvent();
        MatchPlayerEvents.Current.OnPlayersDeath.Add(onPlayerDead ??= OnPlayerDead);
        MatchEvents.Current.OnGlobalChat.Add(onMessageFeed ??= OnMessageFeed);
        MatchEvents.Current.OnTeamChat.Add(onTeamMessageFeed ??= OnTeamMessageFeed);
    }

    public virtual void UnSubscribeToEvent()
    {
        if (onPlayerDead is not null)
            MatchPlayerEvents.Current.OnPlayersDeath.Remove(onPlayerDead);
        if (onMessageFeed is not null)
            MatchEvents.Current.OnGlobalChat.Remove(onMessageFeed);
        if (onTeamMessageFeed is not null)
            MatchEvents.Current.OnTeamChat.Remove(onTeamMessageFeed);
    }

    public void OnPlayerDead(int killer) => InGamePageManager.Open(InGamePageManager.Pages.KilledPage, killer);

    public void OnMessageFeed(string playerName, string message, bool sameTeam, bool localPlayer) =>
        messageFeedNotification?.OnMessageFeed(playerName, message, sameTeam, localPlayer);

    public void OnTeamMessageFeed(string playerName, string message, bool sameTeam, bool localPlayer) =>
        messageFeedNotification?.OnTeamMessageFeed(playerName, message, sameTeam, localPlayer);

    /// <summary>Moves the HUD's tools into this page and shows them.</summary>
    protected void ShowTools()
    {
        if (uiTools is null)
            return;

        uiTools.SceneObject.SetActive(true);
        uiTools.SetParent(pageParent.Transform);

        // Under the page's own buttons, which its look zone would otherwise cover.
        uiTools.SiblingIndex = 0;
    }
}
