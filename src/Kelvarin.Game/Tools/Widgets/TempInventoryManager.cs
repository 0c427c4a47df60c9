namespace Kelvarin.Game.Tools;

/// <summary>Weapon templates by exact id, for test scenes.</summary>
public sealed class TempInventoryManager : Singleton<TempInventoryManager>
{
    /// <summary>The ids must differ.</summary>
    public required List<WeaponInfoo> allWeapons;

    private Dictionary<string, Template> allWep = [];

    public Template? getWeapon(string id) => allWep.GetValueOrDefault(id);

    protected override void SingletonAwake() => allWep = allWeapons.ToDictionary(weapon => weapon.id, weapon => weapon.gameobject);

    public sealed record WeaponInfoo(string id, Template gameobject);
}
