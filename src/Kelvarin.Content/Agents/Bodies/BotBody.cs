using Kelvarin.Content.Weapons;

namespace Kelvarin.Content.Agents;

/// <summary>
/// A bot of the point-securing game: the bots' own look on the agents' rig, a gun from the weapon table, and the AI that
/// walks it over the scene's navigation.
/// </summary>
public static class BotBody
{
    /// <summary>A bot's shot deals this share of its weapon's damage: up to ten of them hunt one player.</summary>
    public const float DamageShare = 0.14f;

    /// <summary>Bots fire no faster than this, in seconds between shots.</summary>
    public const float SlowestInterval = 0.15f;

    /// <summary>One template per gun that the bots carry.</summary>
    public static IReadOnlyList<Template> Templates { get; } = [Of("ACR"), Of("Sleet")];

    public static Template Of(string weaponId) => new($"Bot {weaponId}", root => Build(root, GameTables.FindWeapon(weaponId)!));

    private static void Build(SceneObject root, WeaponRow weapon)
    {
        AgentModel.Build(root, AgentRig.BotId);
        var model = root.Require<CharacterModel>();
        var parent = root.AddChild("Hit Box Parent");
        parent.Tag = HitBoxParent.hitTag;
        parent.Add(new CapsuleCollider { Radius = 0.45f, Height = 2f, Center = new Vector3(0f, 0.95f, 0f) });
        var receiver = root.Add<NetworkDamageReceiver>();
        var ragdoll = root.Add(new BotRagdoll { model = model, characterController = model.characterController });
        var motor = root.Add(new BotMotor { damageReceiver = receiver, ragdoll = ragdoll, model = model, hitBoxParent = parent.Add<HitBoxParent>() });
        var agent = root.Add(new BotNavAgent { speed = 3.6f, stoppingDistance = 2f });
        root.Add(new BotController
        {
            motor = motor,
            agent = agent,
            animator = model.animator,
            weapon = root.Add(Gun(model, weapon)),
            stateMachine = BotBehaviours.Shooter(),
        });
        root.Add<SimpleGravityModifier>();
    }

    /// <summary>The weapon in the right hand, shown as a remote body's is, with the table's damage, rate and range.</summary>
    private static BotWeapon Gun(CharacterModel model, WeaponRow weapon)
    {
        var held = Resources.Load<Template>(weapon.PrefabName)!.Instantiate(model.rightHand);
        var gun = held.Get<Gun>();
        gun?.gunData = EncrpytedGunData.From(weapon.Gun.Copy());
        return new BotWeapon
        {
            gun = gun,
            muzzle = gun?.shootPoint,
            damage = weapon.Gun.weaponDamage * DamageShare,
            fireInterval = MathF.Max(weapon.Gun.fireRate, SlowestInterval),
            range = MathF.Min(weapon.Gun.range, 60f),
        };
    }
}
