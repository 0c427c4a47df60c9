namespace Kelvarin.Game.Backend;

// The price tables, in the form of the server's title data. An "old" figure is the one before the sale.
public sealed partial class IAPManager
{
    public sealed class ProductData
    {
        public bool onSales;
        public string salesName = "";
        public List<CrateProductData> crateProductData = [];
        public List<CashProductData> cashProductData = [];
        public List<GoldProductData> goldProductData = [];
    }

    public sealed record GoldProductData(StoreProduct storeProduct, int Value, int oldValue);

    public sealed record CashProductData(int id, int oldCost, int goldCost, int cashValue);

    public sealed record CrateProductData(string CatalogItemID, string crateName, int oldCost, int currentCost);
}
