namespace Kelvarin.Content.Layouts;

/// <summary>A layout's own touch on a widget, such as a caption that follows a selection. Never for rules.</summary>
public sealed class WidgetScript : Component
{
    /// <summary>Runs whenever the widget appears.</summary>
    public Action? shown;

    /// <summary>Runs whenever the widget goes.</summary>
    public Action? hidden;

    /// <summary>Runs in every frame in which it is seen, so it must not allocate.</summary>
    public Action? eachFrame;

    protected override void OnEnabled() => shown?.Invoke();

    protected override void OnDisabled() => hidden?.Invoke();

    protected override void LateUpdate() => eachFrame?.Invoke();
}
