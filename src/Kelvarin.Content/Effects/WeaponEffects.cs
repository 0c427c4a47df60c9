/*
 * Builds the looks of a shot from generated pictures and particle bursts: what appears at the
 * muzzle, what flies, and what each surface shows when hit. `AddMuzzle` and `AddImpactManager`
 * attach these to a scene, and both the muzzle and the hit effects get their particles from
 * `Burst`. Each `Surface` makes its own mark, decal and hit effect, which `ToImpactInfo` hands to
 * the impact manager. Static initializers run from top to bottom, so `Textures` has to stay below
 * the flashes and `Surfaces` that it reads.
 */
using Kelvarin.Content.Maps;
using Kelvarin.Content.Sounds;

namespace Kelvarin.Content.Effects;

/// <summary>What shots look like: the muzzle flash, the tracer, and the mark and burst that each surface shows when hit.</summary>
public static class WeaponEffects
{
    private static readonly Color FlashCore = Color.Hex(0xFFE9B0);
    /// <summary>
    /// Also colours the muzzle's light and heat particles, so a change here reaches further than
    /// the flash pictures.
    /// </summary>
    private static readonly Color FlashEdge = Color.Hex(0xFF9A2E);

    /// <summary>The flash seen along the barrel: a hot core with rays.</summary>
    public static IReadOnlyList<Sprite> ForwardFlashes { get; } = [Star("Flash star 5", 5, 1), Star("Flash star 7", 7, 2)];

    /// <summary>The flash seen from the side: a tongue of fire.</summary>
    public static IReadOnlyList<Sprite> SideFlashes { get; } = [Tongue("Flash tongue", 1), Tongue("Flash tongue forked", 2)];

    /// <summary>A bright streak that a bullet drags behind it.</summary>
    public static Template Tracer { get; } = new("Tracer", tracer => tracer.Add(TracerTrail()));

    /// <summary>The streak itself, for whatever flies with it.</summary>
    public static TrailRenderer TracerTrail() => new()
    {
        Material = EffectMaterials.Beam,
        Lifetime = 0.06f,
        MinDistance = 0.2f,
        StartWidth = 0.025f,
        EndWidth = 0.004f,
        StartColor = Color.Hex(0xFFE6A0),
        EndColor = Color.Hex(0xFF8A20).WithAlpha(0f),
    };

    /// <summary>Where a character is hit: a dark red spray.</summary>
    public static Template DamageEffect { get; } = new("Impact flesh", effect =>
    {
        // The particles live 0.21 to 0.35 s, well inside the 1 s after which the effect is
        // despawned.
        Burst(effect, EffectMaterials.Smoke, Color.Hex(0x8A1C1C).WithAlpha(0.8f), count: 10, size: (0.06f, 0.14f), speed: (0.6f, 1.6f), spread: 40f, life: 0.35f);
        effect.Add(new DespawnMe { despawnTime = 1f });
    });

    /// <summary>The impact kinds: "Default" first, then one for each substance of the maps.</summary>
    public static IReadOnlyList<Surface> Surfaces { get; } =
    [
        new("Default", null, Color.Hex(0x9C9890), Color.Hex(0x3A3835), Spark: false, ImpactSounds.Concrete),
        new("Concrete", Substances.Concrete, Color.Hex(0xB0ACA4), Color.Hex(0x3C3A36), Spark: false, ImpactSounds.Concrete),
        new("Metal", Substances.Metal, Color.Hex(0xFFC24A), Color.Hex(0x26282C), Spark: true, ImpactSounds.Metal),
        new("Wood", Substances.Wood, Color.Hex(0xB68A55), Color.Hex(0x3B2A18), Spark: false, ImpactSounds.Wood),
        new("Dirt", Substances.Dirt, Color.Hex(0x8A7458), Color.Hex(0x3A3024), Spark: false, ImpactSounds.Dirt),
    ];

