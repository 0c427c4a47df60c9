using Kelvarin.Content.Agents;
using Kelvarin.Content.Effects;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Weapons;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// What the range gives to shoot at: two standing bodies, plates on posts that a launcher's round knocks flat, and red barrels
/// that blow up and set each other off.
/// </summary>
public static class RangeTargets
{
    /// <summary>A barrel stands on its middle, so that the ray for its blast starts above the ground.</summary>
    public const float BarrelMiddle = 0.45f;

    private static readonly Color BarrelRed = Color.Hex(0xC8372D);
    private static readonly Color PlateRed = Color.Hex(0xD8402E);
    private static readonly Color Soot = Color.Hex(0x2A2624);

    /// <summary>Near and far plates, facing the spawn.</summary>
    public static readonly Vector3[] Targets = [new(-4f, 0f, 24f), new(0f, 0f, 26f), new(4f, 0f, 24f), new(9f, 0f, 0f), new(-9f, 0f, -4f)];

    /// <summary>Bodies to shoot at, near and far, facing the spawn.</summary>
    public static readonly Vector3[] Dummies = [new(4f, 0f, -3f), new(-3f, 0f, 20f)];

    /// <summary>A cluster of three close enough to chain, and a pair.</summary>
    public static readonly Vector3[] Barrels = [new(-8f, 0f, 4f), new(-7.2f, 0f, 4.5f), new(-8.4f, 0f, 5.2f), new(7f, 0f, 10f), new(7.8f, 0f, 10.6f)];

    private static readonly Lazy<Model> PlateModel = new(() =>
    {
        var mesh = new MeshBuilder();
        mesh.Steel(Paints.DarkSteel).Beam(new Vector3(0f, 0f, 0.04f), new Vector3(0f, 1.05f, 0.04f), new Vector2(0.08f, 0.06f), 0.01f);
        mesh.Steel(Paints.DarkSteel).Box(new Vector3(0f, 0.03f, 0.04f), new Vector3(0.5f, 0.06f, 0.35f), 0.01f);
        foreach (var (radius, color, z) in ((float, Color, float)[])[(0.4f, Paints.Chalk, 0f), (0.28f, PlateRed, -0.01f), (0.16f, Paints.Chalk, -0.02f), (0.06f, PlateRed, -0.03f)])
            mesh.Matt(color).Cylinder(new Vector3(0f, 1.35f, z), new Vector3(0f, 1.35f, z - 0.02f), radius, sides: 20);
        return mesh.ToModel("Range target");
    });

    private static readonly Lazy<Model> WreckModel = new(() =>
    {
        var mesh = new MeshBuilder();
        mesh.Matt(Soot).Lathe([new(0f, 0f), new(0.34f, 0f), new(0.3f, 0.35f), new(0.36f, 0.42f), new(0f, 0.42f)], 9);
        mesh.Matt(BarrelRed.Shade(0.35f)).Lathe([new(0.305f, 0.12f), new(0.325f, 0.16f), new(0.305f, 0.2f)], 9);
        return mesh.ToModel("Barrel wreck");
    });

    public static Template Target { get; } = new("Range Target", root =>
    {
        root.AddModel(PlateModel.Value);
        var plate = root.AddChild("Plate", new Vector3(0f, 1.35f, -0.02f));
        plate.Tag = "Target";
        plate.Layer = Layers.Prop;
        plate.Add(new BoxCollider { Size = new Vector3(0.8f, 0.8f, 0.06f) });
        root.Add(new TargetScript());

        // Falls away from the shooter, about its foot.
        root.Add(new PoseClipPlayer { Clips = [PoseClip.Turn(TargetScript.DownClip, 0.35f, Quaternion.Identity, Quaternion.Euler(88f, 0f, 0f))] });
    });

    /// <summary>What a barrel leaves: a scorched stump that stands on the barrel's foot.</summary>
    public static Template Wreck { get; } = new("Barrel Wreck", root => root.AddChild("Model", Vector3.Down * BarrelMiddle).AddModel(WreckModel.Value));

    public static Template Barrel { get; } = BarrelOf(() => new NetworkView());

    /// <summary>A barrel placed with its scene, under the view id that every client gives it.</summary>
    public static Template SceneBarrel(int viewId) => BarrelOf(() => new NetworkView(viewId));

    private static Template BarrelOf(Func<NetworkView> view) => new("Explosive Barrel", root =>
    {
        root.Layer = Layers.Prop;
        root.Tag = "DamageableObject";
        root.Add(view());
        root.Add(new CylinderCollider { Radius = 0.3f, Height = 0.9f });
        var model = root.AddChild("Model", Vector3.Down * BarrelMiddle);
        model.AddModel(Props.Drum(BarrelRed).Model);
        root.Add<NetworkDamageableObject>();
        root.Add(new ExplosiveBarrelScript
        {
            explosionPrefab = Explosions.Explosion,
            destroyedBarrelPrefab = Wreck,
            layerMask = Rounds.BlastMask,
            worldmask = Rounds.BlastWalls,
            maxTime = 0.2f,
        });
    });

    /// <summary>An agent that stands to be shot, with its bones behind the capsule that bullets meet first.</summary>
    public static Template Dummy { get; } = new("Training Dummy", root =>
    {
        var model = AgentModel.Template(GameTables.Agents[1].ItemId).Instantiate(root.Transform).Require<CharacterModel>();
        var parent = root.AddChild("Hit Box Parent");
        parent.Tag = HitBoxParent.hitTag;
        parent.Add(new CapsuleCollider { Radius = 0.45f, Height = 2f, Center = new Vector3(0f, 0.95f, 0f) });
        root.Add(new TrainingDummy
        {
            model = model,
            hitBoxParent = parent.Add<HitBoxParent>(),
            damageReceiver = root.Add<NetworkDamageReceiver>(),
        });
    });

    public static void Build(SceneObject parent)
    {
        var range = parent.AddChild("Targets");
        foreach (var at in Targets)
            Target.Instantiate(at, Quaternion.Identity, range.Transform);
        foreach (var at in Dummies)
            Dummy.Instantiate(at, Quaternion.Euler(0f, 180f, 0f), range.Transform);
        foreach (var (i, at) in Barrels.Index())
            Barrel.Instantiate(at + Vector3.Up * BarrelMiddle, Quaternion.Euler(0f, i * 37f, 0f), range.Transform);
    }
}
