/*
 * Supplies the ammunition that guns and throwers spawn, as templates whose delegates add the
 * components to a fresh root object. Models are built lazily, when a template's delegate first
 * reads them, and shared from then on. The hand grenade is assembled on its own, while the
 * launcher grenade and the rocket both go through Round and differ only in mass, gravity and
 * model. HeldWeapon picks a gun's round from here by fire type, and Register makes the three
 * networked templates loadable as resources.
 */
using Kelvarin.Content.Effects;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Weapons;

/// <summary>What weapons fire, throw and launch: the pooled bullet, and the hand grenade and the two launchers' rounds, each a network template.</summary>
public static class Rounds
{
    /// <summary>Lively on hard ground, so that a grenade skips into a corner rather than stopping dead.</summary>
    private static readonly PhysicsMaterial Bouncy = new("Grenade", Friction: 0.5f, Bounce: 0.45f);

    private static readonly Color Olive = Color.Hex(0x59663E);
    private static readonly Color Fuse = Color.Hex(0xC2C8CC);

    /// <summary>
    /// The mesh is built on the first read of Value, inside the Grenade template's delegate, and
    /// later grenades share that one model.
    /// </summary>
    private static readonly Lazy<Model> GrenadeModel = new(() =>
    {
        var mesh = new MeshBuilder();
        mesh.Matt(Olive).Ellipsoid(Vector3.Zero, new Vector3(0.06f, 0.075f, 0.06f), sides: 10);
        mesh.Matt(Olive.Shade(0.75f));
        // Three raised bands, each 8 mm high. Their radius of 0.062 is just over the body's 0.06,
        // so they stand out of its surface instead of vanishing into it.
        foreach (var y in (float[])[-0.03f, 0f, 0.03f])
            mesh.Cylinder(new Vector3(0f, y - 0.004f, 0f), new Vector3(0f, y + 0.004f, 0f), 0.062f, sides: 10);
        // The fuse starts at 0.07, below the body's top at 0.075, so the two overlap and no gap
        // shows between them.
        mesh.Steel(Fuse).Cylinder(new Vector3(0f, 0.07f, 0f), new Vector3(0f, 0.1f, 0f), 0.022f, sides: 8);
        mesh.Beam(new Vector3(0.02f, 0.095f, 0f), new Vector3(0.035f, 0.02f, 0f), new Vector2(0.012f, 0.006f));
        return mesh.ToModel("Grenade");
    });

