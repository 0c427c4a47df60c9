namespace Kelvarin.Engine.Tests.Graphics;

public sealed class MeshCoarseningTests
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    /// <summary>Each with its volume, and the share of its triangles that should stay at most.</summary>
    public static TheoryData<string, float, float> Shapes => new()
    {
        { "ellipsoid", 4 * MathF.PI / 3 * 0.3f * 0.2f * 0.5f, 0.4f },
        { "chamfered boxes", 2 * 0.4f * 0.3f * 0.2f, 0.75f },
    };

    private static Mesh Build(string name)
    {
        var builder = new MeshBuilder();
        using (builder.At(new Vector3(0.3f, -0.2f, 1), yaw: 30, roll: 10))
        {
            if (name == "ellipsoid")
                builder.Paint(Red).Ellipsoid(Vector3.Zero, new Vector3(0.3f, 0.2f, 0.5f), sides: 96);
            else
                builder.Paint(Red).Box(Vector3.Zero, new Vector3(0.4f, 0.3f, 0.2f), chamfer: 0.01f)
                    .Paint(Blue).Box(new Vector3(0.4f, 0, 0), new Vector3(0.4f, 0.3f, 0.2f), chamfer: 0.01f);
        }

        return builder.ToMesh(name);
    }

    // The signed volume comes out right only if the welded surface is still closed and faces outwards; a chamfer is a
    // sliver of it.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_coarse_copy_is_lighter_closed_and_stays_within_its_coarseness(string name, float volume, float share)
    {
        var mesh = Build(name);
        var coarse = mesh.Coarsened(cell: 0.03f);

        Assert.InRange(coarse.TriangleCount, 1, mesh.TriangleCount * share);
        Assert.Equal(mesh.SubMeshes.Length, coarse.SubMeshes.Length);
        var (signed, against) = (0f, 0);
        foreach (var corners in coarse.SubMeshes[0].Chunk(3))
        {
            var (a, b, c) = (coarse.Vertices[corners[0]], coarse.Vertices[corners[1]], coarse.Vertices[corners[2]]);
            var facing = Vector3.Cross(b - a, c - a);
            signed += Vector3.Dot(a, facing) / 6;
            against += corners.Any(corner => Vector3.Dot(coarse.Normals[corner], facing) < 0) ? 1 : 0;
        }

        // Welding folds the odd sliver over; the light of the rest still comes from the right side.
        Assert.InRange(against, 0, coarse.TriangleCount / 50);
        Assert.InRange(signed / volume, 0.9f, 1.02f);
        Assert.True(IsClosed(mesh));
        Assert.True(IsClosed(coarse), "Every edge meets another, running the other way.");
        Assert.All(coarse.Vertices, vertex => Assert.Contains(mesh.Vertices, source => Vector3.Distance(vertex, source) <= coarse.Coarseness));
        Assert.True(coarse.Coarsened(0.03f).Coarseness > coarse.Coarseness);
    }

    private static bool IsClosed(Mesh mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var corners in mesh.SubMeshes.SelectMany(indices => indices.Chunk(3)))
        {
            for (var i = 0; i < 3; i++)
            {
                var edge = (mesh.Vertices[corners[i]], mesh.Vertices[corners[(i + 1) % 3]]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        return edges.All(edge => edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1)) == edge.Value);
    }

    [Fact]
    public void Welding_keeps_paint_apart()
    {
        var mesh = Build("chamfered boxes");
        var coarse = mesh.Coarsened(cell: 0.03f);

        // The two boxes touch: where they meet, red and blue stand at one place, but no triangle takes on the other's paint.
        foreach (var corners in coarse.SubMeshes[0].Chunk(3))
            Assert.Single(corners.Select(corner => coarse.Colors[corner]).Distinct());
        Assert.True(coarse.Colors.ToHashSet().SetEquals([Red, Blue]));
    }

    // Two blocks, one on each bone, meet at the elbow: welding them there would tear one's corners after the other's bone.
    [Fact]
    public void A_coarse_skin_bends_with_the_bones_of_its_mesh()
    {
        using var world = new TestWorld();
        var body = new SceneObject("Body");
        var elbow = body.AddChild("Elbow", Vector3.Up).Transform;
        var skin = body.Add(new SkinnedMeshRenderer { Bones = [body.Transform, elbow] });
        var arm = new MeshBuilder().Bone(0).Box(new Vector3(0, 0.5f, 0), new Vector3(0.4f, 1, 0.4f), chamfer: 0.01f)
            .Bone(1).Box(new Vector3(0, 1.5f, 0), new Vector3(0.4f, 1, 0.4f), chamfer: 0.01f).ToMesh("Arm");
        arm.BindPoses = skin.CurrentBindPoses();
        var coarse = arm.Coarsened(cell: 0.03f);
        elbow.LocalRotation = Quaternion.Euler(0, 0, -90);

        Assert.InRange(PosedVolume(coarse) / PosedVolume(arm), 0.9f, 1.02f);

        float PosedVolume(Mesh mesh)
        {
            skin.Mesh = mesh;
            var posed = skin.ToInstance(new Matrix4x4[2]).PosedVertices().ToList();
            return mesh.SubMeshes[0].Chunk(3).Sum(corners =>
                Vector3.Dot(posed[corners[0]], Vector3.Cross(posed[corners[1]] - posed[corners[0]], posed[corners[2]] - posed[corners[0]])) / 6);
        }
    }
}
