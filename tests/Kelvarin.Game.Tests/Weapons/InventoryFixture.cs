/*
 * Builds the managers, the weapon templates and a local player's body, then starts the inventory,
 * so that a test begins with the first draw already under way. Making each weapon's data also
 * registers its template in Resources, under the same path that the data names. The order matters:
 * managers and templates come first, then the body, then one world step, and only then the call
 * that initializes the inventory. Tests that need a weapon ready in hand must first run the world
 * for DrawTime.
 */
namespace Kelvarin.Game.Tests.Weapons;

/// <summary>
/// An owner's inventory with a rifle in slot 0 and a pistol in slot 1, both from templates that the weapon manager names.
/// </summary>
internal sealed class InventoryFixture
{
    public InventoryFixture(TestWorld world)
    {
        var managers = new SceneObject("Managers");
        managers.Add(new In_Game_WeaponManager
        {
            weaponReloadTypes = [new() { reloadType = WeaponFireType.Automatic }, new() { reloadType = WeaponFireType.Pistol }],
        });
        // The selected ids match the itemId values below, which is also the key under which tests
        // find a weapon in allWeaponObjects. The nested braces fill the weapon lists that
        // WeaponManager already holds and do not replace them.
        managers.Add(new WeaponManager
        {
            primarySelectedWeaponId = "Rifle",
            secondarySelectedWeaponId = "Pistol",
            primaryWeapons = { weapons = [Weapon("Rifle", 1, WeaponFireType.Automatic, WeaponHoldType.TwoHanded)] },
            secondaryWeapons = { weapons = [Weapon("Pistol", 2, WeaponFireType.Pistol, WeaponHoldType.OneHanded)] },
        });

        var body = new SceneObject("Body");
        body.AddChild("Muzzle Target");
        Controller = body.Add(new PlayerController { isLocal = true });
        Inventory = body.Add<PlayerInventory>();
        world.Step();
        Inventory.InitializePlayerInventory(Controller, null, null, shouldInit: true);
    }

    public PlayerController Controller { get; }

    public PlayerInventory Inventory { get; }

    /// <summary>
    /// Looked up afresh on each call, so it follows a switch to the other weapon. It throws if no
    /// weapon is in hand.
    /// </summary>
    public Gun Gun => Inventory.currentWeaponObject!.gun!;

    /// <summary>Until the draw has ended.</summary>
    public static float DrawTime => 0.65f + 0.1f;

    private static WeaponScriptableObject Weapon(string name, int id, WeaponFireType fireType, WeaponHoldType hold)
    {
        var prefab = $"Weapons/{name}";
        Resources.Register(new Template(prefab, root =>
        {
            root.AddChild("Muzzle");
            // Find needs the Muzzle child from the line above, so the two cannot change places.
            root.Add(new SingleShot { shootPoint = root.Transform.Find("Muzzle") });
            root.Add(new WeaponObject { fireType = fireType, weaponHoldType = hold });
        }));
        // Ten rounds in the magazine and thirty in reserve let a reload from 3 rounds fill up to
        // 10.
        return new WeaponScriptableObject
        {
            Name = name,
            itemId = name,
            ID = id,
            prefabName = prefab,
            fireType = fireType,
            gunData = new GunData { capacity = 10, ammoReserve = 30, pelletCount = 1, fireRate = 0.1f },
        };
    }
}
