namespace Kelvarin.Engine.Ui;

/// <summary>A widget that the player operates. Its whole rectangle catches the pointer.</summary>
public abstract class Interactive : UiComponent, IHoverHandler, IPressHandler
{
    /// <summary>The share of the way to its colour that the highlight goes in a second.</summary>
    private const float HighlightSpeed = 20f;

    /// <summary>When off, it is dimmed and does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>An overlay that is clear at rest and takes the next two colours.</summary>
    public Graphic? Highlight { get; set; }

    public Color HoverColor { get; set; }

    public Color PressedColor { get; set; }

    /// <summary>Shown while it has the keyboard's focus.</summary>
    public Graphic? FocusMark { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public bool IsFocused => World.Get<UiSystem>().Keys.Focused == this;

    /// <summary>Running, and switched off neither by itself nor by a canvas group above it.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.Get<Widget>() is { Group.Interactable: false })
                    return false;
            }

            return Interactable && IsRunning;
        }
    }

    public void Focus() => World.Get<UiSystem>().Keys.Focused = this;

    public void Unfocus()
    {
        if (IsFocused)
            World.Get<UiSystem>().Keys.Focused = null;
    }

    public void OnPointerEnter(in PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(in PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(in PointerEvent pointer) => IsPressed = pointer.IsPrimary;

    public virtual void OnPointerUp(in PointerEvent pointer) => IsPressed = false;

    /// <summary>Reads the keyboard while focused, and returns whether the keys were for this widget.</summary>
    internal abstract bool TakeKeys();

    internal virtual void OnFocusChanged(bool focused) => FocusMark?.Enabled = focused;

    private protected static bool IsConfirmed() => Keyboard.IsDown(Key.Enter) || Keyboard.IsDown(Key.Space);

    /// <summary>-1, 0 or 1 for two opposite keys.</summary>
    private protected static int Stroke(Key less, Key more) =>
        (Keyboard.IsStruck(more) ? 1 : 0) - (Keyboard.IsStruck(less) ? 1 : 0);

    protected override void OnEnabled()
    {
        Widget.Interactive = this;
        FocusMark?.Enabled = IsFocused;
        Highlight?.Color = HoverColor.WithAlpha(0f);
    }

    protected override void Update()
    {
        if (Highlight is null)
            return;

        var isLit = Interactable && (IsHovered || IsPressed);
        var target = !isLit ? HoverColor.WithAlpha(0f) : IsPressed ? PressedColor : HoverColor;
        if (Highlight.Color == target)
            return;

        var next = Highlight.Color.LerpTo(target, Time.RealDelta * HighlightSpeed);
        Highlight.Color = Vector4.Distance(next.ToVector4(), target.ToVector4()) < 0.01f ? target : next;
    }

    protected override void OnDisabled()
    {
        Widget.Interactive = null;
        (IsHovered, IsPressed) = (false, false);
        Unfocus();
    }
}
