namespace Kelvarin.Game.Tests.Weapons;

/// <summary>A gun on a weapon, selected, with the scene's timing table and pool, and the bullets that its shots sent.</summary>
internal sealed class GunFixture
{
    private readonly List<GunBullet> sent = [];

    public GunFixture(Gun gun, GunData data, WeaponFireType fireType = WeaponFireType.Automatic, bool isMine = true)
    {
        var managers = new SceneObject("Managers");
        managers.Add(new In_Game_WeaponManager
        {
            weaponReloadTypes = [new() { reloadType = fireType }],
        });
        if (!PoolManager.GetInstance())
            managers.Add<PoolManager>();
        var weapon = new SceneObject("Weapon");
        Muzzle = weapon.AddChild("Muzzle", new Vector3(0f, 1f, 0f));
        Gun = gun;
        gun.shootPoint = Muzzle.Transform;
        gun.bullet = new Template("Round", root =>
        {
            var round = root.Add<GunBullet>();
            root.Add(new Sender { sent = sent, round = round });
        });
        weapon.Add(gun);
        WeaponObject = weapon.Add(new WeaponObject { fireType = fireType });
        WeaponObject.gun = gun;
        gun.InitializeWeapon(null, WeaponObject, null, data, isMine);
        gun.selected = true;
    }

    public Gun Gun { get; }

    public WeaponObject WeaponObject { get; }

    public SceneObject Muzzle { get; }

    /// <summary>The bullets sent since the last look, reused ones too, once set up a frame later: heading and damage.</summary>
    public List<(Vector3 Direction, float Damage)> Shots(TestWorld world)
    {
        world.Step();
        var shots = sent.ConvertAll(round => (round.Transform.Forward, round.damageAmount));
        sent.Clear();
        return shots;
    }

    /// <summary>Notes each time the pool sends its bullet out.</summary>
    private sealed class Sender : Component
    {
        public required List<GunBullet> sent;
        public required GunBullet round;

        protected override void OnEnabled() => sent.Add(round);
    }
}
