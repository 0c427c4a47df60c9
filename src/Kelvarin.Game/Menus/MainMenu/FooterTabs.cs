namespace Kelvarin.Game.Menus;

/// <summary>Keeps the footer's selected tab on the current page, however that page was reached.</summary>
public sealed class FooterTabs : Component
{
    public required ChoiceSelector selector;

    /// <summary>The name of each tab's page.</summary>
    public required List<string> pageNames;

    private Page? shown;

    protected override void LateUpdate()
    {
        if (PageManager.Instance.currentPage is not { } page || page == shown)
            return;

        shown = page;
        selector.LocalSelect(pageNames.IndexOf(page.Name));
    }
}
