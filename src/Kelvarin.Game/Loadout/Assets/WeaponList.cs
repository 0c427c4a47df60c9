namespace Kelvarin.Game.Loadout;

/// <summary>An authored list of weapons.</summary>
public sealed partial class WeaponList
{
    public List<WeaponScriptableObject> weapons = [];

    public void Reset() => weapons.ForEach(weapon => weapon.Reset());
}
