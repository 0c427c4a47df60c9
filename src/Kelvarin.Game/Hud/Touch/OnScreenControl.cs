namespace Kelvarin.Game.Hud;

/// <summary>
/// An on-screen control that also takes its desktop keys. It feeds nothing while hidden or while a text field has
/// focus; with touch it is full size, and with mouse and keys it gives way to its key hints, which may sit elsewhere,
/// out of the view, and show only while the control does. Undrawn, it still feeds its keys.
/// </summary>
public abstract class OnScreenControl : ControlSource
{
    /// <summary>Size of the control itself while mouse and keys are in use.</summary>
    public float hintZoom = 0.6f;

    /// <summary>
    /// While mouse and keys are in use the control is not drawn, and its hints stand for it. A finger still finds it at
    /// full size, so that the first touch, which brings it back, presses it too.
    /// </summary>
    public bool hiddenWithKeys;

    /// <summary>The key hints, shown only while mouse and keys are in use and the control shows.</summary>
    public List<SceneObject> keyHints = [];

    /// <summary>The face, tinted while the control is held.</summary>
    public Image? face;

    /// <summary>The hint's own face, tinted with the control's.</summary>
    public Image? hintFace;

    public Color pressedTint = Color.White;

    private Color restTint, hintRestTint;
    private bool? wasTouch;

    /// <summary>Whether the player's keys reach play now.</summary>
    protected static bool AreKeysLive => !Keyboard.IsTyping;

    /// <summary>Mouse buttons are bindings only while the cursor is captured; a free cursor clicks the controls instead.</summary>
    protected static bool IsBindingHeld(Key key) =>
        AreKeysLive && Keyboard.IsHeld(key) && (key < Key.MouseLeft || Screen.IsCursorCaptured);

    protected static bool IsAnyBindingHeld(List<Key> keys)
    {
        foreach (var key in keys)
        {
            if (IsBindingHeld(key))
                return true;
        }

        return false;
    }

    /// <summary>Shows the control held or not.</summary>
    protected void ShowHeld(bool held)
    {
        if (face is not null)
            face.Color = held ? pressedTint : restTint;
        if (hintFace is not null)
            hintFace.Color = held ? pressedTint : hintRestTint;
    }

    protected override void Wake() => (restTint, hintRestTint) = (face?.Color ?? Color.White, hintFace?.Color ?? Color.White);

    protected override void LateUpdate()
    {
        var isTouch = Touchscreen.IsInUse;
        if (wasTouch == isTouch)
            return;

        wasTouch = isTouch;
        Widget.Zoom = new Vector2(isTouch ? 1f : hintZoom);
        Widget.Opacity = isTouch || !hiddenWithKeys ? 1f : 0f;
        foreach (var hint in keyHints)
            hint.Alive?.SetActive(!isTouch);
    }

    /// <summary>Undrawn, and so no target for a mouse, which takes it for the view behind it.</summary>
    protected bool IsUndrawnFor(in PointerEvent pointer) => !pointer.IsTouch && hiddenWithKeys && wasTouch == false;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        wasTouch = null;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var hint in keyHints)
            hint.Alive?.SetActive(false);
    }

    protected Widget Widget => field ??= Require<Widget>();
}
