/*
 * Draws one entry of a loadout list and passes its selection on to the owning list. The owner
 * calls InitializeItem first, which stores the index and resets the marks, and then adds the
 * selected mark, lock, rarity or data. SelectItem reports the stored index to the owner, which in
 * turn deselects the cell looked at before.
 */
using System.Globalization;

namespace Kelvarin.Game.Loadout;

/// <summary>The cell of every loadout list. Its pointer follows the browsing, and its selected mark what is equipped.</summary>
public sealed class Alpha_ListItem_Component : Component
{
    public required Image Item_Image;
    public Label? Item_Name;
    public Label? _ItemName;
    public required SceneObject pointSelectedGO;
    public required SceneObject selectedGo;
    public SceneObject? lockedGo;
    public Label? counter;
    public Image? counterImage;

    /// <summary>Takes the rarity's colour, as the next takes its name.</summary>
    public Image? valueImage;
    public Label? valueText;

    private int listIndex = -1;
    private IListParent? iListParent;

    /// <summary>By this the owner finds the cell's entry again.</summary>
    public string key { get; set; } = "";

    /// <summary>Whatever else the owner wants kept with the cell.</summary>
    public object? data { get; set; }

    /// <summary>
    /// Sets the pointer directly, without telling the owner. A null sprite keeps the present
    /// picture, and data is left as it was.
    /// </summary>
    public void InitializeItem(Sprite? sprite, string _key, bool isSelected, int index, IListParent _listParent)
    {
        (key, listIndex, iListParent) = (_key, index, _listParent);
        Item_Name?.Text = _key;
        _ItemName?.Text = _key;
        Item_Image.Sprite = sprite ?? Item_Image.Sprite;
        valueImage?.SceneObject.SetActive(false);
        pointSelectedGO.SetActive(isSelected);
        SetItemSelectedState(false);
        SetLockState(false);
    }

    public void InitializeItem(Sprite? sprite, string _key, bool isSelected, bool isLocked, int index, IListParent _listParent)
    {
        // Cleared first because the other overload keeps the old picture when the sprite is null,
        // and a pooled cell would then show its previous entry's icon.
        Item_Image.Sprite = null;
        InitializeItem(sprite, _key, isSelected, index, _listParent);
        // Has to follow the shared initialization, which unlocks the cell.
        SetLockState(isLocked);
    }

    public void SetData(object? _data) => data = _data;

    public void SelectItem()
    {
        // The owner may call SelectItem back through CellLists.Look. That inner call reaches
        // Select with an index already looked at, which returns at once and ends the loop.
        iListParent?.Select(listIndex);
        pointSelectedGO.SetActive(true);
    }

    public void DeselectItem() => pointSelectedGO.SetActive(false);

    public void SetItemState(bool selected)
    {
        if (selected)
            SelectItem();
        else
            DeselectItem();
    }

    public void SetItemSelectedState(bool selected) => selectedGo.SetActive(selected);

    public void SetLockState(bool isLocked) => lockedGo?.SetActive(isLocked);

    public void SetCounter(float amount, float max)
    {
        // The text drops the fraction and stops at max, while the bar uses the raw amount: 3.7 of
        // 5 reads "3" and fills 0.74.
        counter?.Text = Math.Min(MathF.Truncate(amount), max).ToString(CultureInfo.InvariantCulture);
        counterImage?.FillAmount = amount / max;
    }

    /// <summary>
    /// Call after InitializeItem, which hides the image that this shows again.
    /// </summary>
    public void SetValue(ItemValueType itemValueType)
    {
        valueImage?.SceneObject.SetActive(true);
        valueImage?.Color = itemValueType.Color;
        valueText?.Text = itemValueType.ToString();
    }
}
