/*
 * Keeps one rack index that ties a weapon row, its racked object and its remembered skin and
 * attachment choices together. Start, NextSkin and NextAttachments go through Select, which clears
 * the bench, builds a scaled copy per skin, dresses the copies and the racked weapon, then aims
 * the camera. NextView moves only the camera. Fire leaves that state alone and starts one Tracer
 * routine per target, which borrows a pooled object and returns it after the hit.
 */
using Kelvarin.Content.Effects;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Weapons;
using Kelvarin.Game.Weapons.Ricora;

namespace Kelvarin.Content.Scenes;

/// <summary>Works the armory's rack: picks a weapon, dresses it, lays its skins out on the bench and fires it at the targets.</summary>
public sealed class Armory : Component
{
    private const float BenchScale = 0.55f;
    private const float BulletSpeed = 300f;

    public required Camera camera;
    /// <summary>
    /// Must follow the order of GameTables.Weapons, because Row and Weapon read both lists with the
    /// same index.
    /// </summary>
    public List<SceneObject> racked = [];
    public int selected;
    /// <summary>0 the whole rack, 1 the chosen weapon, 2 its skins on the bench.</summary>
    public int view;

    private readonly List<SceneObject> bench = [];
    /// <summary>
    /// Keyed by rack index; a weapon with no entry uses skin 0.
    /// </summary>
    private readonly Dictionary<int, int> skins = [];
    private readonly Dictionary<int, int> attachmentSets = [];
    private SceneObject? stands;

    public WeaponRow Row => GameTables.Weapons[selected];

    public SceneObject Weapon => racked[selected];

    public IReadOnlyList<SceneObject> Bench => bench;

    public string Status
    {
        get
        {
            // Empty mount points and destroyed attachments yield null, which OfType drops from the
            // list.
            var mounted = Weapon.Get<WeaponAttachmentObject>()!.allAttachmentPoints.Select(point => point.instance?.Alive?.Name).OfType<string>();
            return $"{Row.ItemId} in {SkinsOf(Row)[skins.GetValueOrDefault(selected)].Finish.Name}; {string.Join(", ", mounted)}";
        }
    }

    public void Select(int index)
    {
        // Wraps both ways: with five weapons, -1 becomes 4 and 5 becomes 0. The rack must not be
        // empty, or the remainder divides by zero.
        selected = (index % racked.Count + racked.Count) % racked.Count;
        foreach (var copy in bench)
            copy.DestroyNow();
        bench.Clear();
        stands?.DestroyNow();
        var stand = new MeshBuilder().Use(Surfaces.Steel).Paint(Paints.DarkSteel, gloss: 0.4f);

        var row = Row;
        var rowSkins = SkinsOf(row);
        // A mesh 1.2 long gives 1.2 * 0.55 + 0.06 = 0.72; one of 0.8 gives 0.5 and is raised to
        // 0.6.
        var spacing = MathF.Max(0.6f, GunModels.Of(row.ItemId).Model.Mesh.Bounds.Size.Z * BenchScale + 0.06f);
        for (var i = 0; i < rowSkins.Count; i++)
        {
            // Centres the row on the bench: four skins at spacing 0.6 stand at -0.9, -0.3, 0.3 and
            // 0.9, and a single skin stands at 0.
            var at = ArmorySample.BenchCentre + new Vector3((i - (rowSkins.Count - 1) / 2f) * spacing, 0.17f, 0f);
            var copy = Resources.Load<Template>(row.PrefabName)!.Instantiate(at, Quaternion.Identity);
            var post = at + new Vector3(0.1f * BenchScale, 0f, 0f);
            stand.Box(post with { Y = ArmorySample.BenchTop + 0.006f }, new Vector3(0.12f, 0.012f, 0.08f), 0.004f)
                .Cylinder(post with { Y = ArmorySample.BenchTop }, post, 0.006f, 8)
                .Box(post, new Vector3(0.03f, 0.012f, 0.04f), 0.003f);
            copy.Transform.LocalScale = Vector3.One * BenchScale;
            // Copies differ only in skin; they share the attachment set of the selected weapon.
            Dress(copy, row, rowSkins[i], attachmentSets.GetValueOrDefault(selected));
            bench.Add(copy);
        }

        stands = new SceneObject("Stands");
        stands.AddModel(stand.ToModel("Stands"));
        Dress(Weapon, row, rowSkins[skins.GetValueOrDefault(selected)], attachmentSets.GetValueOrDefault(selected));
        Frame();
    }

