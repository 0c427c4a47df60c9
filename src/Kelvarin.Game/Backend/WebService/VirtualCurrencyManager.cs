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

    public bool CanBuyWithCash(int amount) => hasUnlimitedMoney || Cash >= amount;

    public bool CanBuyWithGold(int amount) => hasUnlimitedMoney || Gold >= amount;

    private sealed class Events
    {
        public readonly Signal<int, int> update = new();
    }
}