    /// <summary>The flash, its light, smoke and heat at a gun's muzzle; +z of the muzzle runs along the barrel.</summary>
    public static MuzzleFlash AddMuzzle(SceneObject muzzle, WeaponType type)
    {
        // Scales the flash pictures and the size of the smoke, but not the light or the heat.
        // Types without a case of their own get 1.
        var scale = type switch { WeaponType.HandGun => 0.6f, WeaponType.SubMachine => 0.8f, WeaponType.Shotgun => 1.3f, WeaponType.Sniper => 1.2f, _ => 1f };
        var flash = muzzle.AddChild("Flash");
        // Makes a renderer on a child of the flash, `forward` along the barrel. It sets no
        // picture; the candidates go to `MuzzleFlash` as lists.
        SpriteRenderer Sprite(string name, Vector3 angles, Vector2 size, float forward)
        {
            var holder = flash.AddChild(name, Vector3.Forward * forward);
            holder.Transform.LocalEulerAngles = angles;
            return holder.Add(new SpriteRenderer { Material = Material.Additive, Size = size, Color = Color.White });
        }

        // The side and top views are moved forward by half this length, so that they start at the
        // muzzle instead of straddling it. A handgun gets 0.22 * 0.6 = 0.132, centred 0.066 ahead.
        var length = 0.22f * scale;
        var light = flash.Add(new Light { Color = FlashEdge, Intensity = 2.5f, Range = 4f });
        // The component sits on the muzzle and the flash on a child. Smoke and heat are siblings
        // of that child, so hiding the flash does not hide them.
        return muzzle.Add(new MuzzleFlash
        {
            MuzzleGo = flash,
            lightFlash = light,
            forwardMuzzle = Sprite("Forward", Vector3.Zero, new Vector2(0.16f * scale), 0.01f),
            sideMuzzle = Sprite("Side", new Vector3(0f, 90f, 0f), new Vector2(length, length * 0.45f), length / 2f),
            topMuzzle = Sprite("Top", new Vector3(90f, 0f, 90f), new Vector2(length, length * 0.45f), length / 2f),
            randomMuzzleSprite = [.. ForwardFlashes],
            randomMuzzleSideSprite = [.. SideFlashes],
            gunSmoke = Burst(muzzle.AddChild("Smoke"), EffectMaterials.Smoke, Color.White.WithAlpha(0.22f), count: 3,
                size: (0.05f * scale, 0.12f * scale), speed: (0.2f, 0.7f), spread: 25f, life: 0.9f, rises: true),
            heatParticles = Burst(muzzle.AddChild("Heat"), EffectMaterials.Glow, FlashEdge.WithAlpha(0.6f), count: 4,
                size: (0.01f, 0.02f), speed: (1.5f, 4f), spread: 18f, life: 0.12f),
        });
    }

    /// <summary>
    /// What shots, hits and blasts draw with: put on the device while a play scene loads, not in the frame of its first shot.
    /// </summary>
    public static IReadOnlyList<Texture> Textures { get; } =
    [
        .. ((Material[])[EffectMaterials.Glow, EffectMaterials.Beam, EffectMaterials.Smoke]).Select(material => material.MainTexture!),
        .. ForwardFlashes.Concat(SideFlashes).Select(sprite => sprite.Texture),
        .. Surfaces.Select(surface => surface.Mark),
    ];

    /// <summary>
    /// The impact manager of a play scene, with one kind per surface and the three masks of every shot, and the effects'
    /// textures prepared.
    /// </summary>
    public static ImpactManager AddImpactManager(SceneObject parent)
    {
        var holder = parent.AddChild("Impact Manager");
        holder.Add(new PreparedTextures { Textures = Textures });
        holder.Add<NetworkView>();
        // A kind's position in `Surfaces` becomes its `netID`, so inserting or reordering entries
        // renumbers the kinds. The environment and hitbox masks each pick one layer out of those
        // in the bullet mask.
        return holder.Add(new ImpactManager
        {
            bulletImpactInfo = [.. Surfaces.Select((surface, index) => surface.ToImpactInfo(index))],
            damageEffect = DamageEffect,
            bulletLayerMask = LayerMask.Of(Layers.Default, Layers.Prop, Layers.RemoteHitBox, Layers.HitBoxParent),
            environmentLayerMask = LayerMask.Of(Layers.Default),
            hitboxLayerMask = LayerMask.Of(Layers.RemoteHitBox),
        });
    }