    /// <summary>
    /// Runs along z, nose forward: the casing ends and the cone starts at z = 0.02, both with
    /// radius 0.04, so the joint is flush. The whole is 0.24 long.
    /// </summary>
    private static readonly Lazy<Model> LauncherModel = new(() =>
    {
        var mesh = new MeshBuilder();
        mesh.Steel(Paints.Marking).Cylinder(new Vector3(0f, 0f, -0.12f), new Vector3(0f, 0f, 0.02f), 0.04f, sides: 10);
        mesh.Matt(Olive).Cone(new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, 0.12f), 0.04f, 0.015f, sides: 10);
        return mesh.ToModel("Launcher grenade");
    });

    private static readonly Lazy<Model> RocketModel = new(() =>
    {
        var mesh = new MeshBuilder();
        mesh.Matt(Olive).Cylinder(new Vector3(0f, 0f, -0.15f), new Vector3(0f, 0f, 0.06f), 0.035f, sides: 10);
        // The cone's base is 0.04 wide in radius against the body's 0.035, which leaves a small
        // lip behind the warhead.
        mesh.Steel(Paints.Steel).Cone(new Vector3(0f, 0f, 0.06f), new Vector3(0f, 0f, 0.16f), 0.04f, 0.008f, sides: 10);
        mesh.Steel(Paints.DarkSteel);
        foreach (var turn in (float[])[0f, 90f, 180f, 270f])
        {
            // Disposed at the end of each pass, so a turn holds for one fin and the angles do not
            // add up.
            using var fin = mesh.At(Vector3.Zero, roll: turn);
            mesh.Box(new Vector3(0f, 0.05f, -0.12f), new Vector3(0.006f, 0.04f, 0.06f));
        }

        return mesh.ToModel("Rocket");
    });

    /// <summary>What a blast hurts: players and props.</summary>
    public static LayerMask BlastMask { get; } = LayerMask.Of(Layers.PlayerTrigger, Layers.Prop);

    /// <summary>What shields a player from a blast: the level.</summary>
    public static LayerMask BlastWalls { get; } = LayerMask.Of(Layers.Default);

    /// <summary>A pooled bullet: a streak and no collider, at 300 units a second.</summary>
    public static Template Bullet { get; } = new("Bullet", root =>
    {
        // No NetworkView here, unlike the other rounds. HeldWeapon gives this template to each gun
        // that fires neither grenades nor rockets, the shotgun included.
        root.Add(WeaponEffects.TracerTrail());
        root.Add(new GunBullet());
    });

    /// <summary>
    /// The hand grenade. Its body, collider and script sit on the root, while the visible model is
    /// a child, so that the script can handle the model apart from the rest. The body and the model
    /// have to exist before the script, which takes references to both.
    /// </summary>
    public static Template Grenade { get; } = new("Grenade", root =>
    {
        root.Layer = Layers.Projectile;
        root.Add<NetworkView>();
        root.Add<TransformObserver>();
        var body = root.Add(new RigidBody { Mass = 1f, Drag = 0.1f, AngularDrag = 0.6f, MaxSpeed = 80f });
        // The radius lies between the body's 0.06 across and 0.075 upwards, so a sphere stands in
        // closely for the ellipsoid.
        root.Add(new SphereCollider { Radius = 0.07f, Material = Bouncy });
        var model = root.AddChild("Model");
        model.AddModel(GrenadeModel.Value);
        root.Add(new Grenade
        {
            explosion_SFX = Explosions.Explosion,
            model = model,
            layerMask = BlastMask,
            worldmask = BlastWalls,
            myRigidbody = body,
            markerIcon = ControlIcons.Grenade,
        });
    });

    /// <summary>A round that arcs: heavy, and under gravity.</summary>
    public static Template LauncherGrenade { get; } = new("Launcher Grenade", root => Round(root, mass: 4f, gravity: true, LauncherModel.Value));

    /// <summary>A rocket that flies straight, trailing fire and smoke.</summary>
    public static Template Rocket { get; } = new("Rocket", root => Round(root, mass: 3f, gravity: false, RocketModel.Value));

    /// <summary>
    /// Covers the templates that carry a NetworkView. Bullet is left out, as guns hold it by direct
    /// reference.
    /// </summary>
    public static void Register()
    {
        Resources.Register(Grenade);
        Resources.Register(LauncherGrenade);
        Resources.Register(Rocket);
    }

    // The push is 5000 over one physics step: 5000 / 30 / mass units per second.
    private static void Round(SceneObject root, float mass, bool gravity, Model model)
    {
        root.Layer = Layers.Projectile;
        root.Add<NetworkView>();
        root.Add<TransformObserver>();
        // By the sum above, the launcher grenade at mass 4 leaves at about 42 units a second and
        // the rocket at mass 3 at about 56, both well under MaxSpeed. A mass below about 1.4 would
        // reach the cap of 120.
        root.Add(new RigidBody { Mass = mass, UsesGravity = gravity, Drag = 0.02f, MaxSpeed = 120f });
        // One box serves both models: the launcher grenade is 0.24 long and the rocket 0.31.
        root.Add(new BoxCollider { Size = new Vector3(0.09f, 0.09f, 0.3f) });
        root.AddModel(model);
        // Neither emitter plays on enable: both stay still until they are started, and the script
        // below gets the references to them. Flame particles live 0.14 s at most, so about eight
        // exist at a time and they stay close to the tail.
        var flame = Exhaust(root, "Flame", new ParticleStyle
        {
            Loops = true,
            Rate = 60,
            Spread = 6,
            Lifetime = (0.08f, 0.14f),
            Speed = (3f, 5f),
            Size = (0.1f, 0.16f),
            StartColor = Color.Hex(0xFFC060),
            EndColor = Color.Hex(0xE8400C),
        }, EffectMaterials.Flame);
        // Slower, longer-lived and growing, so the smoke lingers behind the flame: at 30 a second
        // and up to 1.4 s each, about 42 puffs at most.
        var smoke = Exhaust(root, "Smoke", new ParticleStyle
        {
            Loops = true,
            Rate = 30,
            Spread = 10,
            Lifetime = (0.8f, 1.4f),
            Speed = (0.5f, 1f),
            Size = (0.12f, 0.2f),
            Growth = 4f,
            StartColor = Color.White.WithAlpha(0.45f),
        }, EffectMaterials.Smoke);
        root.Add(new ProjectileScript
        {
            explosionPrefab = Explosions.Explosion,
            layerMask = BlastMask,
            worldmask = BlastWalls,
            destroyDelay = 1.2f,
            usesParticles = true,
            flameParticles = flame,
            smokeParticles = smoke,
        });
    }

    // Out of the tail, backwards.
    private static ParticleSystem Exhaust(SceneObject root, string name, ParticleStyle style, Material material) =>
        root.AddEmitter(name, style, material, Vector3.Back * 0.16f, Quaternion.Euler(0f, 180f, 0f), playsOnEnable: false);
}
