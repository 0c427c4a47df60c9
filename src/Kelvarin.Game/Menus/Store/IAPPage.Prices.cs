namespace Kelvarin.Game.Menus;

// Writes the store's prices into the cells. A cell whose price has not arrived keeps its authored texts.
public sealed partial class IAPPage
{
    /// <summary>In the order of the packs, as are the gold cells.</summary>
    public required List<IAPCell> cashCell;
    public required List<IAPCell> goldCell;
    public required List<CrateCell> allCrateCells;
    public required Label salesText;
    public required SceneObject salesPanlGO;

    private Dictionary<string, IAPCell> crateCell = [];

    public override void Initialize()
    {
        base.Initialize();
        crateCell = allCrateCells.ToDictionary(crate => crate.crateID, crate => crate.cell);
    }

    public void UpdateGoldCell()
    {
        salesText.Text = Store.onSales ? Store.salesName : "";
        var products = Store.GetAllProducts();
        if (products.Count < goldCell.Count || Store.storeProductValue.Count < goldCell.Count)
        {
            ReportMissingPrices();
            return;
        }

        foreach (var (cell, product) in goldCell.Zip(products))
        {
            var (value, old) = (Store.GetProductValue(product.Id, true), Store.GetProductValue(product.Id, false));
            cell.costLabel.Text = product.PriceText;
            cell.valueLabel?.Show(value);
            cell.ShowOld(old, isBargain: old < value);
        }
    }

    public void UpdateCashCell()
    {
        foreach (var (id, pack) in Store.cashProductData)
        {
            var cell = cashCell.ElementAtOrDefault(id - 1);
            cell?.valueLabel?.Show(pack.cashValue);
            ShowCost(cell, pack.goldCost, pack.oldCost);
        }
    }

    public void UpdateCrateCell()
    {
        foreach (var (id, crate) in Store.crateProductData)
            ShowCost(crateCell.GetValueOrDefault(id), crate.currentCost, crate.oldCost);
    }

    private static void ShowCost(IAPCell? cell, int cost, int oldCost)
    {
        if (cell is null)
        {
            ReportMissingPrices();
            return;
        }

        cell.costLabel.Show(cost);
        cell.ShowOld(oldCost, isBargain: cost < oldCost);
    }

    private static void ReportMissingPrices() => Log.Info("Not initialzed properly");

    /// <summary>The labels of one offer. The old figure is the one struck out during a sale.</summary>
    public sealed record IAPCell(Label costLabel, Label? valueLabel, SceneObject oldValueHolderGO, Label oldValueLabel)
    {
        internal void ShowOld(int figure, bool isBargain)
        {
            oldValueHolderGO.SetActive(Store.onSales && isBargain);
            oldValueLabel.Show(figure);
        }
    }

    /// <param name="crateID">The crate's key in the store's table.</param>
    /// <param name="crateStats">The text of its popup.</param>
    public sealed record CrateCell(string crateID, string crateStats, IAPCell cell);
}
