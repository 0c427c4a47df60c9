/*
 * Buys, equips and opens things as a registered customer, then checks the money and items that
 * remain. Each test gets its own server and Alice from the constructor, so it starts from the
 * starter set. Calls that concern the starter rifle mostly go through Shop, which fills in its
 * instance id, and results are read back through Inventory, Item or Snapshot. Two tests overlap
 * requests to check that a purchase happens as a whole. The derived classes repeat everything on
 * SQLite and PostgreSQL.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;
using Kelvarin.Server.Accounts;
using ErrorType = Kelvarin.Protocol.Accounts.PurchaseObject.ErrorType;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.Accounts;

public abstract class EconomyTests : IDisposable
{
    /// <summary>
    /// Both prefixes end in "ItemId=" so that a test only appends the item. This one has no "$" and
    /// can also go straight to Run, while Addon needs Shop to fill in the weapon.
    /// </summary>
    private const string Weapon = "CatalogVersion=WEAPON;VirtualCurrency=CA;ItemId=";
    private const string Addon = "CatalogVersion=WEAPON ATTACHMENT;VirtualCurrency=CA;weaponInstanceId=$;ItemId=";

    private readonly AccountService server;
    private readonly Customer alice;

    protected EconomyTests(DatabaseKind kind)
    {
        server = AccountService.On(TestDatabases.Fresh(kind));
        alice = new Customer(server.Handle);
    }

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(ServerFunction.PurchaseItem, Weapon + "Spoon", ErrorType.NotFound)]
    [InlineData(ServerFunction.PurchaseItem, Weapon + "Verdict", ErrorType.InsufficientLevel)]
    [InlineData(ServerFunction.PurchaseItem, "CatalogVersion=WEAPON;VirtualCurrency=LV;ItemId=Sleet", ErrorType.WrongParameter)]
    [InlineData(ServerFunction.UnlockCharacter, "ItemId=Vesper", ErrorType.InsufficientFunds)]
    [InlineData(ServerFunction.PurchaseWeaponAddon, Addon + "Wedge_Grip", ErrorType.InsufficientLevel)]
    [InlineData(ServerFunction.PurchaseWeaponAddon, Addon + "Farsight_Scope", ErrorType.WrongParameter)]
    [InlineData(ServerFunction.SelectWeaponAttachment, "weaponInstanceId=$;attachmentList=Post_Grip",
        ErrorType.InsufficientOwnership)]
    [InlineData(ServerFunction.UnlockWeaponSkin, "WeaponInstanceId=$;VirtualCurrency=CA;ItemId=ACR_Dune",
        ErrorType.InsufficientOwnership)]
    [InlineData(ServerFunction.UnlockWeaponSkin, "WeaponInstanceId=$;VirtualCurrency=GO;ItemId=ACR_Gold",
        ErrorType.InsufficientFunds)]
    [InlineData(ServerFunction.SelectWeaponSkin, "weaponInstanceId=$;skinItemId=ACR_Dune", ErrorType.InsufficientOwnership)]
    [InlineData(ServerFunction.SelectWeaponSkin, "weaponInstanceId=$;skinItemId=Sleet_Default", ErrorType.NotFound)]
    public void The_shop_refuses_with_a_reason_and_charges_nothing(string function, string arguments, ErrorType error)
    {
        var before = alice.Snapshot;

        // Run demands an OK status, so a shop refusal is an ordinary reply that carries its reason
        // in Error, not a 4xx response.
        var reply = Shop(function, arguments);

        Assert.Equal(error, reply.Error);
        Assert.NotEmpty(reply.ErrorMessage);
        Assert.Equal(before, alice.Snapshot);
    }

    [Fact]
    public void Nobody_can_dress_another_players_weapon()
    {
        var thief = new Customer(server.Handle, "Mallory");
        var arguments = $"weaponInstanceId={alice.Item("ACR").ItemInstanceId};skinItemId=ACR_Default";

        Assert.Equal(
            ErrorType.InsufficientOwnership, thief.Run<PurchaseObject>(ServerFunction.SelectWeaponSkin, arguments).Error);
        // The owner sends the very same arguments and succeeds, which shows that ownership alone
        // caused the refusal above.
        Assert.Equal(ErrorType.None, alice.Run<PurchaseObject>(ServerFunction.SelectWeaponSkin, arguments).Error);
    }

    [Theory]
    [InlineData("Firefly_Dot,Post_Grip", ErrorType.None)]
    [InlineData("None", ErrorType.None)]
    [InlineData("Firefly_Dot,Firefly_Dot", ErrorType.WrongParameter)]
    [InlineData("Firefly_Dot,Post_Grip,Hush_Suppressor", ErrorType.WrongParameter)]
    public void A_weapon_carries_two_attachments_on_different_points(string list, ErrorType error)
    {
        // All three are bought in every case, so a refusal below concerns the list itself: the
        // same attachment twice, or three at once.
        foreach (var attachment in (string[])["Firefly_Dot", "Post_Grip", "Hush_Suppressor"])
            Shop(ServerFunction.PurchaseWeaponAddon, Addon + attachment);

        Assert.Equal(error, Shop(ServerFunction.SelectWeaponAttachment, "weaponInstanceId=$;attachmentList=" + list).Error);
        // An accepted list is stored as sent. A refused one leaves "None", the value from before
        // any selection.
        Assert.Equal(error == ErrorType.None ? list : "None", alice.Item("ACR").CustomData![ItemDataKey.AttachmentList]);
    }

    [Fact]
    public void Racing_purchases_never_overdraw_or_grant_twice()
    {
        // Either weapon is affordable, and both together are not.
        var start = alice.Inventory.Balances;
        // The remainder of i by 3 splits the 60 calls into 20 each for Sleet, Doorman and the loot
        // box, with up to twelve running at a time, so identical purchases overlap.
        var replies = Enumerable.Range(0, 60).AsParallel().WithDegreeOfParallelism(12)
            .Select(i => i % 3 == 2
                ? (object)alice.Run<LootBoxItem>(ServerFunction.PurchaseLootBox, "CatalogItemID=legendary_box")
                : alice.Run<PurchaseObject>(ServerFunction.PurchaseItem, Weapon + (i % 3 == 0 ? "Sleet" : "Doorman")))
            .ToList();

        // Only one of the 20 box calls may succeed, which matches the single charge of 500 gold
        // checked below.
        var box = Assert.Single(replies.OfType<LootBoxItem>(), reply => reply.Error == RewardReply.ErrorType.None);
        // A box can pay cash, which is income during the race. The final balance must therefore be
        // start plus prize minus spent.
        var prize = box.Result.Where(card => card.ID == LootItem.Cash).Sum(card => card.Amount);
        var (items, balances) = alice.Inventory;
        // Sums every weapon held at the end, not just those bought here, so the balance check
        // needs weapons held from the start to have a cost of zero.
        var spent =
            items.Where(item => item.ItemClass == CatalogClass.WEAPON).Sum(item => GameTables.FindWeapon(item.ItemId)!.Cost);
        // The lower bound proves that at least one weapon was bought, the upper one that no more
        // was spent than was ever available.
        Assert.InRange(spent, 1, start[VirtualCurrency.Cash] + prize);
        Assert.Equal(start[VirtualCurrency.Cash] + prize - spent, balances[VirtualCurrency.Cash]);
        Assert.Equal(start[VirtualCurrency.Gold] - 500, balances[VirtualCurrency.Gold]);
        Assert.Distinct(items.Select(item => item.ItemId));
    }

    [Fact]
    public async Task A_purchase_is_never_seen_half_done()
    {
        // Every box either grants an agent or pays pieces, so any one reading can be checked against what was paid.
        const int Boxes = 100;
        var box = GameTables.Economy.CharacterBox;
        // Adds the gold for all the boxes before the starting point is read, so the top-up does
        // not count as a change and no purchase runs short.
        alice.Call(AccountApi.AddCurrency, new(VirtualCurrency.Gold, Boxes * box.Gold));
        var start = alice.Inventory;
        var buying = Task.Run(() =>
        {
            for (var i = 0; i < Boxes; i++)
                alice.Run<CharacterBoxItem>(ServerFunction.PurchaseCharacterBox, "CatalogItemID=" + CharacterBoxItem.BoxId);
        });

        // The body runs before the condition is tested, so at least one reading is checked even if
        // buying has already ended.
        do
        {
            var (items, balances) = alice.Inventory;
            // Each box paid for must show up as a new item or as one payment of pieces. With seven
            // boxes paid and three new agents, pieces for four duplicates must be there; a reading
            // between charge and grant would break the sum.
            var paid = (start.Balances[VirtualCurrency.Gold] - balances[VirtualCurrency.Gold]) / box.Gold;
            var pieces = (balances[VirtualCurrency.CP] - start.Balances[VirtualCurrency.CP]) / box.DuplicatePieces;
            Assert.Equal(paid, items.Count - start.Items.Count + pieces);
        }
        while (!buying.IsCompleted);

        // Awaiting rethrows a failure from the buying task, which the loop would otherwise take
        // for a normal end.
        await buying;
    }

    [Fact]
    public void Matches_pay_four_crates_at_most_and_each_opens_once()
    {
        var rifle = alice.Item("ACR").ItemInstanceId;
        var match = new _PlayerMatchStatData_ { KILLS = 3, WinFlag = 1, w1InstanceId = rifle, w1KILL = 2 };
        // Sends five winning matches, one more than the number of crates that may be paid.
        for (var i = 0; i < 5; i++)
            alice.Call(AccountApi.RunFunction, match.ToCall());

        var stored = alice.Call(AccountApi.GetReadOnlyData, new([userDataType.ReadOnly_MatchCrate])).Values.Single();
        var crates = AccountJson.TryRead<CrateUserData>(stored)!.crates;
        // Counting distinct texts proves that the crates can be told apart, which matters because
        // one is opened by its text below.
        Assert.Equal(4, crates.Distinct().Count(crate => crate.StartsWith("WINNER.", StringComparison.Ordinal)));
        // The fifth match still counts although it pays no crate: five times two kills is 10.
        // Makarych is not named in the match data, so its count stays at 0.
        Assert.Equal("10", alice.Item("ACR").CustomData![StatType.KILL]);
        Assert.Equal("0", alice.Item("Makarych").CustomData![StatType.MATCHES]);

        var cards = alice.Run<LootBoxItem>(ServerFunction.OpenMatchCrate, "CrateType=" + crates[1]).Result;
        Assert.Equal(4, cards.Count);
        // Pieces equal the amount on the card only if none were held before and no item appears on
        // two cards of the crate.
        Assert.All(cards.Where(card => card.ID != LootItem.Cash), card =>
            Assert.Equal($"{card.Amount}", alice.Item(card.ID).CustomData![ItemDataKey.Pieces]));
        var again = alice.Run<LootBoxItem>(ServerFunction.OpenMatchCrate, "CrateType=" + crates[1]);
        Assert.Equal(RewardReply.ErrorType.NotFound, again.Error);
    }

    [Fact]
    public void A_hundred_pieces_let_a_skin_be_bought_for_cash()
    {
        alice.Call(AccountApi.AddCurrency, new(VirtualCurrency.Gold, 1_000_000));
        for (var i = 0; i < 200; i++)
            alice.Run<LootBoxItem>(ServerFunction.PurchaseLootBox, "CatalogItemID=massive_box");
        // Read after the boxes, because they can pay cash themselves and only the price of the
        // skin should separate the two balances.
        var cash = alice.Inventory.Balances[VirtualCurrency.Cash];

        // Without the boxes this purchase is refused with InsufficientOwnership, as an earlier
        // case shows. The empty ItemInstanceId is sent as an empty string, since splitting at "="
        // leaves an empty second part.
        var reply =
            Shop(ServerFunction.UnlockWeaponSkin, "ItemInstanceId=;WeaponInstanceId=$;VirtualCurrency=CA;ItemId=ACR_Dune");

        Assert.Equal(cash - GameTables.FindSkin("ACR_Dune")!.Finish.Cash, reply.Balance);
        Assert.Equal("1", alice.Item("ACR_Dune").CustomData![ItemDataKey.Unlocked]);
    }

    [Fact]
    public void A_receipt_is_good_once()
    {
        var receipt = PurchaseReceipt.Issue(new("order-1", "p_id_2"));

        // The altered text no longer matches its signature. Its refusal must not use up the
        // genuine receipt, which is accepted next and then refused to a different account.
        alice.Refused(AccountApi.ValidateReceipt, receipt with { ReceiptJson = receipt.ReceiptJson.Replace("p_id_2", "p_id_6") });
        alice.Call(AccountApi.ValidateReceipt, receipt);
        new Customer(server.Handle, "Bobby").Refused(AccountApi.ValidateReceipt, receipt);
    }

    /// <summary>"$" stands for the instance id of the starter rifle.</summary>
    private PurchaseObject Shop(string function, string arguments) =>
        alice.Run<PurchaseObject>(function, arguments.Replace("$", alice.Item("ACR").ItemInstanceId));
}

public sealed class EconomyTestsOnSqlite() : EconomyTests(DatabaseKind.Sqlite);

public sealed class EconomyTestsOnPostgres() : EconomyTests(DatabaseKind.Postgres);
