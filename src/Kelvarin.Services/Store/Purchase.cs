namespace Kelvarin.Services.Store;

/// <summary>A paid product with its <see cref="StoreReceipt"/> text.</summary>
public sealed record Purchase(Product Product, string? Receipt);
