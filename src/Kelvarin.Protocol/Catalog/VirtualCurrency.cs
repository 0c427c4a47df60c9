namespace Kelvarin.Protocol.Catalog;

/// <summary>Currency codes, which are also the keys of a catalog item's prices.</summary>
public static class VirtualCurrency
{
    public const string Gold = "GO";
    public const string Cash = "CA";

    /// <summary>No currency: this price key carries the level needed to buy.</summary>
    public const string LEVEL = "LV";

    /// <summary>Character pieces.</summary>
    public const string CP = "CP";

    public static int CashToGold(int cash) => (int)(cash * 0.05f);
}
