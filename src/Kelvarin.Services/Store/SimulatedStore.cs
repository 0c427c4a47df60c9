using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Services.Store;

/// <summary>Stands in for a phone's shop. No money moves: the player only answers a dialog, which the interface draws.</summary>
public sealed class SimulatedStore
{
    public const string Notice = "Simulated purchase: no money is charged.";

    private IStoreListener? listener;

    public static SimulatedStore Current => World.Get<SimulatedStore>();

    /// <summary>A purchase waits for <see cref="Confirm"/> or <see cref="Cancel"/>. With no listener it fails.</summary>
    public Signal<Product> ConfirmationRequested { get; } = new();

    /// <summary>Empty until the store has started.</summary>
    public IReadOnlyList<Product> Products { get; private set; } = [];

    public Product? PendingProduct { get; private set; }

    /// <summary>Offers these consumables. The listener hears in the next frame whether that worked.</summary>
    public void Initialize(IStoreListener storeListener, IReadOnlyList<string> productIds)
    {
        listener = storeListener;
        Scheduler.Run(Start(storeListener, productIds));
    }

    public void BeginPurchase(Product product)
    {
        if (PendingProduct is not null)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailure.AnotherPurchasePending);
            return;
        }

        if (ConfirmationRequested.Count == 0)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailure.Unavailable);
            return;
        }

        PendingProduct = product;
        ConfirmationRequested.Raise(product);
    }

    public void Confirm()
    {
        if (TakePending() is not { } product)
            return;

        var receipt = PurchaseReceipt.Issue(new PurchaseReceipt.Order(Guid.NewGuid().ToString("N"), product.Id));
        listener?.ProcessPurchase(new Purchase(product, StoreReceipt.Write(receipt)));
    }

    public void Cancel()
    {
        if (TakePending() is { } product)
            listener?.OnPurchaseFailed(product, PurchaseFailure.UserCancelled);
    }

    private Product? TakePending()
    {
        var product = PendingProduct;
        PendingProduct = null;
        return product;
    }

    private IEnumerator<Wait> Start(IStoreListener storeListener, IReadOnlyList<string> productIds)
    {
        yield return Wait.Frame;
        Products =
        [
            .. GameTables.Economy.GoldPacks
                .Where(pack => productIds.Contains(pack.ProductId))
                .Select(pack => new Product(pack.ProductId, $"{pack.Gold} gold", pack.Price)),
        ];

        if (Products.Count > 0)
            storeListener.OnInitialized(this);
        else
            storeListener.OnInitializeFailed("NoProductsAvailable");
    }
}
