/*
 * Lets the player move one control's widget inside its parent and reports the outcome to an
 * ICustomizableUIComponent owner. InitComponent supplies that owner; until then drags still move
 * the widget but nothing is reported. A stored layout comes in through SetUI, while drags go out
 * through OnDragEnd, and both paths pass through ClampToWindow.
 */
namespace Kelvarin.Game.Hud;

/// <summary>The layout editor's stand-in for one on-screen control: it is dragged, tapped to select, and scaled.</summary>
public sealed class UICustomizerComponent : Component, IDragHandler, IClickHandler
{
    private const float MinScale = 0.5f;

    public bool usesScale = true;
    public List<SceneObject> icons = [];

    /// <summary>The selection highlight.</summary>
    public Image? outline;

    public ControlRigController.RigElement rigElement;

    /// <summary>The area that the widget must stay in; its parent.</summary>
    public Widget? parentRectTransform;

    public Widget? rectTransform;
    public ICustomizableUIComponent? customizableUIComponent;

    public void InitComponent(ICustomizableUIComponent owner) => customizableUIComponent = owner;

    /// <summary>
    /// Applies the scale whatever usesScale says, unlike SetUIScale, and leaves the widget
    /// unselected. Clamping comes last because it corrects the position just set.
    /// </summary>
    public void SetUI(Vector2 position, float scale)
    {
        var widget = Own;
        widget.AnchoredPosition = position;
        // A scale below 0.5, including zero, becomes 0.5, so the widget stays big enough to grab.
        widget.Transform.LocalScale = new Vector3(MathF.Max(scale, MinScale));
        setAsActive(false);
        ClampToWindow();
    }

    public void SetUIScale(float scale)
    {
        if (usesScale)
            Own.Transform.LocalScale = new Vector3(MathF.Max(scale, MinScale));
    }

    public void setAsActive(bool isActive)
    {
        if (outline is not null)
            outline.Enabled = isActive;
    }

    /// <summary>Shows only the icon at that index; a negative one hides all, one past the end changes nothing.</summary>
    public void SetDefaultIcon(int index)
    {
        if (icons.Count == 0 || index >= icons.Count)
            return;

        for (var i = 0; i < icons.Count; i++)
            icons[i].SetActive(i == index);
    }

    public void ClampToWindow()
    {
        if (parentRectTransform is null)
            return;

        var (area, own) = (parentRectTransform.Rect, Own.Rect);
        // The bounds are the offsets that bring each edge of the widget onto the parent's matching
        // edge. With a parent spanning -100 to 100 and a widget spanning -20 to 20, the position
        // is held between -80 and 80.
        var (lower, upper) = (area.Min - own.Min, area.Max - own.Max);
        var local = Transform.LocalPosition;
        var (x, y) = (Scalar.Clamp(local.X, lower.X, upper.X), Scalar.Clamp(local.Y, lower.Y, upper.Y));
        Transform.LocalPosition = new Vector3(x, y, local.Z);
    }

    public void OnDrag(in PointerEvent pointer)
    {
        Transform.LocalPosition += new Vector3(pointer.Delta, 0f);
        ClampToWindow();
    }

    public void OnDragEnd(in PointerEvent pointer)
    {
        // The position was already clamped by the last OnDrag. It is handed over before the widget
        // is made the active one.
        customizableUIComponent?.SetUI(rigElement, Own.AnchoredPosition, usesScale);
        customizableUIComponent?.SetActiveUI(rigElement);
    }

    public void OnClick(in PointerEvent pointer) => customizableUIComponent?.SetActiveUI(rigElement);

    protected override void Wake() => rectTransform ??= Get<Widget>();

    protected override void Start() => SetDefaultIcon(0);

    /// <summary>
    /// Looks the widget up on first use, so SetUI also works before Wake has filled the field.
    /// </summary>
    private Widget Own => rectTransform ??= Require<Widget>();
}
