namespace Kelvarin.Engine.Ui;

/// <summary>Fades, slides and zooms a widget in and out. It starts closed, and takes no clicks unless it is open.</summary>
public sealed class OpenCloseMotion : UiComponent
{
    private float progress;
    private float waiting;

    public float Duration { get; set; } = 0.15f;

    /// <summary>Holds the opening back, so that the parts of a page arrive one after another.</summary>
    public float Delay { get; set; }

    /// <summary>Where the widget is when closed, from its place.</summary>
    public Vector2 ClosedShift { get; set; }

    public Vector2 ClosedZoom { get; set; } = Vector2.One;

    /// <summary>When off, it fades in place.</summary>
    public bool Moves { get; set; } = true;

    /// <summary>Plays its opening whenever its object is activated.</summary>
    public bool OpensByItself { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>With <paramref name="force"/> it starts from closed, even when already open.</summary>
    public void Open(bool force = false)
    {
        if (force || (!IsOpen && progress == 0f))
            (progress, waiting) = (0f, Delay);

        IsOpen = true;
        Show();
    }

    /// <summary>Always goes on from the present look, forced or not, so that a closed widget never flashes up.</summary>
    public void Close(bool force = false)
    {
        (IsOpen, waiting) = (false, 0f);
        progress = IsRunning ? progress : 0f;
        Show();
    }

    public void SnapClosed()
    {
        progress = 0f;
        Close();
    }

    protected override void OnEnabled()
    {
        if (OpensByItself)
            Open(force: true);

        Show();
    }

    protected override void Update()
    {
        var target = IsOpen ? 1f : 0f;
        if (progress == target)
            return;

        // A frame that loaded a scene is long, and must not swallow the motion.
        var step = Math.Min(Time.RealDelta, 0.05f);
        waiting -= step;
        progress = waiting > 0f ? progress : Scalar.MoveTowards(progress, target, step / Duration);
        Show();
    }

    protected override void OnDisabled() => progress = IsOpen ? 1f : 0f;

    private void Show()
    {
        var away = (1f - progress) * (1f - progress) * (1f - progress);
        Widget.Opacity = 1f - (1f - progress) * (1f - progress);
        Widget.Shift = Moves ? ClosedShift * away : Vector2.Zero;
        Widget.Zoom = Vector2.Lerp(Vector2.One, ClosedZoom, away);
        Widget.IgnoresPointer = !IsOpen;
    }
}
