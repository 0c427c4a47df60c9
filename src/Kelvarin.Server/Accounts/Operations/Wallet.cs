using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.Accounts;

/// <summary>The caller's inventory, balances and receipts.</summary>
internal static class Wallet
{
    private static readonly string[] Currencies = [VirtualCurrency.Cash, VirtualCurrency.Gold, VirtualCurrency.CP];

    public static InventoryContents GetInventory(Caller caller) => new(
        [.. caller.Items.AsEnumerable().Select(item => item.ToInstance())],
        Currencies.ToDictionary(code => code, caller.Account.Balance));

    public static CurrencyBalance Change(Caller caller, CurrencyChange change, int sign)
    {
        if (change.Amount < 1)
            throw Refusal.BadRequest("The amount must be at least 1.");

        return new CurrencyBalance(
            change.VirtualCurrency, caller.Account.ChangeBalance(change.VirtualCurrency, sign * change.Amount));
    }

    /// <summary>Accepts each order once. It grants nothing: the game adds the gold with a call of its own.</summary>
    public static Nothing ValidateReceipt(Caller caller, PurchaseReceipt receipt)
    {
        if (receipt.Verify() is not { } order || GameTables.Economy.GoldPacks.All(pack => pack.ProductId != order.ProductId))
            throw Refusal.BadRequest("The receipt is not valid.");
        if (caller.Db.UsedReceipts.Find(order.OrderId) is not null)
            throw Refusal.Conflict("The receipt has already been used.");

        caller.Db.UsedReceipts.Add(new UsedReceipt { OrderId = order.OrderId, AccountId = caller.Account.Id });
        return new Nothing();
    }
}
