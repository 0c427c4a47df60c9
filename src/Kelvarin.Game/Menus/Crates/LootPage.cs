using Pages = Kelvarin.Game.Menus.MainMenuPageManager.Pages;

namespace Kelvarin.Game.Menus;

/// <summary>Deals a crate's items as cards, face down, and lets the player leave once all are turned.</summary>
public sealed class LootPage : Page
{
    /// <summary>Seconds from the last flip to the done button.</summary>
    private const float DoneDelay = 1f;

    private const int FooterTabsChild = 2;
    private const int StoreTab = 5;

    public required Label crateTypeText;

    /// <summary>Carries an open-close motion.</summary>
    public required SceneObject doneButton;
    public required SceneObject footerObject;

    /// <summary>Each child carries a card.</summary>
    public required Transform lootHolder;

    private List<LootCardComponent> lootCardComponents = [];
    private Pages nextPage;
    private int openCount;
    private int maxCount;

    /// <summary>Ends the wait for a crate and shows what was in it.</summary>
    public static void Reveal(LootBoxItem lootBoxItem, string crateType, Pages returnTo)
    {
        if (MainMenuPageManager.Current is not { } menu)
            return;

        menu.CloseMessageBox();
        ((LootPage)menu.GetPage(Pages.Loot_Page)).SetLootItem(lootBoxItem, crateType, returnTo);
        menu.OpenPage(Pages.Loot_Page);
    }

    public override void Initialize()
    {
        base.Initialize();
        lootCardComponents = [.. lootHolder.Children.Select(child => child.Require<LootCardComponent>())];
    }

    public void SetLootItem(LootBoxItem lootBoxItem, string CrateType, Pages nextpage)
    {
        crateTypeText.Text = CrateType + " MATCH CRATE ITEMS";
        maxCount = Math.Min(lootBoxItem.Result.Count, lootCardComponents.Count);
        lootCardComponents.ForEach(card => card.DisableCard());
        lootBoxItem.Result.Shuffle();
        foreach (var (card, item) in lootCardComponents.Zip(lootBoxItem.Result))
            card.InitializeCard(this, item);

        // The server has granted these too, and no card will count them.
        foreach (var item in lootBoxItem.Result.Skip(maxCount))
            LootCardComponent.Collect(item);

        nextPage = nextpage;
    }

    public override void Open(int index)
    {
        base.Open(index);
        openCount = 0;
        doneButton.SetActive(false);
        Manager.Fade(ScreenFadeComponent.FadeType.FadeOut);
        lootCardComponents.ForEach(card => card.EnableMotion());
        footerObject.SetActive(false);
        if (maxCount == 0)
            DoneLoading();
    }

    public override void close()
    {
        if (nextPage == Pages.IAP_Page)
            footerObject.Transform.Children[FooterTabsChild].Require<ChoiceSelector>().LocalSelect(StoreTab);

        footerObject.SetActive(true);
        base.close();
    }

    /// <summary>Each card calls this once, when it has turned.</summary>
    public void FlipCard()
    {
        if (++openCount == maxCount)
            CallLater(DoneLoading, DoneDelay);
    }

    public void DoneLoading()
    {
        doneButton.SetActive(true);
        doneButton.Require<OpenCloseMotion>().Open(force: true);
    }

    public void Done() => MainMenuPageManager.Current?.OpenPage(nextPage);
}
