namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>A panel shown while its key is held, or toggled by a button.</summary>
public sealed class PieMenuAnim : Component
{
    public WidgetAnimator? panelAnimator;
    public string fadeInAnim = PanelStates.FadeIn;
    public string fadeOutAnim = PanelStates.FadeOut;

    /// <summary>The name of a key, as <see cref="Key"/> spells it.</summary>
    public string shortcutKey = "";
    public bool isOn;
    public bool isHolding;

    public void AnimatePanel()
    {
        panelAnimator?.Play(isOn ? fadeOutAnim : fadeInAnim);
        isOn = !isOn;
    }

    protected override void Update()
    {
        var held = Enum.TryParse<Key>(shortcutKey, ignoreCase: true, out var key) && Keyboard.IsHeld(key);
        panelAnimator?.Play(held ? fadeInAnim : fadeOutAnim);
        (isHolding, isOn) = (held, false);
    }
}
