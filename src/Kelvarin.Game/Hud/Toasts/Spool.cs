namespace Kelvarin.Game.Hud;

/// <summary>The toasts that wait for the pump, first in first out.</summary>
public sealed class Spool : Component
{
    private readonly Queue<NotificationMessage> queue = new();

    public Queue<NotificationMessage> Queue => queue;

    public void QueueMessage(NotificationMessage? message)
    {
        if (message is not null)
            queue.Enqueue(message);
    }

    public void QueueMessage() => queue.Enqueue(new NotificationMessage());

    public NotificationMessage GetNextMessage() => queue.Dequeue();
}
