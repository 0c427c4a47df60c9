namespace Kelvarin.Game.Menus;

/// <summary>The base of the pages of the older menu set, each driven by one animator.</summary>
public class PagePanel : Component
{
    public WidgetAnimator? panelAnimator;

    public virtual void InitPage()
    {
        panelAnimator ??= GetInChildren<WidgetAnimator>(includeInactive: true);
        panelAnimator?.Play(PanelStates.Start);
    }

    public virtual void OpenPage(int index, Action? callback) => panelAnimator?.Play(PanelStates.FadeIn);

    public virtual void ClosePage(Action? callback) => panelAnimator?.Play(PanelStates.FadeOut);

    public void ToggleSelection()
    {
        if (Transform.Children is [var first, ..] && first.Get<CanvasGroup>() is { } group)
            group.Alpha = group.Alpha > 0f ? 0f : 1f;
    }
}
