using Pages = Kelvarin.Game.Menus.MainMenuPageManager.Pages;

namespace Kelvarin.Game.Menus;

// The match-crate slots, and the way from one of them to the loot page.
public sealed partial class MainPage
{
    /// <summary>The gold that opens a crate without an advert.</summary>
    public const int CrateFee = 10;

    public required CrateDialogBox crateDialogBox;

    /// <summary>Each child carries the <see cref="CrateWidget"/> of one slot.</summary>
    public required Transform lootBoxHolder;

    /// <summary>The winner's crate, then the default one.</summary>
    public required List<Sprite> lootBoxIcons;

    private string cachedCrateType = "";
    private int cachedCrateIndex;

    public void InitLootCrate()
    {
        foreach (var (slot, child) in lootBoxHolder.Children.Index())
            child.Require<CrateWidget>().Initialize(this, slot);
    }

    public void OpenMatchCrate(int i)
    {
        if (Feedback.RefusesGuest("Cannot open MatchCrate on guest account"))
            return;

        (cachedCrateIndex, cachedCrateType) = (i, CrateWidget.TypeOf(UserManager.Instance.matchCrates[i]));
        crateDialogBox.ShowCrateDialog(OpenCrateChoice, cachedCrateType);
    }

    public void OpenCrateChoice(int choice)
    {
        if (choice == CrateDialogBox.Advert)
        {
            UserManager.Instance.ShowRewardedAd(OpenChosenCrate, OnAdvertFailed);
        }
        else if (UserManager.Instance.canBuy(VirtualCurrency.Gold, CrateFee))
        {
            Feedback.Await("Unlocking with gold");
            NetworkConnector.Instance.removeVirtualCurrency(
                OpenChosenCrate, VirtualCurrency.Gold, CrateFee, towards: ServerFunction.OpenMatchCrate);
        }
        else
        {
            Feedback.Close();
            Manager.OpenDialogBox("Not enough Gold\n Go to store", GotoStore, null);
        }
    }

    public void GotoStore()
    {
        // Left open, the dialog would cover the store and keep the footer hidden.
        crateDialogBox.HardClose();
        MainMenuPageManager.Current?.OpenPage(Pages.IAP_Page, IAPPage.GoldTab, force: true);
    }

    public void GetLoot(int index)
    {
        Feedback.Await("Getting Items...");
        UserManager.Instance.OpenMatchCrate(index, GetLoot, Feedback.Warn);
    }

    public void GetLoot(LootBoxItem lootBoxItem)
    {
        crateDialogBox.Alive?.HardClose();
        LootPage.Reveal(lootBoxItem, cachedCrateType, Pages.MainMenuPage);
    }

    private static void OnAdvertFailed()
    {
        Manager.CloseDialogBox();
        Feedback.Close();
        Feedback.Warn("Ad not available");
    }

    private void OpenChosenCrate() => GetLoot(cachedCrateIndex);
}
