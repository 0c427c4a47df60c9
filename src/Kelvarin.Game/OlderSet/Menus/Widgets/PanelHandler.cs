/*
 * Plays open and close states on a row of panels and their buttons. Start opens the button at the
 * starting index; after that PanelAnim closes the current pair, opens the requested one and moves
 * both indices to it. One index serves both lists, so the button at a position must belong to the
 * panel at that position.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Panels with a button each: showing one closes the other, panel and button alike.</summary>
public sealed class PanelHandler : Component
{
    public List<SceneObject> panels = [];
    public List<SceneObject> buttons = [];
    public string panelFadeIn = "Panel Open";
    public string panelFadeOut = "Panel Close";
    public string buttonFadeIn = "TP Open";
    public string buttonFadeOut = "TP Close";
    public SceneObject? currentPanel;
    public SceneObject? nextPanel;
    public SceneObject? currentButton;
    public SceneObject? nextButton;
    public int currentPanelIndex;
    public int currentButtonlIndex;
    public WidgetAnimator? currentPanelAnimator;
    public WidgetAnimator? nextPanelAnimator;
    public WidgetAnimator? currentButtonAnimator;
    public WidgetAnimator? nextButtonAnimator;

    public void PanelAnim(int newPanel)
    {
        // Choosing the current index would play close and then open on the same panel.
        if (newPanel == currentPanelIndex)
            return;

        (currentPanel, nextPanel) = (panels.ElementAtOrDefault(currentPanelIndex), panels.ElementAtOrDefault(newPanel));
        (currentPanelAnimator, nextPanelAnimator) = (currentPanel?.Get<WidgetAnimator>(), nextPanel?.Get<WidgetAnimator>());
        // Going from 0 to 2 plays "Panel Close" on panel 0 and "Panel Open" on panel 2, then the
        // "TP" states on buttons 0 and 2. A missing entry or animator is skipped, and the indices
        // still move.
        currentPanelAnimator?.Play(panelFadeOut);
        nextPanelAnimator?.Play(panelFadeIn);

        (currentButton, nextButton) = (buttons.ElementAtOrDefault(currentButtonlIndex), buttons.ElementAtOrDefault(newPanel));
        (currentButtonAnimator, nextButtonAnimator) = (currentButton?.Get<WidgetAnimator>(), nextButton?.Get<WidgetAnimator>());
        currentButtonAnimator?.Play(buttonFadeOut);
        nextButtonAnimator?.Play(buttonFadeIn);

        (currentPanelIndex, currentButtonlIndex) = (newPanel, newPanel);
    }

    protected override void Start()
    {
        // PanelAnim ignores the index it already has, so the first button must be opened here.
        currentButton = buttons.ElementAtOrDefault(currentButtonlIndex);
        currentButtonAnimator = currentButton?.Get<WidgetAnimator>();
        currentButtonAnimator?.Play(buttonFadeIn);
    }
}
