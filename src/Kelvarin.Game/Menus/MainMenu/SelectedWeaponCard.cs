namespace Kelvarin.Game.Menus;

/// <summary>Shows the weapon that is selected for a slot, each time the card appears.</summary>
public sealed class SelectedWeaponCard : Component
{
    public bool isPrimary;
    public required Label weaponName;
    public required Image icon;

    protected override void OnEnabled()
    {
        if (WeaponManager.Instance.GetSelectedWeapon(isPrimary) is not { } weapon)
            return;

        weaponName.Text = weapon.Name;
        weapon.GetIcon(sprite => icon.Sprite = sprite ?? icon.Sprite, async: false);
    }
}
