/*
 * Builds one line of text per event and passes it through Queue to the NotificationManager. Start
 * subscribes only to joins and leaves; the other public handlers act when something calls them.
 */
namespace Kelvarin.Game.Hud;

/// <summary>Toasts lobby news, players coming and going, and chat lines.</summary>
public sealed class MessageFeedNotification : Component
{
    /// <summary>Chat toasts are cut to this many characters.</summary>
    public const int ChatLength = 15;

    public NotificationManager? notificationManager;
    public NotificationMessage? message;

    /// <summary>
    /// A start time of exactly -1 marks the countdown's end. Otherwise the seconds left are cut,
    /// not rounded, so 12.9 shows as 12.
    /// </summary>
    public void MessageFeedNotification_onMatchStartEvent(double startTime) => Queue(startTime == -1d
        ? "Countdown ended"
        : "Match will start in " + (int)(startTime - RoomClient.Current.ServerTime));

    public void MessageFeedNotification_onPlayerStatusChange(Player player, bool isReady) =>
        Queue(HudText.Name(player.Nickname) + (isReady ? " is ready!" : " is not ready"));

    public void OnJoinMatch(string playerName, bool joined) =>
        Queue(HudText.Name(playerName) + (joined ? " has joined" : " has left"));

    /// <summary>
    /// The message is cut before HudText.Literal handles it, so the limit counts the characters of
    /// the raw text.
    /// </summary>
    public void OnMessageFeed(string playerName, string message, bool sameTeam, bool localPlayer) =>
        Queue(HudText.Name(playerName) + ": " + HudText.Literal(Cut(message)));

    public void OnTeamMessageFeed(string playerName, string message, bool sameTeam, bool localPlayer)
    {
        if (sameTeam)
            OnMessageFeed(playerName, message, sameTeam, localPlayer);
    }

    /// <summary>
    /// A 20-character line becomes its first 15 plus three dots; one of exactly 15 stays whole.
    /// </summary>
    private static string Cut(string message) =>
        message.Length > ChatLength ? message[..ChatLength] + "..." : message;

    private void Queue(string text)
    {
        message = new NotificationMessage { message = text };
        notificationManager?.AddMessage(message);
    }

    protected override void Start() => Listen(MatchEvents.Current.OnJoinedMatch, OnJoinMatch);
}