    public void NextSkin()
    {
        skins[selected] = (skins.GetValueOrDefault(selected) + 1) % SkinsOf(Row).Count;
        Select(selected);
    }

    public void NextAttachments()
    {
        // Grows without wrapping, since mount points can offer different numbers of choices; Dress
        // takes the remainder for each.
        attachmentSets[selected] = attachmentSets.GetValueOrDefault(selected) + 1;
        Select(selected);
    }

    public void NextView()
    {
        view = (view + 1) % 3;
        Frame();
    }

    /// <summary>A flash and a shot's sound, and one tracer to each target, which marks it where it lands.</summary>
    public void Fire()
    {
        var muzzle = Weapon.Transform.Find(WeaponTemplates.MuzzleName)!;
        muzzle.Get<MuzzleFlash>()?.showMuzzleFlash();
        if (Weapon.GetInChildren<GunSoundSource>() is { } sound)
            sound.Play(sound.shotLoopInterval > 0f ? 3 : 1);

        // Each surface after the first needs a scene object named "Target " plus its name, or the
        // lookup fails here.
        foreach (var target in WeaponEffects.Surfaces.Skip(1))
        {
            var panel = Scene.FindNamed("Target " + target.Name)!.Transform;
            var aim = panel.Position + new Vector3(Rng.Range(-0.25f, 0.25f), Rng.Range(-0.25f, 0.25f), -0.05f);
            StartRoutine(Tracer(muzzle.Position, aim, ImpactManager.InstanceName(target.Material)));
        }
    }

    // The loadout managers wake with the scene, after it is built.
    protected override void Start() => Select(selected);

    private IEnumerator<Wait> Tracer(Vector3 from, Vector3 to, string material)
    {
        var tracer = PoolManager.Spawn(WeaponEffects.Tracer, from, Quaternion.Look(to - from));
        // A pooled tracer can still hold the trail of its last flight, which would streak across
        // to the new muzzle position.
        tracer.Get<TrailRenderer>()?.Clear();
        // A target 30 units away is reached in 0.1 seconds.
        var flight = Vector3.Distance(from, to) / BulletSpeed;
        for (var time = 0f; time < flight; time += Time.Delta)
        {
            tracer.Transform.Position = from.LerpTo(to, time / flight);
            yield return Wait.Frame;
        }

        // The loop ends before the last step is drawn, so the tracer is set on the exact hit
        // point.
        tracer.Transform.Position = to;
        ImpactManager.SpawnBulletHitEffect(to, Vector3.Back, material, null, false, 1f);
        PoolManager.Despawn(tracer, 0.2f);
    }

    private void Frame()
    {
        var weapon = Weapon.Transform.Position;
        var look = view switch
        {
            1 => new View(weapon + new Vector3(-0.16f, 0.06f, -1f), weapon + new Vector3(-0.16f, 0f, 0f)),
            2 => ArmorySample.BenchView,
            _ => ArmorySample.Overview,
        };
        camera.Transform.SetPose(look.Eye, look.Rotation);
    }

    private static List<SkinRow> SkinsOf(WeaponRow row) => [.. GameTables.Skins.Where(skin => skin.Weapon == row)];

    /// <summary>Puts on the skin and, for each mount point, the set-th attachment that the weapon takes there.</summary>
    private static void Dress(SceneObject weapon, WeaponRow row, SkinRow skin, int set)
    {
        var dresser = weapon.Get<WeaponAttachmentObject>()!;
        dresser.SetWeaponSkin(Resources.Load<Material>(skin.MaterialName)!, false);
        // Select depends on this instance, so it can't run before the loadout managers have woken.
        var manager = WeaponAttachmentManager.Instance;
        var accepted = row.Attachments.Select(manager.GetAttachment).OfType<WeaponAttachmentSO>().ToList();
        List<WeaponAttachment> entries = [];
        foreach (var point in accepted.GroupBy(attachment => attachment.attachmentPoint))
        {
            var choices = point.ToList();
            // Marks one choice per mount point: set 5 picks index 1 of two choices and index 2 of
            // three. The rest are passed on as unselected.
            entries.AddRange(choices.Select((attachment, i) => new WeaponAttachment { attachment = attachment, selected = i == set % choices.Count }));
        }

        dresser.ShowWeaponAttachments(entries);
    }
}
