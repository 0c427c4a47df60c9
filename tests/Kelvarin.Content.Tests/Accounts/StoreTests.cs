/*
 * Runs the shop, crates, adverts and account linking from the player's side and checks the
 * client's balances against those the server holds. The abstract class carries the facts and hands
 * its database kind to the rig it inherits, and each sealed subclass runs them all on one
 * database. The constructor registers the player, so a fact starts signed in. Requests are
 * answered through callbacks that write into one shared list, and a fact has to step the world
 * before it reads that list or a balance.
 */
using Kelvarin.Server.Tests.Accounts;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Content.Tests.Accounts;

public abstract class StoreTests : AccountRig
{
    /// <summary>
    /// Callbacks append here in the order they run, so comparing the whole list also catches a
    /// callback that ran twice, too early or not at all. xUnit makes a new instance for each fact,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> outcomes = [];

    protected StoreTests(DatabaseKind kind)
        : base(kind) => Register();

    [Fact]
    public void Gold_arrives_only_after_the_player_confirms()
    {
        var gold = Me.Gold;
        SimulatedStore.Current.ConfirmationRequested.Add(product => outcomes.Add(product.PriceText));
        // The first purchase is cancelled and the second confirmed. Both ask for confirmation and
        // record the price, but only the confirmed one goes on to "waiting" and the gold, hence
        // four outcomes and a single 550.
        foreach (var answer in (Action[])[SimulatedStore.Current.Cancel, SimulatedStore.Current.Confirm])
        {
            IAPManager.Instance.BuyProduct(IAPManager.StoreProduct.PRODUCT_2, outcomes.Add, () => outcomes.Add("waiting"));
            answer();
            world.Step(3);
        }

        Assert.Equal(["$4.99", "$4.99", "waiting", "Added gold: 550"], outcomes);
        Assert.Equal(gold + 550, Me.Gold);
        AssertBalancesMatchTheServer();
    }

    [Fact]
    public void A_cash_pack_reports_twice_and_gives_nothing_when_the_gold_is_refused()
    {
        var cash = Me.Cash;
        IAPManager.Instance.BuyCashProductID(1, () => outcomes.Add("success"), () => outcomes.Add("failure"));
        world.Step(3);
        Assert.Equal(["success", "success"], outcomes);
        Assert.Equal(cash + 500, Me.Cash);

        // Spent on another device, which this one does not know yet.
        OnServer().Call(AccountApi.SubtractCurrency, new(VirtualCurrency.Gold, Me.Gold));
        // The client still shows the gold that the server has just taken away, so the purchase is
        // refused there. The cash is therefore read from the server: it must still be 500 above
        // the start, not 1000.
        IAPManager.Instance.BuyCashProductID(1, () => outcomes.Add("success"), () => outcomes.Add("failure"));
        world.Step(3);
        Assert.Equal(cash + 500, OnServer().Inventory.Balances[VirtualCurrency.Cash]);
    }

    [Fact]
    public void Crates_and_boxes_leave_the_balances_equal_to_the_servers()
    {
        for (var i = 0; i < 3; i++)
        {
            Me.UpdatePlayerStatistics((_, _, _) => { }, Fail);
            world.Step();
        }

        string[] held = [.. Me.matchCrates];
        Me.OpenMatchCrate(1, TurnCards, Fail);
        world.Step();
        // Opening index 1 takes out the middle crate; the third moves up and the freed slot at the
        // end becomes an empty string.
        Assert.Equal([held[0], held[2], "", ""], Me.matchCrates);
        AssertBalancesMatchTheServer();

        // Six boxes of five agents hold a duplicate, and the last purchase leaves exactly no gold.
        Connector.addVirtualCurrency(null, VirtualCurrency.Gold, 6 * 400 + 100 - Me.Gold);
        Connector.addVirtualCurrency(null, VirtualCurrency.CP, 0);
        for (var i = 0; i < 6; i++)
            Me.PurchaseCharacterBox(
                box => Assert.True(CharacterManager.Instance.GetCharacterSkin(box.Result!.ItemId)!.unlocked), Fail);
        world.Step();
        AssertBalancesMatchTheServer();

        // The gold was brought to 2500 whatever it was before, and six boxes at 400 leave 100. The
        // first of these two purchases uses that up, so the second must fail, and its error is the
        // only outcome of the whole fact.
        Me.PurchaseLootBox(UserManager.LootBox.massive_box, TurnCards, Fail);
        Me.PurchaseLootBox(UserManager.LootBox.massive_box, TurnCards, Fail);
        world.Step();
        Assert.Equal(0, Me.Gold);
        Assert.Equal(["InsufficientFunds"], outcomes);
        AssertBalancesMatchTheServer();
    }

