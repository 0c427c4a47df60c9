namespace Kelvarin.Game.Hud;

/// <summary>
/// An on-screen control that also takes its desktop keys. It feeds nothing while hidden or while a text field has
/// focus; with mouse and keys it shrinks to a hint that shows its key, and with touch it is full size.
/// </summary>
public abstract class OnScreenControl : ControlSource
{
    /// <summary>Size of the hint against the full control.</summary>
    public float hintZoom = 0.6f;

    /// <summary>The key caps, shown only while mouse and keys are in use.</summary>
    public List<SceneObject> keyHints = [];

    /// <summary>The face, tinted while the control is held.</summary>
    public Image? face;

    public Color pressedTint = Color.White;

    private Color restTint;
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
    }

    protected override void Wake() => restTint = face?.Color ?? Color.White;

    protected override void LateUpdate()
    {
        var isTouch = Touchscreen.IsInUse;
        if (wasTouch == isTouch)
            return;

        wasTouch = isTouch;
        Widget.Zoom = new Vector2(isTouch ? 1f : hintZoom);
        foreach (var hint in keyHints)
            hint.SetActive(!isTouch);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        wasTouch = null;
    }

    protected Widget Widget => field ??= Require<Widget>();
}
