namespace Kelvarin.Game.Weapons;

public sealed partial class PlayerInventory
{
    public bool _canUseWeapon = true;

    /// <summary>The held weapon hangs at its holster point.</summary>
    public bool weaponHolstered;

    /// <summary>Raised with the weapon's transform when a weapon is selected.</summary>
    public Action<Transform?>? onWeaponSwitch;

    public bool canUseWeapon() => _canUseWeapon && !weaponHolstered;
}
