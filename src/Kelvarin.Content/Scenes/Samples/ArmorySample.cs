/*
 * Builds a scene in which the catalog's weapons hang on a rack above a skins bench, beside target
 * panels. Build makes the stage first, because the rack, bench and targets are parented to its
 * Level, then adds the pool and impact managers, and last the Armory component that the keys
 * drive. The size of the rack follows from the number of weapon rows. RackSlot is the one source
 * of weapon positions, used both to hang the weapons and to place the pegs beneath them, so the
 * two stay aligned.
 */
using Kelvarin.Content.Effects;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Weapons;

namespace Kelvarin.Content.Scenes;

/// <summary>Every weapon of the catalog on a rack, dressed with its attachments, its skins on a bench below, and targets to shoot.</summary>
public static class ArmorySample
{
    /// <summary>The rack is a grid of this many columns, filled row by row from the top.</summary>
    public const int Columns = 3;

    /// <summary>
    /// The board, its frame and its pegs are modelled around this point, so moving it carries the
    /// rack and the weapons along. The wall block behind has its own fixed position and does not
    /// follow.
    /// </summary>
    public static readonly Vector3 RackCentre = new(0f, 1.55f, 2f);
    public static readonly Vector2 Cell = new(1.35f, 0.42f);
    public static readonly Vector3 BenchCentre = new(0f, BenchTop, 0.7f);
    public static readonly Vector3 TargetCentre = new(3.2f, 1.3f, 2f);

    public static void Build()
    {
        PersistentObject.Ensure();
        var stage = new SampleStage("Armory", "Every weapon with its attachments, and the skins of the chosen one on the bench. Fire at the four surfaces.",
            Overview);
        new SceneObject("Pool").Add<PoolManager>();
        WeaponEffects.AddImpactManager(stage.Level);
        AddRackWall(stage);
        AddTargets(stage);

        var armory = new SceneObject("Armory").Add(new Armory { camera = stage.Camera });
        // Weapons are added in table order, so position i in racked is row i of the weapon table
        // and hangs in RackSlot(i).
        foreach (var (index, row) in GameTables.Weapons.Index())
            armory.racked.Add(Hang(row, RackSlot(index)));

        // The lambdas read the selection when the key is pressed. No range check is made here:
        // from index 0 the left key passes -1, so limiting the index rests with Select.
        stage.Bind(Key.Right, "Next weapon", () => armory.Select(armory.selected + 1))
            .Bind(Key.Left, "Previous weapon", () => armory.Select(armory.selected - 1))
            .Bind(Key.S, "Next skin on the rack", armory.NextSkin)
            .Bind(Key.A, "Next set of attachments", armory.NextAttachments)
            .Bind(Key.F, "Fire at the targets", armory.Fire)
            .Bind(Key.C, "Look at the rack, the weapon or the bench", armory.NextView)
            .Show(() => armory.Status);
    }

    /// <summary>The rack and the targets, right of the sample's card.</summary>
    public static View Overview => new(new Vector3(-0.55f, 1.55f, -2.75f), new Vector3(-0.55f, 1.2f, 2f));

    /// <summary>
    /// Eye and target share the same x, so the view runs straight along z and tilts down a little
    /// towards the bench. The x left of the bench's middle moves the bench to the right on screen,
    /// clear of the card.
    /// </summary>
    public static View BenchView => new(new Vector3(-0.63f, 1.02f, -1.35f), new Vector3(-0.63f, 0.74f, 0.7f));

    public const float BenchTop = 0.55f;

