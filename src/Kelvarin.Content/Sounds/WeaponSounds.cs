/*
 * Synthesises the sound of each weapon and puts it on the weapon's scene object. When the class is
 * initialised, Voices runs the rows of the weapon table through Voice, which picks a GunRecipe by
 * weapon and fire type and makes four layers from it, with loops for automatics and single shots
 * for all. AddTo looks the voice up by item id and turns its layers into a GunSoundSetting, with
 * one bit mask for outdoors and one for indoors. The reload, empty, grenade and explosion clips do
 * not depend on the weapon.
 */
using Kelvarin.Game.Weapons.Ricora;
using static Kelvarin.Content.Sounds.Instruments;

namespace Kelvarin.Content.Sounds;

/// <summary>The weapons' sounds: each weapon's layered shot, and the reload, empty, grenade and blast sounds they share.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// Single shots come as takes 1 to 3, and a loop cycles through the same three.
    /// </summary>
    private const int ShotTakes = 3;

    /// <summary>Shots that one loop clip of an automatic holds.</summary>
    private const int LoopShots = 8;

    /// <summary>Layers that sound outdoors and indoors: body, mechanism, then the tail of each.</summary>
    private const ulong OutdoorLayers = 0b0111;
    /// <summary>
    /// Bit n stands for layer n in the list that Voice returns: 0b1011 picks 0, 1 and 3, which are
    /// Body, Mechanism and Indoors. Reordering or inserting layers there means changing both masks.
    /// </summary>
    private const ulong IndoorLayers = 0b1011;

    /// <summary>
    /// The single clips give their ticks seeds 2 to 13, one each, so no two of these clicks are cut
    /// from the same noise.
    /// </summary>
    public static AudioClip MagazineOut { get; } = Clip("Magazine out", 0.3f, 0.45f,
        () => Tick(1800f, 0.01f, seed: 2).Add(Tick(900f, 0.02f, seed: 3), 0.7f, at: 0.05f).Add(Whoosh(0.12f, 500f, 1500f), 0.15f, at: 0.08f));

    public static AudioClip MagazineIn { get; } = Clip("Magazine in", 0.3f, 0.5f,
        () => Whoosh(0.08f, 1500f, 600f).Gain(0.2f).Add(Tick(1300f, 0.012f, seed: 4), 1f, at: 0.07f).Add(Tick(2600f, 0.006f, seed: 5), 0.8f, at: 0.1f));

    public static AudioClip BoltBack { get; } = Clip("Bolt back", 0.25f, 0.45f,
        () => Tick(2200f, 0.008f, seed: 6).Add(Whoosh(0.06f, 800f, 2500f), 0.25f).Add(Tick(1500f, 0.015f, seed: 7), 0.8f, at: 0.06f));

    public static AudioClip BoltRelease { get; } = Clip("Bolt release", 0.3f, 0.55f,
        () => Tick(3000f, 0.006f, seed: 8).Add(Thump(500f, 200f, 0.02f), 0.6f, at: 0.004f).Add(Tick(1700f, 0.02f, seed: 9), 0.6f, at: 0.01f));

    /// <summary>The trigger on an empty chamber.</summary>
    public static AudioClip Empty { get; } = Clip("Empty", 0.15f, 0.35f, () => Tick(3800f, 0.004f, seed: 10).Add(Tick(1200f, 0.01f, seed: 11), 0.5f, at: 0.012f));

    public static AudioClip GrenadePin { get; } = Clip("Grenade pin", 0.4f, 0.35f,
        () => Tick(5200f, 0.01f, seed: 12).Add(Bell(100f, 0.03f), 0.4f).Add(Tick(2400f, 0.02f, seed: 13), 0.6f, at: 0.12f));

    /// <summary>
    /// Takes 1 to 3 strike at 460, 500 and 540 hertz and fall to 160.
    /// </summary>
    public static IReadOnlyList<AudioClip> GrenadeBounce { get; } = Takes("Grenade bounce", 3, 0.25f, 0.35f,
        take => Thump(420f + 40f * take, 160f, 0.02f).Add(Tick(1900f + 200f * take, 0.015f, seed: take), 0.6f));

    /// <summary>
    /// The roar's low-pass closes as it fades: 3620 hertz at the start, about 508 after one second,
    /// and never under 120. Drive comes before the other parts are added, so it only shapes the
    /// first thump.
    /// </summary>
    public static IReadOnlyList<AudioClip> Explosion { get; } = Takes("Explosion", 2, 3f, 0.85f, take =>
        Thump(110f, 28f, 0.3f).Drive(2.5f)
            .Add(Sound.Noise(2.6f, take).LowPass(time => 3500f * MathF.Exp(-time * 2.2f) + 120f).Decay(0.55f, 0.004f), 0.9f)
            .Add(Sound.Noise(0.08f, take + 5).HighPass(2000f).Decay(0.02f, 0.0005f), 0.5f)
            .Add(Thump(60f, 24f, 0.6f), 0.5f, at: 0.05f));

    /// <summary>By weapon item id.</summary>
    public static IReadOnlyDictionary<string, GunVoice> Voices { get; } = GameTables.Weapons.ToDictionary(row => row.ItemId, Voice);

    /// <summary>The shot's setting and its player, on a child of the weapon at the muzzle, and the reload voice.</summary>
    public static void AddTo(SceneObject root, WeaponRow weapon, Vector3 muzzle)
    {
        // Throws KeyNotFoundException for an item id that is not in the weapon table, before
        // anything has been added to root.
        var voice = Voices[weapon.ItemId];
        var holder = root.AddChild("Gun Sound", muzzle);
        var setting = holder.Add(new GunSoundSetting
        {
            shotLoopInterval = voice.Interval,
            environments = [OutdoorLayers, IndoorLayers],
            sounds = [.. voice.Layers.Select(layer => new GunSoundSetting.GunSoundElement
            {
                name = layer.Name,
                loopEditorClips = [.. layer.Loops],
                endEditorClips = [.. layer.Ends],
                isReverb = layer.IsReverb,
                volume = layer.Volume,
                useLowPassFilter = true,
                lowPassFilterCurve = Curve.Linear((0f, 1f), (0.4f, 0.35f), (1f, 0.1f)),
                spatialBlendCurve = Curve.Linear((0f, 0.6f), (0.05f, 1f)),
                volumeCurve = Curve.Eased((0f, 1f), (0.2f, 0.45f), (1f, 0f)),
            })],
        });
        // A weapon without loops has the interval 0 and gets shot 1, the others 0. The same
        // interval test decides in Loops whether there are loop clips, so the two have to agree.
        holder.Add(new GunSoundSource { setting = setting, shot = voice.Interval > 0f ? 0 : 1, maxDistance = 250f });

        // Sits three tenths of the way from the weapon's origin to the muzzle, and starts out with
        // the magazine clip.
        var reload = root.AddChild("Reload Audio", muzzle * 0.3f).Add(new AudioSource { SpatialBlend = 1f, MaxDistance = 40f });
        reload.Clip = MagazineOut;
    }

    /// <summary>
    /// Runs for each row while Voices is being filled. ToDictionary throws on two rows with the
    /// same item id, and as that happens in a static initialiser, the whole class then becomes
    /// unusable.
    /// </summary>
    private static GunVoice Voice(WeaponRow weapon)
    {
        var recipe = Recipe(weapon);
        // fireRate is used as the seconds between two shots, and is read for automatics only. An
        // automatic with a rate of 0 is handled like a one-shot weapon.
        var interval = weapon.FireType == WeaponFireType.Automatic ? weapon.Gun.fireRate : 0f;
        AudioClip[] Ends(string layer, float seconds, float level, Func<int, Sound> make) =>
            [.. Takes($"{weapon.ItemId} {layer}", ShotTakes, seconds, level, make)];

        AudioClip[] Loops(string layer, float level, Func<int, Sound> make) => interval <= 0f ? [] :
        [
            Clip($"{weapon.ItemId} {layer} loop", interval * LoopShots, level, () =>
            {
                // At a fireRate of 0.1 the loop lasts 0.8 seconds, with shots at 0, 0.1 and so on
                // up to 0.7. Clip, Silence and Looped have to agree on that length, or the beat
                // would stumble where the loop restarts.
                var run = Sound.Silence(interval * LoopShots);
                // Take and gain both repeat every three shots: takes 1, 2 and 3 play at 1, 0.94
                // and 0.88. Eight shots end on take 2, so the restart on take 1 does not repeat a
                // take.
                for (var i = 0; i < LoopShots; i++)
                    run.Add(make(1 + i % ShotTakes), 1f - 0.06f * (i % 3), at: i * interval);
                return run.Looped(interval * LoopShots);
            }),
        ];

        // The order is fixed by the layer masks above. The two tail layers are marked as reverb,
        // and their single shots last as long as the recipe's tail outdoors and 0.8 of it indoors:
        // 1.8 and 1.44 seconds for a sniper.
        return new GunVoice(interval,
        [
            new("Body", Loops("body", 0.8f, recipe.Shot), Ends("body", 0.6f, 0.85f, recipe.Shot), false, 1f),
            new("Mechanism", Loops("mechanism", 0.35f, recipe.Clack), Ends("mechanism", 0.6f, 0.35f, recipe.Clack), false, 0.6f),
            new("Outdoors", Loops("outdoors", 0.35f, recipe.Outdoors), Ends("outdoors", recipe.Tail.Seconds, 0.4f, recipe.Outdoors), true, 0.7f),
            new("Indoors", Loops("indoors", 0.4f, recipe.Indoors), Ends("indoors", recipe.Tail.Seconds * 0.8f, 0.5f, recipe.Indoors), true, 0.7f),
        ]);
    }

    /// <summary>
    /// The first match wins, so projectile fire types come before weapon types: a handgun that
    /// fires rockets gets the rocket recipe. Revolver has to stand above the general handgun arm,
    /// and the last arm takes all remaining pairs. The mechanism should fit the 0.6 seconds of its
    /// single clip: the shotgun's starts at 0.32, and its second tick follows at 0.48.
    /// </summary>
    private static GunRecipe Recipe(WeaponRow weapon) => (weapon.WeaponType, weapon.FireType) switch
    {
        (_, WeaponFireType.RocketProjectile) => new(1800f, 0.02f, (90f, 30f, 0.2f), 1f,
            take => Whoosh(0.5f, 600f, 3200f, seed: take).Gain(0.8f), 0f, (1.6f, 500f)),
        (_, WeaponFireType.GrenadeProjectile) => new(1200f, 0.006f, (160f, 55f, 0.06f), 1f,
            take => Tick(900f, 0.02f, seed: take).Add(Tick(2600f, 0.008f, seed: take + 1), 0.5f, at: 0.3f), 0f, (0.6f, 600f)),
        (WeaponType.Shotgun, _) => new(2600f, 0.012f, (120f, 35f, 0.12f), 1f,
            take => Tick(1400f, 0.02f, seed: take).Add(Tick(900f, 0.025f, seed: take + 2), 0.9f, at: 0.16f), 0.32f, (1.3f, 900f)),
        (WeaponType.Sniper, _) => new(5200f, 0.01f, (150f, 40f, 0.1f), 0.9f,
            take => Tick(2000f, 0.012f, seed: take).Add(Tick(2800f, 0.008f, seed: take + 1), 0.7f, at: 0.1f), 0.28f, (1.8f, 1400f)),
        (WeaponType.SubMachine, _) => new(4600f, 0.006f, (260f, 80f, 0.04f), 0.7f,
            take => Tick(3200f, 0.005f, seed: take), 0.012f, (0.5f, 1600f)),
        (WeaponType.HandGun, WeaponFireType.Revolver) => new(3400f, 0.009f, (210f, 60f, 0.07f), 0.9f,
            take => Tick(2600f, 0.006f, seed: take).Add(Bell(96f, 0.01f), 0.15f), 0.05f, (1f, 1200f)),
        (WeaponType.HandGun, _) => new(4200f, 0.006f, (300f, 90f, 0.035f), 0.75f,
            take => Tick(3600f, 0.004f, seed: take).Add(Tick(2000f, 0.006f, seed: take + 1), 0.6f, at: 0.02f), 0.02f, (0.6f, 1500f)),
        _ => new(3800f, 0.008f, (190f, 55f, 0.06f), 0.85f, take => Tick(2600f, 0.005f, seed: take), 0.02f, (0.9f, 1200f)),
    };
}
