/*
 * Reports the caller's items and balances, and moves currency on the account. A purchase of two
 * calls leaves a hold on the account: Subtract or ValidateReceipt begins it, and Add settles it
 * when the currency matches. Add and Subtract both end in Change, which checks the amount and
 * leaves the limits of a balance to Account.
 */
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

    public static CurrencyBalance Add(Caller caller, CurrencyChange change)
    {
        // Clears the hold if it was waiting for this currency. After paying 100 gold towards cash,
        // for example, the hold would otherwise give the 100 gold back at the next sign-in, on top
        // of the cash.
        caller.Account.Settle(change.VirtualCurrency);
        return Change(caller, change, +1);
    }

    public static CurrencyBalance Subtract(Caller caller, CurrencyChange change)
    {
        if (change.Towards is { } grant)
        {
            if (change.VirtualCurrency != VirtualCurrency.Gold || grant is not (VirtualCurrency.Cash or ServerFunction.OpenMatchCrate))
                throw Refusal.BadRequest("That cannot be paid for in advance.");

            // Hold first returns the gold of any earlier purchase, so it must come before the
            // payment. With 30 gold and 50 held, a price of 60 is taken from 80 and leaves 20.
            caller.Account.Hold(change.Amount, grant);
        }

        return Change(caller, change, -1);
    }

    /// <summary>Accepts each order once. The game adds the gold with a call of its own, and until then it is held.</summary>
    public static Nothing ValidateReceipt(Caller caller, PurchaseReceipt receipt)
    {
        if (receipt.Verify() is not { } order
            || GameTables.Economy.GoldPacks.FirstOrDefault(row => row.ProductId == order.ProductId) is not { } pack)
            throw Refusal.BadRequest("The receipt is not valid.");
        // The search is by order alone, so a receipt used by one account is refused for the others
        // too.
        if (caller.Db.UsedReceipts.Find(order.OrderId) is not null)
            throw Refusal.Conflict("The receipt has already been used.");

        caller.Db.UsedReceipts.Add(new UsedReceipt { OrderId = order.OrderId, AccountId = caller.Account.Id });
        // No gold is added yet. A later Add of gold settles the hold and pays it in, and if that
        // never comes, the next sign-in releases it.
        caller.Account.Hold(pack.Gold, VirtualCurrency.Gold);
        return new Nothing();
    }

    private static CurrencyBalance Change(Caller caller, CurrencyChange change, int sign)
    {
        // Without this, a negative amount would turn Subtract into a gift. It also keeps the
        // negation below from overflowing.
        if (change.Amount < 1)
            throw Refusal.BadRequest("The amount must be at least 1.");

        return new CurrencyBalance(
            change.VirtualCurrency, caller.Account.ChangeBalance(change.VirtualCurrency, sign * change.Amount));
    }
}
