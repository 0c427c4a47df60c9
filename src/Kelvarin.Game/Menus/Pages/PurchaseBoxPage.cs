/*
 * Puts a price, a currency icon and optionally a picture into the purchase box. The three public
 * overloads lead to Show, which opens the box through the base class if it is closed and then
 * writes the text and cost. Page keeps the two answers and runs one of them on Yes or No.
 */
namespace Kelvarin.Game.Menus;

/// <summary>Asks to confirm a purchase, with its cost and perhaps a picture of the item.</summary>
public sealed class PurchaseBoxPage : Page
{
    public const int Cash = 1;
    public const int Gold = 2;

    public required Image weaponIcon;
    public required Image CharacterIcon;
    public required Label costText;
    public required Label defaultMessageText;
    public required SceneObject defaultPanel;

    /// <summary>Cash, gold, character pieces.</summary>
    public required SceneObject[] currencyIcon;

    public override void Open(string message, int cost, Action? yesResult, Action? NoResult, int currency)
    {
        Show(message, cost, yesResult, NoResult);
        currencyIcon[0].SetActive(currency == Cash);
        currencyIcon[1].SetActive(currency == Gold);
    }

    public override void Open(string message, int amount, Action? yesResult, Action? NoResult, string currency)
    {
        Show(message, amount, yesResult, NoResult);
        // The currency arrives as a code here. One that matches none of the three leaves every
        // icon hidden.
        currencyIcon[0].SetActive(currency == VirtualCurrency.Cash);
        currencyIcon[1].SetActive(currency == VirtualCurrency.Gold);
        currencyIcon[2].SetActive(currency == VirtualCurrency.CP);
    }

    public override void Open(
        string message, int cost, Sprite? icon, Action? yesResult, Action? noResult, bool character, int currency)
    {
        // Must come before the picture is set, because Show hides both pictures when it opens the
        // box.
        Open(message, cost, yesResult, noResult, currency);
        (character ? CharacterIcon : weaponIcon).Sprite = icon;
        CharacterIcon.SceneObject.SetActive(character);
        weaponIcon.SceneObject.SetActive(!character);
    }

    private void Show(string message, int cost, Action? yes, Action? no)
    {
        if (!isActive)
        {
            // Or the last purchase's picture would stand beside this one's price.
            weaponIcon.SceneObject.SetActive(false);
            CharacterIcon.SceneObject.SetActive(false);
            // This is Page's own overload: it stores the answers and marks the page active.
            Open(message, yes, no, warning: false);
        }

        costText.Show(cost);
        defaultMessageText.Text = message;
        defaultPanel.SetActive(true);
    }
}
