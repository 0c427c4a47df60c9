/*
 * Keeps one chat feed, newest line first, and redraws it over the line widgets found under
 * chatFeedHolder. Initialize must run before AddChat, since it collects the widgets and sets the
 * cap; ChatLines.Show does the drawing.
 */
namespace Kelvarin.Game.Hud;

/// <summary>A one-feed chat over a fixed set of line widgets.</summary>
public sealed class ChatPanel : Component
{
    public Color sameTeamColor = Color.White, DefaultColor = Color.White, userColor = Color.White;
    public TextField? inputField;
    public SceneObject? noMessagesGo;
    public int maxMessage = 11;
    public Transform? chatFeedHolder;
    public List<MessageFeedWidget> messageFeedWidgets = [];
    public List<Chat_GamePage.ChatFeed> chatFeeds = [];

    public void Initialize()
    {
        (chatFeeds, messageFeedWidgets) = ([], []);
        // The number of children replaces the default of 11; without a holder it is 0, and AddChat
        // then drops each line as soon as it is inserted.
        maxMessage = chatFeedHolder?.Children.Count ?? 0;
        foreach (var child in chatFeedHolder?.Children ?? [])
        {
            if (child.SceneObject.Get<MessageFeedWidget>() is { } widget)
                messageFeedWidgets.Add(widget);
        }

        UpdateChatFeed();
    }

    public void UpdateChatFeed() => ChatLines.Show(chatFeeds, messageFeedWidgets, noMessagesGo, getColor, suffix: ":");

    public void Clear() => messageFeedWidgets.ForEach(widget => widget.Clear());

    public void AddChat(string playerName, string message, bool sameTeam, bool localPlayer)
    {
        // Newest lines go to index 0, so the entry cut from the end is the oldest one.
        chatFeeds.Insert(0, new Chat_GamePage.ChatFeed(playerName, message, sameTeam, localPlayer));
        if (chatFeeds.Count > maxMessage)
            chatFeeds.RemoveAt(chatFeeds.Count - 1);
        UpdateChatFeed();
    }

    public Color getColor(bool sameTeam, bool owner) => owner ? userColor : sameTeam ? sameTeamColor : DefaultColor;
}
