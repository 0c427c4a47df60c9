/*
 * Turns a sideways drag into fading and zooming, with one instance in front and one behind.
 * Initialize must run first, since it stores the owner and the resting position that reset returns
 * to. The front layer passes its position to SlideSelector, which answers by calling
 * setUndockPercentage on the front and setDockPercentage on the back, then reset on both when the
 * drag ends.
 */
namespace Kelvarin.Game.Hud;

/// <summary>One draggable layer of the weapon switcher: the icons in front, or the widget that fades in behind them.</summary>
public sealed class SlideSelectorWidget : UiComponent, IDragHandler
{
    /// <summary>[0] the primary weapon's icon, [1] the secondary's.</summary>
    public SceneObject[] icon = [];
    public bool isActive = true;
    public Vector2 anchoredPosition;
    public CanvasGroup? canGroup;
    public SlideSelector? selector;
    public int lastI = -1;

    public void Initialize(SlideSelector owner, bool active)
    {
        selector = owner;
        canGroup ??= Get<CanvasGroup>();
        (anchoredPosition, isActive) = (Widget.AnchoredPosition, active);
        Show(active ? 1f : 0f);
        canGroup?.Interactable = active;
        canGroup?.BlocksHits = active;
        Widget.AnchoredPosition = anchoredPosition;
    }

    public void setUndockPercentage(float value) => Show(Scalar.Clamp(value, 0f, 1.2f));

    /// <summary>
    /// The value may pass 1, so a long drag overshoots: 1.5 is cut to 1.2, giving a zoom of 1.2
    /// while Show holds the alpha at 1.
    /// </summary>
    public void setDockPercentage(float value) => Show(Scalar.Clamp(value, 0f, 1.2f));

    public void reset()
    {
        Show(isActive ? 1f : 0f);
        Widget.AnchoredPosition = anchoredPosition;
    }

    public void SetIcon(int index)
    {
        // A lastI of -1 means no icon has been chosen yet. Hiding the old icon before showing the
        // new one keeps it visible when the same index is set twice.
        if (lastI >= 0)
            icon.ElementAtOrDefault(lastI)?.SetActive(false);
        icon.ElementAtOrDefault(index)?.SetActive(true);
        lastI = index;
    }

    public void OnDrag(in PointerEvent pointer)
    {
        if (!isActive)
            return;

        Widget.AnchoredPosition += new Vector2(pointer.Delta.X, 0f);
        selector?.CurrentWidgetDrag(Widget.AnchoredPosition.X);
    }

    public void OnDragEnd(in PointerEvent pointer)
    {
        if (isActive)
            selector?.DragDone(Widget.AnchoredPosition.X);
    }

    private void Show(float amount)
    {
        canGroup?.Alpha = Scalar.Clamp01(amount);
        Widget.Zoom = new Vector2(amount, amount);
    }
}
