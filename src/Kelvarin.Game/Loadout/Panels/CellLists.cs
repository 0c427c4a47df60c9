namespace Kelvarin.Game.Loadout;

/// <summary>What the loadout panels do alike with their cells.</summary>
public static class CellLists
{
    /// <summary>Seconds from building a list to scrolling it, by when it has been laid out.</summary>
    public const float RecentreDelay = 0.05f;

    public static Alpha_ListItem_Component MakeCell(this Template template, Transform parent) =>
        template.Instantiate(parent).Require<Alpha_ListItem_Component>();

    public static void DestroyAll<T>(this List<T> cells) where T : Component
    {
        foreach (var cell in cells)
        {
            // Hidden at once, or it would hold its place in the list until the frame ends.
            cell.SceneObject.SetActive(false);
            cell.SceneObject.Destroy();
        }

        cells.Clear();
    }

    /// <summary>Moves the look to the cell at the index, and gives it; none when it is looked at already or not there.</summary>
    public static Alpha_ListItem_Component? Look(this List<Alpha_ListItem_Component> cells, ref int looked, int index)
    {
        if (index == looked || cells.ElementAtOrDefault(index) is not { } cell)
            return null;

        cells.ElementAtOrDefault(looked)?.DeselectItem();
        looked = index;
        cell.SelectItem();
        return cell;
    }

    public static void MoveSelectedMark(this List<Alpha_ListItem_Component> cells, int from, int to)
    {
        cells.ElementAtOrDefault(from)?.SetItemSelectedState(false);
        cells[to].SetItemSelectedState(true);
    }

    /// <summary>Scrolls a vertical list until the cell is <paramref name="offset"/> below its top.</summary>
    public static void ScrollDownTo(this Transform content, Widget? cell, float offset)
    {
        if (cell && content.Get<Widget>() is { } list)
            list.AnchoredPosition = list.AnchoredPosition with { Y = -cell.AnchoredPosition.Y - offset };
    }

    /// <summary>Scrolls a horizontal list to the cell. The scroll view keeps the content within its range.</summary>
    public static void ScrollAcrossTo(this Transform content, Widget? cell, float offset)
    {
        if (cell && content.Get<Widget>() is { } list)
            list.AnchoredPosition = list.AnchoredPosition with { X = cell.AnchoredPosition.X - offset };
        Layout.RefreshNow();
    }
}
