namespace Kelvarin.Game.Backend;

/// <summary>
/// Sells gold through the platform's store and cash for gold, and keeps the price tables that the store page shows.
/// </summary>
public sealed partial class IAPManager : Singleton<IAPManager>, IStoreListener
{
    private static readonly string[] ProductIds = ["p_id_1", "p_id_2", "p_id_3", "p_id_4", "p_id_5", "p_id_6"];

    private SimulatedStore? storeController;

    // Of the last BuyProduct: one gold purchase is followed at a time.
    private Action<string>? iapReturnMethod;
    private Action? iapInprogressMethod;

    public enum StoreProduct
    {
        PRODUCT_1 = 1,
        PRODUCT_2,
        PRODUCT_3,
        PRODUCT_4,
        PRODUCT_5,
        PRODUCT_6,
    }

    public enum CashProduct
    {
        PRODUCT_1 = 1,
        PRODUCT_2,
        PRODUCT_3,
        PRODUCT_4,
        PRODUCT_5,
    }

    /// <summary>The record that the tables were last built from.</summary>
    public ProductData productData { get; private set; } = new();

    public bool onSales => productData.onSales;

    public string salesName => productData.salesName;

    // Empty until a sign-in has brought the prices.
    public Dictionary<StoreProduct, GoldProductData> storeProductValue { get; private set; } = [];
    public Dictionary<int, CashProductData> cashProductData { get; private set; } = [];
    public Dictionary<string, CrateProductData> crateProductData { get; private set; } = [];

    public bool IsInitialized() => storeController is not null;

    public void InitializePurchasing()
    {
        if (!IsInitialized())
            SimulatedStore.Current.Initialize(this, ProductIds);
    }

    public void LoadTitleData(ProductData productData)
    {
        this.productData = productData;
        storeProductValue = Table(productData.goldProductData, row => row.storeProduct);
        cashProductData = Table(productData.cashProductData, row => row.id);
        crateProductData = Table(productData.crateProductData, row => row.CatalogItemID);
    }

    /// <summary>An authoring aid: prints the text that the server keeps as title data.</summary>
    public void generateTitleData() => Log.Info(Json.Write(productData));

    public IReadOnlyList<Product> GetAllProducts() => storeController?.Products ?? [];

    /// <summary>The gold of a product, now or before the sale. An unknown id counts as the first product.</summary>
    public int GetProductValue(string productID, bool current)
    {
        var row = storeProductValue[ProductOf(productID) ?? StoreProduct.PRODUCT_1];
        return current ? row.Value : row.oldValue;
    }

    /// <summary>A purchase that the player cancels calls neither callback.</summary>
    public void BuyProduct(StoreProduct productType, Action<string>? returnMessage, Action? inProgressMethod)
    {
        (iapReturnMethod, iapInprogressMethod) = (returnMessage, inProgressMethod);
        if (Enum.IsDefined(productType))
            BuyProductID(ProductIds[(int)productType - 1]);
    }

    public void BuyProductID(string productId)
    {
        if (storeController is null)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }

        // Without its row there would be nothing to grant for the money.
        var hasRow = ProductOf(productId) is { } known && storeProductValue.ContainsKey(known);
        if (!hasRow || storeController.Products.FirstOrDefault(offer => offer.Id == productId) is not { } product)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        Log.Info($"Purchasing product asychronously: '{productId}'");
        storeController.BeginPurchase(product);
    }

    public void BuyCashProduct(CashProduct productType, Action success, Action failure) =>
        BuyCashProductID((int)productType, success, failure);

    /// <param name="success">Runs twice: when the gold has been taken, and when the cash has been added.</param>
    /// <param name="failure">Only for too little gold; the connector itself reports what the server refuses.</param>
    public void BuyCashProductID(int productId, Action success, Action failure)
    {
        if (!cashProductData.TryGetValue(productId, out var pack)
            || !UserManager.Instance.canBuy(VirtualCurrency.Gold, pack.goldCost))
        {
            failure();
            return;
        }

        var connector = NetworkConnector.Instance;
        connector.removeVirtualCurrency(OnPaid, VirtualCurrency.Gold, pack.goldCost, towards: VirtualCurrency.Cash);

        void OnPaid()
        {
            connector.addVirtualCurrency(success, VirtualCurrency.Cash, pack.cashValue);
            success();
        }
    }

    /// <summary>
    /// Every product is consumed when bought, so even where a platform can restore there is nothing to bring back.
    /// </summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
        }
        else if (OperatingSystem.IsMacOS() || OperatingSystem.IsIOS())
        {
            Log.Info("RestorePurchases started ...");
            Log.Info("RestorePurchases continuing: True. If no further messages, no purchases available to restore.");
        }
        else
        {
            Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {Environment.OSVersion.Platform}");
        }
    }

    public void OnInitialized(SimulatedStore store)
    {
        Log.Info("OnInitialized: PASS");
        storeController = store;
    }

    public void OnInitializeFailed(string reason) => Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public void OnPurchaseFailed(Product product, PurchaseFailure reason) =>
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");

    public void ProcessPurchase(Purchase purchase)
    {
        if (purchase.Receipt is null || StoreReceipt.TryRead(purchase.Receipt) is not { } receipt)
            return;

        iapInprogressMethod?.Invoke();
        AccountClient.Current.Call(
            AccountApi.ValidateReceipt,
            receipt,
            _ => Grant(purchase.Product.Id),
            error => iapReturnMethod?.Invoke(error.ErrorMessage));
    }

    protected override void Start() => InitializePurchasing();

    private static StoreProduct? ProductOf(string productId) =>
        Array.IndexOf(ProductIds, productId) is var index and >= 0 ? (StoreProduct)(index + 1) : null;

    private static Dictionary<TKey, TRow> Table<TKey, TRow>(List<TRow> rows, Func<TRow, TKey> key) where TKey : notnull =>
        rows.DistinctBy(key).ToDictionary(key);

    private void Grant(string productId)
    {
        if (ProductOf(productId) is null)
        {
            Log.Info($"ProcessPurchase: FAIL. Unrecognized product: '{productId}'");
            return;
        }

        var gold = GetProductValue(productId, current: true);
        UserManager.Instance.AddCurrency(VirtualCurrency.Gold, gold);
        NetworkConnector.Instance.addVirtualCurrency(null, VirtualCurrency.Gold, gold);
        iapReturnMethod?.Invoke($"Added gold: {gold}");
        Log.Info($"ProcessPurchase: PASS. Product: '{productId}'");
    }
}
