/*
 * Flips isOn and plays the matching animation, either when the key goes down or when AnimatePanel
 * is called directly.
 */
namespace Kelvarin.Game.Tools;

/// <summary>Fades a panel in and out by a key.</summary>
public sealed class DemoAnimManager : Component
{
    public required WidgetAnimator panelAnimator;
    public required string fadeInAnim, fadeOutAnim;
    public Key shortcutKey;
    public bool isOn;

    /// <summary>
    /// The new state picks the animation, so going from off to on plays fadeInAnim.
    /// </summary>
    public void AnimatePanel() => panelAnimator.Play((isOn = !isOn) ? fadeInAnim : fadeOutAnim);

    protected override void Update()
    {
        if (Keyboard.IsDown(shortcutKey))
            AnimatePanel();
    }
}
