/*
 * Builds a side-on scene with a model gun on a stand, two stacks of crates and a projectile
 * launched by key, and holds the clips, templates and burst helper behind it. BuildModelGun sets
 * the stage and calls AddModelGun, which assembles mesh, muzzle, flashes, particles and sounds and
 * hands them to a GunScript. Gun, barrel and projectile point along +x, towards the crates.
 * Effects attached to the gun exist from the start and wait to be played, while casings, sparks
 * and balls are templates.
 */
using Kelvarin.Content.Effects;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Sounds;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>The sample guns. They share nothing with the game's own weapons.</summary>
public static partial class GunSamples
{
    private static readonly Color Brass = Color.Hex(0xD9A441);

    private static readonly AudioClip Shot = Instruments.Clip("Sample shot", 0.5f, 0.6f,
        () => Instruments.Tick(1500f, 0.04f).Add(Instruments.Thump(200f, 60f, 0.06f)).Drive(2f));

    private static readonly AudioClip Clack = Instruments.Clip("Sample clack", 0.2f, 0.3f, () => Instruments.Tick(2400f, 0.012f));

    /// <summary>
    /// A small body with a collider, kept on the IgnoreRaycast layer. It leaves upwards and towards
    /// the camera at (0, 2, -1.2), with a random change of up to 0.4 in any direction, and is
    /// removed after 2.
    /// </summary>
    private static readonly Template Casing = new("Sample casing", casing =>
    {
        casing.Layer = Layers.IgnoreRaycast;
        casing.AddModel(new MeshBuilder().Paint(Brass, gloss: 0.8f).Cylinder(Vector3.Left * 0.03f, Vector3.Right * 0.03f, 0.012f, 6).ToModel("Casing"));
        casing.Add(new SphereCollider { Radius = 0.02f });
        casing.Add<RigidBody>().Velocity = new Vector3(0f, 2f, -1.2f) + Rng.InsideUnitSphere * 0.4f;
        casing.Destroy(2f);
    });

    private static readonly Template Sparks = new("Sample sparks", sparks =>
    {
        // AddBurst leaves bursts waiting. This one has no gun to start it, so it is switched to
        // play as soon as it appears. Particles live 0.4 at the longest, well within the 2 before
        // removal.
        AddBurst(sparks, Theme.Accent, 0.06f, speed: 4f, spread: 70f).PlaysOnEnable = true;
        sparks.Destroy(2f);
    });

    private static readonly Template Ball = new("Sample projectile", ball =>
    {
        ball.AddModel(new MeshBuilder().Paint(Theme.Accent, glow: 1f).Sphere(Vector3.Zero, 0.12f).ToModel("Ball"));
        // The collider starts switched off, so the ball makes no contact through it when created
        // at the gun's centre.
        ball.Add(new SphereCollider { Radius = 0.12f, Enabled = false });
        // Without gravity the ball flies level at the gun's height of 1.1, in line with the middle
        // crates centred at 1.15.
        ball.Add(new RigidBody { Mass = 4f, UsesGravity = false }).Velocity = Vector3.Right * 14f;
        ball.Add<AudioSource>();
        ball.Add(new BulletHit { isPlayer = true, PF_OnHit = Sparks, Gun_Ricochets = [Clack] });
    });

    public static void BuildModelGun()
    {
        var stage = new SampleStage("Sample gun", "A gun with a magazine, two fire modes and casings, and a slow projectile. Both push the crates.",
            new View(new Vector3(-1.2f, 1.9f, -3.6f), new Vector3(0.8f, 1f, 0f)));
        stage.AddBlock("Stand", new Vector3(-1f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 0.5f));
        // The grip's lower end is 0.31 below the gun's origin, at height 0.79, so it meets the
        // stand's top at 0.8. Move the two together.
        var gun = AddModelGun(new Vector3(-1f, 1.1f, 0f));
        for (var i = 0; i < 6; i++)
        {
            // Integer division makes two stacks of three: crate 4 stands at x 3 + 1 = 4 and height
            // 0.4 + 0.75 = 1.15. The 0.75 step leaves 0.05 between crates 0.7 high, so they do not
            // start inside one another.
            var crate = new SceneObject("Target crate") { Tag = "Enemy", Transform = { Position = new Vector3(3f + i / 3, 0.4f + i % 3 * 0.75f, 0f) } };
            Props.Crate(0.7f).Furnish(crate);
            crate.Add(new RigidBody { Mass = 8f });
        }

        // Explain only lists these controls on the card; no command is bound for them here. The
        // projectile is bound through the stage instead.
        stage.Explain("Left button", "Fire").Explain("R, Q", "Reload, change the fire mode")
            .Bind(Key.P, "Launch a projectile", () => Ball.Instantiate(gun.Transform.Position, Quaternion.Identity))
            .Show(() => $"{gun.bulletsLeft} rounds, {(gun.auto ? "automatic" : "single shots")}");
    }

