namespace Kelvarin.Services.Store;

/// <summary>What the store tells the game.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    /// <summary>The purchase counts as complete, and is consumed, when this returns.</summary>
    void ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(Product product, PurchaseFailure reason);

    void OnInitialized(SimulatedStore store);
}
