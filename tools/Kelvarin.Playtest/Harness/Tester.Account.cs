/*
 * Fetches the player's balances from the account server and checks the three amounts on screen
 * against them as text.
 */
namespace Kelvarin.Playtest;

// Compares what the menu shows with what the account server holds.
public sealed partial class Tester
{
    public Tester ExpectServerBalances()
    {
        InventoryContents? held = null;
        // Only the reply sets held; the other callback does nothing, so without a reply the wait
        // below fails after 10 s.
        Arrange(() => AccountClient.Current.Call(AccountApi.GetInventory, new(), reply => held = reply, _ => { }));
        Until(() => held is not null);
        var owed = string.Join(", ", held!.Balances[VirtualCurrency.Cash], held.Balances[VirtualCurrency.Gold], held.Balances[VirtualCurrency.CP]);
        return Expect(() => string.Join(", ", Shown("Cash"), Shown("Gold"), Shown("Pieces")) == owed, $"the balances {owed}");

        static string? Shown(string currency) => WidgetFinder.Find($"Balances/{currency}/Amount")?.Text;
    }
}