    /// <summary>The middle of a rack cell, where the weapon's grip hangs.</summary>
    public static Vector3 RackSlot(int index)
    {
        // Rounds up, so a partly filled last row still counts: 7 weapons give (7 + 2) / 3 = 3
        // rows. AddRackWall repeats this sum and must stay in step with it.
        var rows = (GameTables.Weapons.Count + Columns - 1) / Columns;
        var column = index % Columns;
        var row = index / Columns;
        // Centres the grid on RackCentre, with row 0 on top. With 7 weapons, index 4 is column 1
        // of row 1, so both grid offsets are 0 and the slot is (-0.12, 1.55, 1.92); index 0 lies
        // one cell left and one up. The -0.08 in z brings the weapon in front of the board.
        return RackCentre + new Vector3((column - (Columns - 1) / 2f) * Cell.X - 0.12f, ((rows - 1) / 2f - row) * Cell.Y, -0.08f);
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so each weapon row's PrefabName has to
    /// resolve to a template.
    /// </summary>
    private static SceneObject Hang(WeaponRow row, Vector3 at) => Resources.Load<Template>(row.PrefabName)!.Instantiate(at, Quaternion.Identity);

    private static void AddRackWall(SampleStage stage)
    {
        var rows = (GameTables.Weapons.Count + Columns - 1) / Columns;
        var size = new Vector2(Columns * Cell.X + 0.3f, rows * Cell.Y + 0.3f);
        var board = new MeshBuilder().Use(Surfaces.Planks).Paint(Color.Hex(0x7A5A3C))
            .Box(Vector3.Zero, new Vector3(size.X, size.Y, 0.04f), 0.01f);
        board.Use(Surfaces.Steel).Paint(Paints.DarkSteel, gloss: 0.4f);
        board.Box(new Vector3(0f, size.Y / 2f, -0.02f), new Vector3(size.X + 0.08f, 0.06f, 0.08f), 0.01f)
            .Box(new Vector3(0f, -size.Y / 2f, -0.02f), new Vector3(size.X + 0.08f, 0.06f, 0.08f), 0.01f);
        board.BothSides(_ => board.Box(new Vector3(size.X / 2f, 0f, -0.02f), new Vector3(0.06f, size.Y + 0.06f, 0.08f), 0.01f));
        for (var i = 0; i < GameTables.Weapons.Count; i++)
        {
            // The board's mesh is built around its own origin and placed at RackCentre later, so
            // the world position is turned back into a local one.
            var slot = RackSlot(i) - RackCentre;
            // Two pegs per weapon, just under the grip's height. They run from the board's front
            // face at z -0.02 out to -0.12, past the weapon's plane at -0.08.
            foreach (var x in (float[])[-0.16f, 0.2f])
                board.Cylinder(new Vector3(slot.X + x, slot.Y - 0.045f, -0.02f), new Vector3(slot.X + x, slot.Y - 0.045f, -0.12f), 0.008f, 8);
        }

        var bench = new MeshBuilder().Use(Surfaces.Planks).Paint(Color.Hex(0x8C6A48))
            .Box(new Vector3(0f, -0.03f, 0f), new Vector3(3.6f, 0.06f, 0.9f), 0.012f);
        bench.Use(Surfaces.Steel).Paint(Paints.DarkSteel, gloss: 0.4f);
        foreach (var x in (float[])[-1.7f, 1.7f])
        {
            // Legs span y -0.55 to -0.05. With the bench placed at BenchTop, 0.55, they reach the
            // floor at 0 and run slightly into the slab, leaving no gap. Changing BenchTop means
            // changing the legs too.
            foreach (var z in (float[])[-0.38f, 0.38f])
                bench.Box(new Vector3(x, -0.3f, z), new Vector3(0.06f, 0.5f, 0.06f), 0.01f);
        }

        stage.Level.AddChild("Rack", RackCentre).AddModel(board.ToModel("Rack"), isStatic: true);
        stage.Level.AddChild("Bench", BenchCentre).AddModel(bench.ToModel("Bench"), isStatic: true);
        // Its front face is at z 2.1, just behind the rack and the targets, and it is wide enough
        // to back both.
        stage.AddBlock("Rack wall", new Vector3(0.9f, 1.5f, 2.3f), new Vector3(6.4f, 3f, 0.4f));
    }

    private static void AddTargets(SampleStage stage)
    {
        // The first surface is left out. The rest fill a grid two wide.
        foreach (var (index, surface) in WeaponEffects.Surfaces.Skip(1).Index())
        {
            var (look, paint) = surface.Name switch
            {
                "Metal" => (Surfaces.MetalPanel, Paints.Steel),
                "Wood" => (Surfaces.Planks, Paints.Timber),
                "Dirt" => (Surfaces.Soil, Color.Hex(0x8A7458)),
                _ => (Surfaces.Concrete, Color.Hex(0x8F8B85)),
            };
            // Index 0 is top left, 1 top right, 2 and 3 the row below. Centres are 0.75 apart and
            // panels 0.7 wide, which leaves a gap of 0.05. A fifth panel would be centred at y
            // 0.18 and sink into the floor.
            var panel = stage.Level.AddChild("Target " + surface.Name, TargetCentre + new Vector3(index % 2 * 0.75f - 0.37f, (1 - index / 2) * 0.75f - 0.37f, 0f));
            panel.AddModel(new MeshBuilder().Use(look).Paint(paint).Box(Vector3.Zero, new Vector3(0.7f, 0.7f, 0.1f), 0.01f).ToModel(surface.Name), isStatic: true);
            // The collider takes its material from the surface itself, while the look above is
            // picked by name, so a renamed surface falls back to the concrete look but keeps its
            // own material.
            panel.Add(new BoxCollider { Size = new Vector3(0.7f, 0.7f, 0.1f), Material = surface.Material });
        }
    }
}
