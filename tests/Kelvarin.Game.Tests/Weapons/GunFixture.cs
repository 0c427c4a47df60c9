namespace Kelvarin.Game.Tests.Weapons;

/// <summary>A gun on a weapon, selected, with the scene's timing table, and what its shots carried.</summary>
internal sealed class GunFixture
{
    public GunFixture(Gun gun, GunData data, WeaponFireType fireType = WeaponFireType.Automatic, bool isMine = true)
    {
        new SceneObject("Weapon Table").Add(new In_Game_WeaponManager
        {
            weaponReloadTypes = [new() { reloadType = fireType }],
        });
        var weapon = new SceneObject("Weapon");
        Muzzle = weapon.AddChild("Muzzle", new Vector3(0f, 1f, 0f));
        Gun = gun;
        gun.shootPoint = Muzzle.Transform;
        weapon.Add(gun);
        WeaponObject = weapon.Add(new WeaponObject { fireType = fireType });
        WeaponObject.gun = gun;
        gun.InitializeWeapon(null, WeaponObject, null, data, isMine);
        gun.Listen(gun.onShot, (_, rotation, damage) => Shots.Add((rotation, damage)));
        gun.selected = true;
    }

    public Gun Gun { get; }

    public WeaponObject WeaponObject { get; }

    public SceneObject Muzzle { get; }

    public List<(Quaternion Rotation, float Damage)> Shots { get; } = [];
}
