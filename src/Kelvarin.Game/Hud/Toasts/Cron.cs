namespace Kelvarin.Game.Hud;

/// <summary>Hands the manager at most one waiting toast per frame, while it is ready.</summary>
public sealed class Cron : Component
{
    public Spool? spool;
    public Queue<NotificationMessage>? queue;
    public NotificationManager? notificationManager;

    protected override void Start()
    {
        spool ??= Get<Spool>();
        notificationManager ??= Get<NotificationManager>();
        queue = spool?.Queue;
    }

    protected override void Update()
    {
        if (queue is { Count: > 0 } && notificationManager is { Ready: true } manager)
            manager.notify(spool!.GetNextMessage());
    }
}
