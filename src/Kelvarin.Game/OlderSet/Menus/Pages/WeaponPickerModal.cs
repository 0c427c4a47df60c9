/*
 * One class serves both weapon slots: isPrimary decides which view list is offered, which stored
 * id counts as current and which slot a pick is written to.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Picks the primary or the secondary weapon among the menu's weapon views.</summary>
public sealed class WeaponPickerModal : PickerModal
{
    /// <summary>
    /// Must be set before Start, because the base class builds the cells there from the list this
    /// flag selects.
    /// </summary>
    public bool isPrimary;

    protected override IEnumerable<(Sprite? Image, string Key)> Candidates()
    {
        var views = WeaponViewManager.Instance;
        return (isPrimary ? views.primaryWeaponView : views.secondaryWeaponView)
            .Where(view => view.enabled)
            .Select(view => (view.image, view.weaponID));
    }

    protected override string CurrentChoice()
    {
        var selections = AlphaManager.Instance;
        return isPrimary ? selections.primarySelectedWeaponId : selections.secondarySelectedWeaponId;
    }

    protected override void Record(string key) => AlphaManager.Instance.SelectWeapon(key, isPrimary);
}