    /// <summary>
    /// Adds the system to `holder` itself, so a second burst needs a child object. It does not play
    /// on enable unless the caller changes that. Lifetimes run from 60% of `life` up to `life`, so
    /// 0.9 gives 0.54 to 0.9 s. `rises` wins if `falls` is set too. The end colour is the start
    /// colour at zero alpha, so particles fade without changing hue.
    /// </summary>
    private static ParticleSystem Burst(SceneObject holder, Material material, Color color, int count, (float, float) size,
        (float, float) speed, float spread, float life, bool rises = false, bool stretched = false, bool falls = false) =>
        holder.Add(new ParticleSystem
        {
            Material = material,
            PlaysOnEnable = false,
            Style = new ParticleStyle
            {
                Burst = count,
                Duration = 0.05f,
                Spread = spread,
                Lifetime = (life * 0.6f, life),
                Speed = speed,
                Size = size,
                Growth = rises ? 2.5f : 1f,
                Acceleration = rises ? new Vector3(0f, 0.4f, 0f) : falls ? new Vector3(0f, -9.8f, 0f) : Vector3.Zero,
                Drag = rises ? 2f : 0.5f,
                StartColor = color,
                EndColor = color.WithAlpha(0f),
                Stretch = stretched ? 0.04f : 0f,
                Spin = (-90f, 90f),
            },
        });

    private static Sprite Star(string name, int rays, int seed) => new(Texture.Generate(name, 64, 64, (u, v) =>
    {
        var (x, y) = (u * 2f - 1f, v * 2f - 1f);
        var radius = MathF.Sqrt(x * x + y * y);
        var angle = MathF.Atan2(y, x);
        // The absolute cosine peaks `rays` times in a full turn and meets itself where the angle
        // jumps from π to -π, for odd counts too. The sixth power narrows the peaks into rays, the
        // hash varies their strength, and `seed` turns the star.
        var ray = MathF.Pow(Math.Abs(MathF.Cos(angle * rays / 2f + seed)), 6f) * (0.7f + 0.3f * Noise.Hash((int)(angle * 3), seed));
        // Light reaches 0.3 from the centre between rays and further along them. At radius 0.15
        // between rays, glow is 1 - 0.15 / 0.3 = 0.5 and alpha 0.8.
        var reach = 0.3f + 0.65f * ray;
        var glow = Scalar.Clamp01(1f - radius / reach);
        return FlashEdge.LerpTo(FlashCore, glow).WithAlpha(Scalar.Clamp01(glow * 1.6f));
    }));

    /// <summary>Fattest near the muzzle end, forked when <paramref name="prongs"/> is 2.</summary>
    private static Sprite Tongue(string name, int prongs) => new(Texture.Generate(name, 64, 32, (u, v) =>
    {
        // The muzzle end is at u = 1, so `along` grows away from the gun.
        var along = 1f - u;
        var across = Math.Abs(v * 2f - 1f);
        // The width is zero at both ends and greatest where `along` is about 0.37, since 0.37 to
        // the power 0.7 is about 0.5. With two prongs, the cosine pinches it to as little as 0.6
        // of that in places.
        var width = MathF.Sin(MathF.PI * MathF.Pow(along, 0.7f)) * (prongs == 2 ? 0.6f + 0.4f * Math.Abs(MathF.Cos(along * 9f)) : 1f);
        // The floor of 0.01 prevents a division by zero at the two ends, where the width vanishes.
        var glow = Scalar.Clamp01(1f - across / Math.Max(width, 0.01f));
        return FlashEdge.LerpTo(FlashCore, glow * glow).WithAlpha(Scalar.Clamp01(glow * 1.5f));
    }));

