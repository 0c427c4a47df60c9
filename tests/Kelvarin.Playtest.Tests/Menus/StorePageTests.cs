/*
 * Plays the store, the crates and the agent box through real menu clicks, on the account that
 * ShopRig registers. Most tests first bend the server's side, by intercepting a reply, slowing the
 * line or spending a currency, then click through a purchase and compare balances or what the page
 * shows. Where a result must have reached the server, a fresh player signs in to the same account
 * and reads it there.
 */
namespace Kelvarin.Playtest.Tests;

public sealed class StorePageTests : ShopRig
{
    /// <summary>
    /// Each row gives the clicks in order, a text found only in the request to be cut off, and the
    /// gold that must still arrive. The gold row expects 550 more after signing in, although the
    /// call naming GO got no answer.
    /// </summary>
    [Theory]
    [InlineData("Tabs/Store, Shelves/Cash, Cash pack 2, Yes", "\"VirtualCurrency\":\"CA\"", 0)]
    [InlineData("Tabs/Store, Shelves/Gold, Gold pack 2, Confirm", "\"VirtualCurrency\":\"GO\"", 550)]
    [InlineData("Slot 1, Choices/Unlock", ServerFunction.OpenMatchCrate + "\",", 0)]
    public void A_purchase_cut_off_between_its_two_calls_costs_nothing(string clicks, string secondCall, int goldBought)
    {
        EarnCrate();
        // The expected state is taken before the clicks, with the bought gold already added, since
        // nothing but that gold may differ afterwards.
        var before = ada.Read(() => (Me.Gold + goldBought, Me.Cash, Me.matchCrates[0]));
        Answer(secondCall, AccountResponse.From(AccountError.NoAnswer));

        Array.ForEach(clicks.Split(", "), widget => ada.Click(widget));
        ada.UntilScene("connection");

        // Twice, since the gold must come back only once.
        Assert.Equal(before, SignInAgain().Read(() => (Me.Gold, Me.Cash, Me.matchCrates[0])));
        Assert.Equal(before, SignInAgain().Read(() => (Me.Gold, Me.Cash, Me.matchCrates[0])));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    public void A_crate_of_any_size_can_be_left_and_counts_each_item_once(int items)
    {
        var cash = ada.Read(() => Me.Cash);
        // Each item is worth 7 cash, so six items must add 42. An item counted twice, or lost,
        // would show in the sum.
        Answer(ServerFunction.PurchaseLootBox, new LootBoxItem
        {
            Result = [.. Enumerable.Range(0, items).Select(_ => new LootItem { ID = LootItem.Cash, Amount = 7 })],
        });

        ada.Click("Tabs/Store").Click("Massive Crate").Click("Yes");
        // Only as many cards as the page deals can be turned, yet the cash below must count every
        // item. With no items the loop is skipped and Done must work at once.
        for (var card = 1; card <= Math.Min(items, LootTable.Cards); card++)
            ada.Click($"Card {card}/Back").Press(Key.MouseLeft);

        ada.Click("Done").UntilSees("Massive Crate");
        Assert.Equal(cash + 7 * items, ada.Read(() => Me.Cash));
    }

    [Fact]
    public void Without_gold_every_offer_ends_with_a_way_on()
    {
        EarnCrate();
        // The game is told as well, so the menu itself knows that the gold is gone.
        SpendAll(VirtualCurrency.Gold, tell: true);

        ada.Click("Slot 1").Click("Choices/Unlock").UntilSees("Not enough Gold").Click("Yes").Locate("Gold pack 1");
        ada.Click("Shelves/Cash").Click("Cash pack 1").Click("Yes").Wait(0.5f).Expect(() => !IsBoxShown);
        ada.Click("Shelves/Crates").Click("Massive Crate").Click("Yes").Wait(0.5f).Expect(() => !IsBoxShown);
        ada.Click("Crate shelf/Agent Box").Click("Yes").Click("OK");

        // The advert costs nothing.
        ada.Click("Tabs/Home").Click("Slot 1").Click("Watch advert").UntilSees("DEFAULT MATCH CRATE ITEMS");
    }

    [Fact]
    public void A_double_click_buys_once()
    {
        var gold = ada.Read(() => Me.Gold);
        // The slow line keeps the first purchase under way while the second press lands.
        ada.AccountLine.Latency = 0.3f;

        ada.Click("Tabs/Store").Click("Shelves/Cash").Click("Cash pack 1").Click("Yes").Press(Key.MouseLeft);
        ada.Until(() => Me.Gold < gold).Expect(() => IsBoxShown, "the wait to go on after the payment");

        // One pack costs 50, so a second purchase would leave the gold 100 lower.
        ada.Until(() => !IsBoxShown).ExpectServerBalances().Expect(() => Me.Gold == gold - 50);
    }

    [Fact]
    public void A_guest_can_buy_nothing()
    {
        var guest = play.Launch().PlayAsGuest();

        guest.Click("Right/Agent box").UntilSees("on a guest account").Click("OK").Click("Tabs/Store");
        foreach (var (shelf, offer, what) in new[] { ("Crates", "Epic Crate", "crate"), ("Cash", "Cash pack 1", "cash"), ("Gold", "Gold pack 1", "gold") })
            guest.Click($"Shelves/{shelf}").Click(offer).UntilSees($"Cannot buy {what} on a guest account").Click("OK");
    }

    [Fact]
    public void A_duplicate_agent_is_collected_as_pieces_and_the_camera_comes_home()
    {
        static (Vector3, float) View() => (Camera.Main!.Transform.Position, Camera.Main.FieldOfView);
        var home = ada.Read(View);
        Answer(ServerFunction.PurchaseCharacterBox, new CharacterBoxItem
        {
            Result = new ItemInstance("Wren", "1", "", ""),
            Balance = new BalanceData { point = 60 },
        });

        // Collect must still be missing when the pieces are announced, and the next step can click
        // it only once it has appeared.
        ada.Click("Right/Agent box").Click("Yes").UntilSees("+60 character pieces").Expect(() => WidgetFinder.Find("Collect") is null);
        ada.Click("Collect").UntilSees("Match crates").Wait(0.1f);

        Assert.Equal(home, ada.Read(View));
    }

    [Fact]
    public void An_agent_that_the_server_refuses_stays_locked()
    {
        // The game is not told, so it still believes it can pay and the refusal has to come from
        // the server.
        SpendAll(VirtualCurrency.CP, tell: false);

        ada.Click("Tabs/Agents").Click("Wren").Click("Action/Unlock").Click("Yes").UntilSees("Fail: False").Click("OK").Locate("Action/Unlock");
    }

    /// <summary>
    /// Both callbacks do nothing, so the filled first slot is the only sign that the crate has
    /// come. Going by way of Pass ends on a home page that was opened after that.
    /// </summary>
    private void EarnCrate() => ada.Arrange(() => Me.UpdatePlayerStatistics((_, _, _) => { }, _ => { }))
        .Until(() => Me.matchCrates[0] != "").Click("Tabs/Pass").Click("Tabs/Home");

    private Tester SignInAgain() => play.Launch().LogIn(Username);
}
