/*
 * Keeps the gold and cash balances that the web service reports. Full loads and single purchases
 * both end in the row overload of LoadCurrency, which stores the balance, copies both to the
 * signed-in user and raises virtualCurrencyUpdate.
 */
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Backend;

/// <summary>The player's balances at the web service, which are not those of the account.</summary>
public sealed partial class VirtualCurrencyManager : Singleton<VirtualCurrencyManager>
{
    // The web service's currency ids.
    public const int CASH_CODE = 1;
    public const int GOLD_CODE = 2;

    public int Gold;
    public int Cash;

    /// <summary>Leaves it to the account server to refuse what the player cannot afford.</summary>
    public bool hasUnlimitedMoney = true;

    /// <summary>Carries a currency id and its balance.</summary>
    public static Signal<int, int> virtualCurrencyUpdate => World.Get<Events>().update;

    /// <summary>
    /// While hasUnlimitedMoney is true, any amount passes without a look at the balance.
    /// </summary>
    public bool CanBuyWithCash(int amount) => hasUnlimitedMoney || Cash >= amount;

    public bool CanBuyWithGold(int amount) => hasUnlimitedMoney || Gold >= amount;

    public void LoadUserCurrency(Action success, Action<string> failure) =>
        Tavrik.User.Post("virtualcurrency.php", "getVirtualCurrency", form => form.AddField("Id", TavrikManager.localUser?.id), (text, error) =>
        {
            if (error.Length > 0 || text.hashtableFromJson()?.GetValueOrDefault("results") is not List<object?> rows)
            {
                failure(error);
                return;
            }

            foreach (var row in rows.OfType<Dictionary<string, object?>>())
                LoadCurrency(row);
            success();
        });

    public void LoadCurrency(string json)
    {
        // Text that does not parse is ignored and raises no signal.
        if (json.hashtableFromJson() is { } row)
            LoadCurrency(row);
    }

    public void LoadCurrency(IReadOnlyDictionary<string, object?> row)
    {
        // One row carries one currency: type 2 with amount 500 sets Gold to 500 and leaves Cash
        // alone. Another type changes neither balance but is still raised.
        var amount = TavrikUtils.ToInt(row.GetValueOrDefault("Amount"));
        var type = TavrikUtils.ToInt(row.GetValueOrDefault("CurrencyTypeId"));
        if (type == GOLD_CODE)
            Gold = amount;
        else if (type == CASH_CODE)
            Cash = amount;

        // UserInventoryManager's balance checks read the user's copy, so it is updated before
        // listeners are told.
        if (TavrikManager.localUser is { } user)
            (user.Cash, user.Gold) = (Cash, Gold);
        virtualCurrencyUpdate.Raise(type, amount);
    }

    private sealed class Events
    {
        public readonly Signal<int, int> update = new();
    }
}
