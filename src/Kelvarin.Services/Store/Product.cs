namespace Kelvarin.Services.Store;

/// <summary>Something that the store sells, with its price as it is shown.</summary>
public sealed record Product(string Id, string Title, string PriceText);
