namespace Kelvarin.Engine.Ui;

/// <summary>Shows one row for each item, and keeps the rows that it no longer needs for later.</summary>
public abstract class PooledList<TItem, TRow> : Component where TRow : ListRow
{
    private readonly List<TItem> items = [];
    private readonly List<TRow> rows = [];

    public IReadOnlyList<TItem> Data => items;

    public void SetItems(IEnumerable<TItem> all)
    {
        items.Clear();
        AddItemsAt(0, all);
    }

    public void AddItemsAt(int index, IEnumerable<TItem> added)
    {
        items.InsertRange(index, added);
        ChangeItemsCount(items.Count);
    }

    public void RemoveItemsFrom(int index, int count)
    {
        items.RemoveRange(index, count);
        ChangeItemsCount(items.Count);
    }

    /// <summary>Builds one more row, as the last child of the list's content.</summary>
    protected abstract TRow CreateViewsHolder(int itemIndex);

    /// <summary>Fills a row from the item at its <see cref="ListRow.ItemIndex"/>.</summary>
    protected abstract void UpdateViewsHolder(TRow row);

    protected virtual void ChangeItemsCount(int count)
    {
        while (rows.Count < count)
            rows.Add(CreateViewsHolder(rows.Count));

        foreach (var (index, row) in rows.Index())
        {
            row.ItemIndex = index;
            row.Root.SetActive(index < count);
            if (index < count)
                UpdateViewsHolder(row);
        }
    }
}