    [Fact]
    public void A_bought_box_reaches_the_buyer_before_the_gold_it_cost_leaves_the_balance()
    {
        Connector.addVirtualCurrency(null, VirtualCurrency.Gold, 1000);
        world.Step();
        var before = Me.Gold;
        // No balance is -1, so the comparison below also fails if the box is never handed over.
        var goldAtHandOver = -1;
        Me.PurchaseLootBox(UserManager.LootBox.massive_box, box =>
        {
            goldAtHandOver = Me.Gold;
            TurnCards(box);
        }, Fail);
        world.Step();

        Assert.Equal(before, goldAtHandOver);
        Assert.True(Me.Gold < before);
        AssertBalancesMatchTheServer();
    }

    [Fact]
    public void A_refused_match_upload_is_a_failure_and_keeps_the_record()
    {
        // The kill gives the record something to lose: after the refused upload the head shot must
        // still be counted.
        Me.AddPlayerKill(0, headShot: true);
        Answer("function", FunctionResult("""{"Error":10,"Balance":0}"""));

        Me.UpdatePlayerStatistics((_, _, _) => outcomes.Add("success"), Fail);
        world.Step();

        Assert.Equal(["BadRequest"], outcomes);
        Assert.Equal(1, Me.playerMatchStatData.pHeadShotCount);
        AssertBalancesMatchTheServer();
    }

    [Fact]
    public void Only_an_advert_watched_to_the_end_is_rewarded()
    {
        void Show() => Me.ShowRewardedAd(() => outcomes.Add("reward"), () => outcomes.Add("none"));

        // Nothing listens for adverts yet, so this call ends in "none" at once. The handler added
        // next lets the later two be shown.
        Show();
        SimulatedAdverts.Current.Started.Add(() => outcomes.Add("shown"));
        Show();
        world.Run(1f);
        SimulatedAdverts.Current.Skip();
        Show();
        // Half a second before the end there must be no reward yet; the further second below
        // passes the end by half a second.
        world.Run(SimulatedAdverts.Length - 0.5f);
        Assert.Equal(["none", "shown", "none", "shown"], outcomes);

        world.Run(1f);
        Assert.Equal("reward", outcomes[^1]);
    }

    [Fact]
    public void A_device_account_can_take_a_name_and_then_no_longer_answers_to_the_device()
    {
        SignIn(Connector.ConnectToBackend);
        var id = NetworkConnector.AccountId;

        Connector.AddUsernamePassword(
            "carol@example.org", "Carol", Customer.Password, () => outcomes.Add("linked"), outcomes.Add);
        world.Step(3);

        Assert.Equal(["linked"], outcomes);
        // The account keeps its id when it gains a name. Signing in by device afterwards must
        // therefore lead to a different id.
        Assert.Equal(("Carol", id), (PlayerPrefsUser.Load()?.username, OnServer("Carol").Login.AccountId));
        SignIn(Connector.ConnectToBackend);
        Assert.NotEqual(id, NetworkConnector.AccountId);
    }

    // As the loot page does.
    private static void TurnCards(LootBoxItem box) =>
        Me.AddCurrency(VirtualCurrency.Cash, box.Result.Where(card => card.ID == LootItem.Cash).Sum(card => card.Amount));

    private void Fail(AccountError error) => outcomes.Add(error.Error.ToString());

    /// <summary>
    /// Compares the three currencies as one tuple, so a failure shows them all side by side.
    /// </summary>
    private void AssertBalancesMatchTheServer()
    {
        var balances = OnServer().Inventory.Balances;
        Assert.Equal((balances["CA"], balances["GO"], balances["CP"]), (Me.Cash, Me.Gold, Me.CP));
    }
}

public sealed class StoreTestsOnSqlite() : StoreTests(DatabaseKind.Sqlite);

public sealed class StoreTestsOnPostgres() : StoreTests(DatabaseKind.Postgres);
