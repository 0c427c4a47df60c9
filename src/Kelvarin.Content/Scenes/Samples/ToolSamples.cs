/*
 * Builds three interactive scenes, each around a SampleStage that holds the title, the first view,
 * the key bindings and a status line. A build method lays out its objects first and binds keys
 * last, since the bound lambdas capture the components just made and read their state later. The
 * bake scene gets its rows of props from AddCargo, and the cover scene sends its key press through
 * Probe, which clears and remakes all points. The pose scene switches one animator on and off, so
 * that idles and held poses do not compete for the same bones.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>The mesh baker, the cover generator and the pose tools at work.</summary>
public static class ToolSamples
{
    public static void BuildBake()
    {
        var stage = new SampleStage("Mesh baker", "Merges the cargo's meshes by material and grid cell. The picture must not change.",
            new View(new Vector3(0f, 7f, -13f), new Vector3(-2f, 0f, 1f)));
        var cargo = AddCargo("Cargo", columns: 10, Vector3.Zero);
        // Automatic baking is off here, so this cargo stays unmerged until B is pressed and the
        // count of enabled renderers can be compared before and after.
        var baker = cargo.Add(new KOVAR_SceneBaker { m_autoBake = false, m_regionSize = 8, m_seprateShadow = true });
        AddCargo("Baked at start", columns: 2, new Vector3(12f, 0f, 4f)).Add<TestRuntimeWork>();

        var spinner = stage.Level.AddChild("Spinner", new Vector3(0f, 2.2f, 9f));
        spinner.AddModel(Props.Crate(1.2f).Model);
        spinner.Add(new AutoRotation { m_angleVelocity = 40f });
        stage.Bind(Key.B, "Bake", baker.StartBake)
            .Bind(Key.S, "Stop or start the spinner", () => spinner.Require<AutoRotation>().m_auto ^= true)
            .Show(() => $"Meshes drawn: {cargo.GetAllInChildren<MeshRenderer>().Count(each => each.Enabled)}");
    }

    public static void BuildCoverPoints()
    {
        var stage = new SampleStage("Cover points", "Probes a low wall, a long wall, its end and a pillar, and marks what offers cover.",
            new View(new Vector3(-2f, 6f, -11f), new Vector3(-2.5f, 0.5f, 0f)));
        stage.AddBlock("Low wall", new Vector3(-7f, 0.5f, 1f), new Vector3(3f, 1f, 0.6f));
        stage.AddBlock("Long wall", new Vector3(0f, 1.25f, 1f), new Vector3(6f, 2.5f, 0.6f));
        stage.AddBlock("Pillar", new Vector3(6f, 1.25f, 1f), new Vector3(1f, 2.5f, 1f));

        // The target stands at z 5, behind the low wall as seen from the tester at z 0, and its
        // half turn makes it face back towards both.
        var creator = new SceneObject("Cover").Add<CoverCreator>();
        var target = new SceneObject("Target") { Transform = { Position = new Vector3(-7f, 0f, 5f), EulerAngles = Vector3.Up * 180f } };
        AgentRig.Build(target, AgentRig.BotId, ShowroomAnimations.Controller);
        var tester = creator.SceneObject.AddChild("Tester", new Vector3(-7f, 0f, 0f)).Add(new CoverTester { obj = target.Transform });

        stage.Bind(Key.P, "Probe the four places", () => Probe(creator, -7f, 0f, -2.6f, 6f))
            .Bind(Key.X, "Remove the points", creator.RemoveAll)
            .Bind(Key.T, "Turn the target round", () => target.Transform.Rotate(0f, 180f, 0f))
            .Show(() => $"{creator.allCoverPoints.Count} points; the target {(tester.validCover ? "faces the cover" : "looks away")}");
    }

    public static void BuildPoses()
    {
        var stage = new SampleStage("Rig poses", "Captures every bone of a moving agent, and puts that pose or the modelled one back.",
            new View(new Vector3(-0.6f, 1.3f, -3.2f), new Vector3(-0.6f, 1f, 0f)));
        var agent = new SceneObject("Agent") { Transform = { EulerAngles = Vector3.Up * 180f } };
        var animator = AgentRig.Build(agent, GameTables.Agents[0].ItemId, ShowroomAnimations.Controller).Animator;
        var poses = agent.Add<PoseManager>();
        // Space increments before it indexes, so the first press plays entry 1 and the modulo
        // brings entry 0 round last: with three idles, 1, 2, 0.
        var idle = 0;

        // The animator must stop before the pose is set, or its next update would write over the
        // bones. Only Space turns it on again. With nothing captured, TakeLast(1) is empty, so V
        // stops the animator and sets no pose.
        void Hold(Action pose)
        {
            animator.Enabled = false;
            pose();
        }

        stage.Bind(Key.Space, "Play the next idle", () =>
            {
                animator.Enabled = true;
                animator.Play(ShowroomAnimations.Idles[++idle % ShowroomAnimations.Idles.Count]);
            })
            .Bind(Key.C, "Capture the pose", () => poses.SaveCurrentPose($"Pose {poses.poses.Count + 1}"))
            .Bind(Key.V, "Restore the captured pose", () => Hold(() => poses.poses.TakeLast(1).ToList().ForEach(poses.SetPose)))
            .Bind(Key.R, "Restore the modelled pose", () => Hold(poses.RestoreRestPose))
            .Show(() => $"Poses captured: {poses.poses.Count}");
    }

    private static SceneObject AddCargo(string name, int columns, Vector3 center)
    {
        Piece[] kinds = [Props.Crate(0.9f), Props.Drum(Theme.Blue.Shade(0.7f)), Props.Crate(0.6f), Props.Drum(Paints.Marking)];
        var cargo = new SceneObject(name);
        for (var i = 0; i < columns * 6; i++)
        {
            // The scale of 1.6 applies to the grid offset and not to the center. Ten columns give
            // 60 items, with x from -4.5 to 4.5 and z from -2.5 to 2.5 before scaling, so -7.2 to
            // 7.2 and -4 to 4 around the center.
            var item = cargo.AddChild("Item", center + new Vector3(i % columns - (columns - 1) / 2f, 0f, i / columns - 2.5f) * 1.6f);
            item.Transform.LocalEulerAngles = Vector3.Up * (i * 37);
            // Adding the row number shifts the order of kinds on each row: with ten columns, item
            // 0 takes kind 0 and item 10, right behind it, takes (10 + 1) % 4 = 3.
            item.AddModel(kinds[(i + i / columns) % kinds.Length].Model);
        }

        return cargo;
    }

    private static void Probe(CoverCreator creator, params float[] places)
    {
        creator.RemoveAll();
        // Where is lazy, so each point is added just before its own pass through the body, and the
        // last entry of the list is that point. Turning the query into a list first would add all
        // points at once and pin every label to the last one. Places that are refused are skipped.
        foreach (var x in places.Where(x => creator.AddCoverPoint(new Vector3(x, 0f, 0f))))
        {
            var point = creator.allCoverPoints[^1];
            var pin = new MeshBuilder().Paint(Theme.Good, glow: 0.5f).Cone(Vector3.Back * 0.35f, new Vector3(0f, 0.7f, -0.35f), 0.02f, 0.22f);
            point.SceneObject.AddModel(pin.ToModel("Pin"));
            point.SceneObject.AddChild("Kind", new Vector3(0f, 0.4f, -1.2f)).Add(new WorldLabel { Text = $"{point.initializationData.coverType}" });
        }
    }
}
