namespace Kelvarin.Services.Store;

/// <summary>Why a purchase did not happen.</summary>
public enum PurchaseFailure
{
    Unavailable,
    AnotherPurchasePending,
    UserCancelled,
}
