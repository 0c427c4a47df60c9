/*
 * Sells gold packs, cash packs and crates, and shows the crates' statistics. Open resets the popup
 * and the camera, shows one panel and fills in the prices. The Buy methods turn guests away first;
 * gold then goes straight to the store, while cash and crates open a purchase box that leads to
 * GetCash or GetLoot. The chosen pack or crate waits in a field between those steps, so a Buy
 * method must run before its Get method.
 */
using Pages = Kelvarin.Game.Menus.MainMenuPageManager.Pages;
using Sound = Kelvarin.Game.Foundation.UISoundFx.ActivitySoundType;

namespace Kelvarin.Game.Menus;

/// <summary>The store: crates and cash for gold, and gold for money. Guests can buy nothing.</summary>
public sealed partial class IAPPage : Page
{
    /// <summary>Where a player who is short of gold is sent.</summary>
    public const int GoldTab = 2;
    public const int CharacterBoxCost = 400;

    private const string NoCratesForGuests = "Cannot buy crate on a guest account";

    /// <summary>Seconds that the crate statistics get to close.</summary>
    private const float LootStatCloseTime = 0.65f;

    public required ChoiceSelector choiceSelector;

    /// <summary>One for each tab.</summary>
    public required List<SceneObject> panels;

    /// <summary>The popup with a crate's odds. It carries an open-close motion.</summary>
    public required SceneObject crateStatGO;
    public required Label crateStatText;

    /// <summary>
    /// Set when a purchase is offered and read once it is confirmed.
    /// </summary>
    private int cashProductId;
    private int lootBoxId;

    /// <summary>How many of a cash purchase's two successes have come.</summary>
    private int cashPurchaseState;

    private static IAPManager Store => IAPManager.Instance;

    /// <summary>Asks an account, not a guest, to confirm the price of a character box.</summary>
    public static void OfferCharacterBox(Action buy)
    {
        if (!Feedback.RefusesGuest(NoCratesForGuests))
            Manager.OpenPurchaseBox("Purchase character box", CharacterBoxCost, buy, null, VirtualCurrency.Gold);
    }

    public override void Open(int index)
    {
        // Drops a hide still pending from CloseLootStat and hides the popup at once, so the page
        // opens without it.
        CancelCalls(nameof(DisableLootStat));
        DisableLootStat();
        CharacterMenuViewer.Instance.SetCameraPosition(selector: false, enabledVirtualMachine: true);
        // A negative index opens the first tab: -1 becomes 0.
        index = Math.Max(index, 0);
        base.Open(index);
        choiceSelector.LocalSelect(index);
        // Added after the initial selection, whose panel is opened directly below. It must be
        // removed in close, or reopening the page would add it again.
        choiceSelector.onChoiceChange.Add(ChoiceChange);
        OpenPanels(index);
        salesPanlGO.SetActive(false);
        UpdateGoldCell();
        UpdateCashCell();
        UpdateCrateCell();
    }

    public override void close()
    {
        choiceSelector.onChoiceChange.Remove(ChoiceChange);
        base.close();
    }

    public void GoToStore_Gold() => MainMenuPageManager.Current?.OpenPage(Pages.IAP_Page, GoldTab, force: true);

    /// <param name="storeProduct">1 to 6.</param>
    public void BuyGold(int storeProduct)
    {
        if (Feedback.RefusesGuest("Cannot buy gold on a guest account"))
            return;

        Store.BuyProduct((IAPManager.StoreProduct)storeProduct, OnGoldPurchase, OnGoldPurchase_Inprogress);
        SoundManager.PlayActivitySound(Sound.TryBuy);
    }

    /// <param name="storeProduct">A cash pack's id.</param>
    public void BuyCash(int storeProduct)
    {
        if (Feedback.RefusesGuest("Cannot buy cash on a guest account"))
            return;

        (cashProductId, cashPurchaseState) = (storeProduct, 0);
        // GetCash indexes the same table without a check, so the box is opened only for an id that
        // is found here.
        if (Store.cashProductData.TryGetValue(storeProduct, out var pack))
            Manager.OpenPurchaseBox($"Purchase {pack.cashValue} cash", pack.goldCost, GetCash, null, VirtualCurrency.Gold);
        else
            ReportMissingPrices();
    }

