/*
 * Fills whichever labels the panel has, once at start, and again when InitializeHeader is called.
 * Name, level and progress come from UserManager, but the balances come from
 * VirtualCurrencyManager, which identifies currencies by integer codes.
 */
namespace Kelvarin.Game.Menus;

/// <summary>The menu's footer panel. It can also show the player's name and level, and the web service's balances.</summary>
public sealed class MainMenuHeader : BasePanel
{
    public Label? usernameText;
    public Label? userLevelText;
    public Image? userXPSlider;
    public Label? cashAmountText;
    public Label? goldAmountText;

    public void InitializeHeader()
    {
        if (UserManager.GetInstance() is not { } user)
            return;

        usernameText?.Text = user.username;
        userLevelText?.Show(user.Level);
        // Without this manager the name and level are already shown, but the progress bar is
        // skipped along with the balances.
        if (VirtualCurrencyManager.GetInstance() is not { } balances)
            return;

        goldAmountText?.Show(balances.Gold);
        cashAmountText?.Show(balances.Cash);
        userXPSlider?.FillAmount = user.GetXpRequiredForNextLevelPercent(0, -1);
    }

    public void onUpdateCurrency(int currency, int amount)
    {
        if (currency == VirtualCurrencyManager.GOLD_CODE)
            goldAmountText?.Show(amount);
        else if (currency == VirtualCurrencyManager.CASH_CODE)
            cashAmountText?.Show(amount);
    }

    protected override void Start() => InitializeHeader();
}