    /// <summary>One impact kind.</summary>
    public sealed record Surface(string Name, PhysicsMaterial? Material, Color Chip, Color Hole, bool Spark, IReadOnlyList<AudioClip> Sounds)
    {
        /// <summary>The mark that a bullet leaves, one for every decal of the kind.</summary>
        public Texture Mark { get; } = HoleTexture(Name, Chip, Hole);

        /// <summary>
        /// Made on first use and then kept, so every caller shares one template. It reads `Mark`,
        /// an instance property, which a property initializer could not do.
        /// </summary>
        public Template Decal => field ??= new("Decal " + Name, decal =>
        {
            // The full name is needed because the record's own `Material`, a physics material,
            // hides the type.
            var mark = Engine.Graphics.Material.LitTransparent with { MainTexture = Mark };
            // The picture lies 0.004 off the decal's own plane, so a decal placed right on a wall
            // does not share the wall's plane.
            decal.AddModel(new MeshBuilder().Use(mark).Picture(new Vector3(0f, 0f, -0.004f), new Vector2(0.09f)).ToModel("Decal " + Name)).Shadows = ShadowMode.Off;
            decal.Add(new PoolMe { despawnTime = 12f });
        });

        public Template HitEffect { get; } = new("Impact " + Name, effect =>
        {
            // Sparks are brighter, faster, shorter-lived and drawn as streaks; chips take a darker
            // shade of the surface colour. Both fall.
            if (Spark)
                Burst(effect, EffectMaterials.Glow, Chip, count: 14, size: (0.01f, 0.02f), speed: (3f, 7f), spread: 55f, life: 0.3f, stretched: true, falls: true);
            else
                Burst(effect, EffectMaterials.Glow, Chip.Shade(0.7f), count: 8, size: (0.008f, 0.016f), speed: (1.5f, 4f), spread: 50f, life: 0.45f, falls: true);
            Burst(effect.AddChild("Dust"), EffectMaterials.Smoke, Chip.WithAlpha(0.55f), count: 5, size: (0.06f, 0.14f), speed: (0.3f, 1.1f),
                spread: 35f, life: 0.9f, rises: true);
            // `Burst` leaves its systems off, so this turns on the chips and the dust child
            // together. It has to follow both bursts: a system added later would stay off.
            foreach (var system in effect.GetAllInChildren<ParticleSystem>(includeInactive: true))
                system.PlaysOnEnable = true;
            effect.Add(new AudioSource { SpatialBlend = 1f, MaxDistance = 35f });
            effect.Add(new DespawnMe { despawnTime = 1.5f });
        });

        /// <summary>
        /// A kind without a substance gets a new physics material on each call, while the others
        /// pass on the very object from `Substances`.
        /// </summary>
        public ImpactManager.ImpactInfo ToImpactInfo(int index) => new()
        {
            name = Name,
            Material = Material ?? new PhysicsMaterial("Default"),
            decals = [Decal],
            hitEffects = [HitEffect],
            sound = [.. Sounds],
            netID = index,
            netName = Name,
        };

        private static Texture HoleTexture(string name, Color chip, Color hole) => Texture.Generate("Hole " + name, 64, 64, (u, v) =>
        {
            var (x, y) = (u * 2f - 1f, v * 2f - 1f);
            // Noise makes the rings uneven. The seed is the length of the name, so Wood and Dirt
            // share an outline and differ only in colour.
            var radius = MathF.Sqrt(x * x + y * y) * (0.85f + 0.3f * Noise.Smooth(u, v, 6, 6, seed: name.Length));
            // The arms are tried in order, from the dark hole outwards. At 0.31 the colour is
            // halfway from hole to chip, and at 0.65 the chip's alpha is 0.3 * 0.8 = 0.24,
            // reaching zero at 0.75, where the clear rest begins.
            return radius switch
            {
                < 0.22f => hole.Shade(0.5f),
                < 0.4f => hole.LerpTo(chip, (radius - 0.22f) / 0.18f),
                < 0.75f => chip.Shade(0.85f).WithAlpha(Scalar.Clamp01((0.75f - radius) * 3f) * 0.8f),
                _ => Color.Clear,
            };
        });
    }
}