    public void GetCash()
    {
        Feedback.Await($"Getting cash:  {Store.cashProductData[cashProductId].cashValue}");
        Store.BuyCashProductID(cashProductId, OnBuyCashSuccess, OnBuyCashFailure);
    }

    /// <param name="i">A crate cell's position.</param>
    public void BuyLootBox(int i)
    {
        if (Feedback.RefusesGuest(NoCratesForGuests))
            return;
        if (!Store.crateProductData.TryGetValue(allCrateCells[i].crateID, out var crate))
        {
            ReportMissingPrices();
            return;
        }

        // The catalog id must parse as a LootBox value; otherwise Parse throws before the purchase
        // box opens.
        lootBoxId = (int)Enum.Parse<UserManager.LootBox>(crate.CatalogItemID);
        Manager.OpenPurchaseBox("Purchase " + crate.crateName, crate.currentCost, GetLoot, null, VirtualCurrency.Gold);
    }

    public void GetLoot()
    {
        Feedback.Await("Getting Crate");
        // As the success callback, GetLoot means the overload that takes a LootBoxItem and opens
        // the reveal, not this method.
        UserManager.Instance.PurchaseLootBox((UserManager.LootBox)lootBoxId, GetLoot, OnLootFailure);
    }

    public void ShowLootStat(int i)
    {
        // Cancels the hide left by a recent close. If the popup were reopened 0.3 seconds after
        // closing, that call would otherwise hide it 0.35 seconds later.
        CancelCalls(nameof(DisableLootStat));
        crateStatGO.SetActive(true);
        crateStatGO.Require<OpenCloseMotion>().Open(force: true);
        crateStatText.Text = allCrateCells[i].crateStats;
    }

    public void CloseLootStat()
    {
        crateStatGO.Require<OpenCloseMotion>().Close(force: true);
        // The object stays active until the delay is over, since hiding it at once would cut the
        // closing motion off.
        CallLater(DisableLootStat, LootStatCloseTime);
    }

    public void TestCharacterPurchase() => OfferCharacterBox(() => CharacterUnlockPage.BuyBox(Pages.IAP_Page));

    /// <summary>Grants nothing yet, so no button leads here.</summary>
    public void GetFreeGold() => Feedback.RefusesGuest("Cannot get free gold on a guest account");

    public void AdSuccess() => Feedback.Await("Updating...");

    public void RewardRecieved() => Finish(Sound.DefaultBought);

    private static void Finish(Sound outcome)
    {
        Feedback.Close();
        SoundManager.PlayActivitySound(outcome);
    }

    private static void OnGoldPurchase_Inprogress() => Feedback.Await("Getting Purchase");

    private static void OnGoldPurchase(string message) => Feedback.Tell(message);

    private static void OnBuyCashFailure() => Finish(Sound.BuyFail);

    private static void GetLoot(LootBoxItem lootBoxItem) => LootPage.Reveal(lootBoxItem, CrateWidget.Default, Pages.IAP_Page);

    private static void OnLootFailure(AccountError error)
    {
        // Too little gold closes the waiting notice with the failure sound; other errors are shown
        // as a warning.
        if (error.Error == AccountErrorCode.InsufficientFunds)
            Finish(Sound.BuyFail);
        else
            Feedback.Warn(error);
    }

    private void OnBuyCashSuccess()
    {
        // The first success raises the count to 1 and returns, so the waiting notice stays up. The
        // second makes it 2, which resets the count and finishes. BuyCash also sets it to 0, so a
        // half-finished purchase does not count towards the next.
        if (++cashPurchaseState < 2)
            return;

        cashPurchaseState = 0;
        Finish(Sound.DefaultBought);
    }

    private void ChoiceChange(int index) => OpenPanels(index);

    private void OpenPanels(int index)
    {
        // An index beyond the last panel leaves them all hidden.
        for (var i = 0; i < panels.Count; i++)
            panels[i].SetActive(i == index);
    }

    private void DisableLootStat() => crateStatGO.SetActive(false);
}
