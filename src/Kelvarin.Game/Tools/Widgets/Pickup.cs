using Kelvarin.Game.Hud;

namespace Kelvarin.Game.Tools;

/// <summary>Queues a numbered join toast each time it is told to.</summary>
public sealed class Pickup : Component
{
    public SceneObject? player;
    public required NotificationManager notificationManager;

    /// <summary>The pattern of every toast; its text is replaced.</summary>
    public NotificationMessage message = new();
    public int index;
    public string messageToSend = "Player has Joined";

    // Each toast gets its own record: the spool keeps what it is given until its turn, so one shared record would make
    // every waiting toast show the last number.
    public void SendMessage()
    {
        message.message = index + messageToSend;
        notificationManager.AddMessage(new NotificationMessage { title = message.title, message = message.message, icon = message.icon, animate = message.animate });
        index++;
    }
}
