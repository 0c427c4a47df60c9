namespace Kelvarin.Game.Hud;

/// <summary>
/// Shows toasts stacked under (or over) each other: each new one takes a copy of the template from the pool and pushes
/// those already shown one slot further. Sits with a <see cref="Spool"/> and a <see cref="Cron"/> on one object.
/// </summary>
public sealed class NotificationManager : Component
{
    public enum AnimationType
    {
        FIXED = 0,
        SHIFT_DOWN = 1,
        SHIFT_UP = 2,
    }

    /// <summary>The manager's object id and the offset every shown toast moves by.</summary>
    public readonly Signal<int, float> OnNotifyEvent = new();

    public readonly Signal<SceneObject> OnBeforeNotify = new();

    public Spool? spool;
    public bool ready = true;

    /// <summary>The toast template: a <see cref="Notification"/> at its root.</summary>
    public Template? notification;

    /// <summary>Where the toast template sits under the manager: the first toast's place.</summary>
    public Vector2 templatePosition;

    public float positionOffset = 20f;
    public AnimationType animationType = AnimationType.SHIFT_DOWN;
    public float animationDirection;

    public bool Ready
    {
        get => ready;
        set => ready = value;
    }

    public void AddMessage(NotificationMessage? message) => (spool ??= Get<Spool>())?.QueueMessage(message);

    public void AddMessage(string message) => AddMessage(CreateNotificationMessage(message, null, null));

    public void AddMessage(string message, string title) => AddMessage(CreateNotificationMessage(message, title, null));

    public void AddMessage(string message, string title, Sprite? icon) => AddMessage(CreateNotificationMessage(message, title, icon));

    public void setDirectionOffset() => animationDirection = animationType switch
    {
        AnimationType.SHIFT_UP => 1f,
        AnimationType.SHIFT_DOWN => -1f,
        _ => 0f,
    };

    public void notify(NotificationMessage message)
    {
        if (notification is null)
            return;

        var toast = PoolManager.GetInstance()
            ? PoolManager.Spawn(notification, Vector3.Zero, Quaternion.Identity, setAactive: false)
            : notification.Instantiate();
        toast.SetActive(false);
        toast.Transform.SetParent(Transform, keepWorldPose: false);
        toast.Transform.LocalScale = Vector3.One;
        var widget = toast.Get<Widget>();
        if (widget is not null)
            widget.AnchoredPosition = templatePosition;
        OnBeforeNotify.Raise(toast);

        var height = widget?.Rect.Height ?? 0f;
        var shown = toast.Get<Notification>();
        if (shown is not null)
        {
            if (shown.title is not null && message.title is not null)
                shown.title.Text = message.title;
            if (shown.message is not null && message.message is not null)
                shown.message.Text = message.message;
            if (shown.image is not null)
            {
                shown.image.Sprite = null;
                shown.image.Sprite = message.icon;
                shown.shouldAnimate = message.animate;
                shown.image.SceneObject.SetActive(message.icon is not null);
            }
        }

        OnNotifyEvent.Raise(SceneObject.Id, animationDirection * (height + positionOffset));
        toast.SetActive(true);
        shown?.InitNotification(this);
    }

    private static NotificationMessage CreateNotificationMessage(string message, string? title, Sprite? icon) =>
        new() { message = message, title = title, icon = icon, animate = true };

    protected override void Wake()
    {
        if (notification is null)
            Log.Error("notification field of " + SceneObject.Name + " must be assigned a UI component");
    }

    protected override void Start()
    {
        spool ??= Get<Spool>();
        setDirectionOffset();
    }
}
