/*
 * Writes the user's balances to labels, all at once through UpdateCurrency or singly as changes
 * are signalled. A derived page must call FollowBalances itself to receive those changes, and
 * destruction ends the subscription.
 */
namespace Kelvarin.Game.Menus;

/// <summary>A page of the main menu that shows the player's balances.</summary>
public abstract class BalancePage : Page
{
    public required Label cashAmountText;
    public required Label goldAmountText;

    /// <summary>None on a page that leaves the character pieces out.</summary>
    protected virtual Label? PiecesText => null;

    public void UpdateCurrency()
    {
        var user = UserManager.Instance;
        goldAmountText.Show(user.Gold);
        cashAmountText.Show(user.Cash);
        PiecesText?.Show(user.CP);
    }

    protected void onUpdateCurrency(string currency, int amount)
    {
        // CP on a page without PiecesText, or an unknown currency, gives null and is ignored.
        var label = currency switch
        {
            VirtualCurrency.Cash => cashAmountText,
            VirtualCurrency.Gold => goldAmountText,
            VirtualCurrency.CP => PiecesText,
            _ => null,
        };
        label?.Show(amount);
    }

    protected void FollowBalances() => UserManager.Instance.onUpdateCurrency.Add(onUpdateCurrency);

    /// <summary>
    /// Uses GetInstance with a null check because the user manager may already be gone at teardown.
    /// </summary>
    protected void StopFollowingBalances() => UserManager.GetInstance()?.onUpdateCurrency.Remove(onUpdateCurrency);

    protected override void OnDestroyed() => StopFollowingBalances();
}
