namespace Kelvarin.Game.Menus;

/// <summary>Asks the player to confirm a purchase in the simulated store.</summary>
public sealed class CheckoutDialog : Component
{
    /// <summary>A child, since the component must listen while nothing is shown.</summary>
    public required SceneObject dialog;
    public required Label productText;
    public required Label priceText;

    public void Confirm()
    {
        dialog.SetActive(false);
        SimulatedStore.Current.Confirm();
    }

    public void Cancel()
    {
        dialog.SetActive(false);
        SimulatedStore.Current.Cancel();
    }

    protected override void Wake() => Listen(SimulatedStore.Current.ConfirmationRequested, Show);

    // An unanswered purchase would block every later one.
    protected override void OnDestroyed() => SimulatedStore.Current.Cancel();

    private void Show(Product product)
    {
        (productText.Text, priceText.Text) = (product.Title, product.PriceText);
        dialog.SetActive(true);
    }
}
