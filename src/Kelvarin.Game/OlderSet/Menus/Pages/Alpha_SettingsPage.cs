/*
 * Opening the page lands on tab 0, and OpenPanels keeps the panels and the tab selector on the
 * same index.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Settings behind tabs: one panel shows at a time.</summary>
public sealed class Alpha_SettingsPage : PagePanel
{
    public List<SceneObject> panels = [];
    public ChoiceSelector? choiceSelector;

    public override void OpenPage(int index, Action? callback)
    {
        base.OpenPage(index, callback);
        OpenPanels(0);
    }

    public void OpenPanels(int index)
    {
        // An index outside the list matches no position and hides every panel.
        foreach (var (position, panel) in panels.Index())
            panel.SetActive(position == index);
        choiceSelector?.LocalSelect(index);
    }
}