    /// <summary>
    /// Returns the script so that the caller can show its rounds and fire mode.
    /// </summary>
    private static GunScript AddModelGun(Vector3 position)
    {
        var gun = new SceneObject("Gun") { Transform = { Position = position } };
        gun.AddModel(new MeshBuilder().Paint(Paints.DarkSteel, gloss: 0.5f)
            .Box(Vector3.Zero, new Vector3(0.7f, 0.16f, 0.1f), 0.02f)
            .Cylinder(Vector3.Right * 0.3f, Vector3.Right * 0.8f, 0.025f)
            .Box(new Vector3(0.1f, -0.18f, 0f), new Vector3(0.12f, 0.26f, 0.07f), 0.015f)
            .Paint(Paints.Timber).Box(new Vector3(-0.5f, -0.04f, 0f), new Vector3(0.36f, 0.18f, 0.07f), 0.03f).ToModel("Gun"));
        gun.Add<AudioSource>();

        // Lies 0.15 beyond the barrel's end at 0.8. Its forward is turned to +x because the model
        // is built along that axis, and the flashes, light and particles below it turn too.
        var muzzle = gun.AddChild("Muzzle", Vector3.Right * 0.95f);
        muzzle.Transform.Forward = Vector3.Right;
        // Called three times, with no turn, a yaw of 90 and a pitch of 90. The sprites stand at
        // right angles to each other, so a flash seen from the side or above is not just a thin
        // edge.
        SpriteRenderer Flash(float pitch, float yaw)
        {
            var flash = muzzle.AddChild("Flash");
            flash.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
            return flash.Add(new SpriteRenderer { Material = Material.Additive, Color = Theme.Accent, Size = new Vector2(0.5f) });
        }

        // Makes a new child and source on each call. The four uses of Clack therefore have
        // separate sources, and one can play without cutting off another.
        AudioSource Source(AudioClip clip) => gun.AddChild(clip.Name).Add(new AudioSource { Clip = clip });
        // The initializer is evaluated before Add is called, so the flashes, bursts, light and
        // sources already exist when the script joins the gun.
        return gun.Add(new GunScript
        {
            auto = true,
            semiAutomatic = true,
            shotgun = true,
            randomMuzzleSprite = [Icons.Glow, Icons.Star],
            randomMuzzleSideSprite = [Icons.Glow, Icons.Explosion],
            muzzleFlash = Flash(0f, 0f),
            sideMuzzle = Flash(0f, 90f),
            topMuzzle = Flash(90f, 0f),
            lightFlash = muzzle.Add(new Light { Color = Theme.Accent }),
            shotgunSparks = AddBurst(muzzle.AddChild("Sparks"), Theme.Accent, 0.04f, speed: 9f, spread: 12f),
            gunSmoke = AddBurst(muzzle.AddChild("Smoke"), Color.White.WithAlpha(0.15f), 0.25f, speed: 0.8f, spread: 25f),
            heatParticles = AddBurst(muzzle.AddChild("Heat"), Theme.Red.WithAlpha(0.2f), 0.12f, speed: 0.3f, spread: 90f),
            casing = Casing,
            casingSpawnPoint = gun.AddChild("Ejector", new Vector3(0.1f, 0.1f, -0.08f)).Transform,
            shootSound = Source(Shot),
            reloadSound = Source(Clack),
            dryFireSound = Source(Clack),
            removeMagSound = Source(Clack),
            insertMagSound = Source(Clack),
            reloadDuration = 1.2f,
            clipSize = 20f,
            fireRate = 8f,
            shootDistance = 50f,
            bulletPower = 700f,
        });
    }

    /// <summary>
    /// Shared by the sparks template and the gun's own effects. Speed is the upper limit and half
    /// of it the lower, so 9 gives 4.5 to 9; size has no variation. The system stays silent until
    /// something plays it or the caller sets PlaysOnEnable.
    /// </summary>
    private static ParticleSystem AddBurst(SceneObject holder, Color color, float size, float speed, float spread) => holder.Add(new ParticleSystem
    {
        Material = EffectMaterials.Glow,
        PlaysOnEnable = false,
        Style = new() { Burst = 8, Spread = spread, Lifetime = (0.15f, 0.4f), Speed = (speed / 2f, speed), Size = (size, size), StartColor = color },
    });
}
