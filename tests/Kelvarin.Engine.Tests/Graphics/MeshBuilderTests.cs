/*
 * Checks that the shapes a MeshBuilder makes are solid, and that a skinned mesh follows its bones.
 * Solids pairs a build step with the volume worked out for it; Names feeds the keys to the theory,
 * which looks the entry up again, builds it at a tilted place and measures the mesh. The skinning
 * test needs a world for its scene objects and must store the bind poses before it bends a bone.
 */
namespace Kelvarin.Engine.Tests.Graphics;

public sealed class MeshBuilderTests
{
    private static readonly Vector3 From = new(1, 2, 3);
    /// <summary>
    /// The offset (2, -1, 2) is 3 long, which gives the beam 3 × 1 × 2 = 6 and the cone π × 3 / 3 =
    /// π.
    /// </summary>
    private static readonly Vector3 To = From + new Vector3(2, -1, 2);
    /// <summary>
    /// An L with an area of 3: 2 deep as a prism it holds 6, and 1 deep as a profile it holds 3
    /// less the chamfers.
    /// </summary>
    private static readonly Vector2[] Elbow = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    private static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(From, new Vector3(1, 2, 3)), 6),
        ["chamfered box"] = (mesh => mesh.Box(From, new Vector3(2), chamfer: 0.2f), 7.563f),
        ["pyramid"] = (mesh => mesh.TaperedBox(From, new Vector3(2, 3, 2), Vector2.Zero), 4),
        ["beam"] = (mesh => mesh.Beam(From, To, new Vector2(1, 2)), 6),
        ["concave prism"] = (mesh => mesh.Prism(Elbow, 1, 3), 6),
        ["chamfered profile"] = (mesh => mesh.Profile(Elbow, 1, chamfer: 0.1f), 2.92f),
        ["cone"] = (mesh => mesh.Cone(From, To, 1, 0, sides: 48), MathF.PI),
        ["faceted limb"] = (mesh => mesh.Limb(From, To, 0.3f, 0.3f, sides: 48, smooth: false), 0.955f),
        ["ellipsoid"] = (mesh => mesh.Ellipsoid(From, new Vector3(1, 2, 3), sides: 64), 8 * MathF.PI),
        ["bent tube"] = (mesh => mesh.Tube([Vector3.Zero, Vector3.Up * 2, new(2, 2, 0)], 0.5f, sides: 48), MathF.PI),
        ["mirrored pair"] = (mesh => mesh.BothSides(_ => mesh.Box(From, Vector3.One)), 2),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // The signed volume comes out right only if the surface is closed and every triangle faces outwards.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_shape_is_closed_and_faces_outwards(string name)
    {
        var builder = new MeshBuilder();
        // Away from the origin a hole would change the sum below, whereas a closed surface gives
        // the same volume anywhere.
        using (builder.At(new Vector3(3, -2, 1), yaw: 30, roll: 10))
            Solids[name].Build(builder);
        var mesh = builder.ToMesh();

        var volume = 0f;
        foreach (var corners in mesh.SubMeshes[0].Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            var facing = Vector3.Cross(b - a, c - a);
            // The signed volume of the tetrahedron between the triangle and the origin: triangles
            // facing away from the origin add, those facing it subtract, and what lies outside the
            // shape cancels out.
            volume += Vector3.Dot(a, facing) / 6;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(mesh.Normals[corner], facing) > -1e-6f));
        }

        Assert.InRange(volume / Solids[name].Volume, 0.99f, 1.01f);
    }

    [Fact]
    public void A_skinned_mesh_follows_its_bones_from_the_pose_it_was_bound_in()
    {
        using var world = new TestWorld();
        var body = new SceneObject("Body") { Transform = { Position = From } };
        var elbow = body.AddChild("Elbow", Vector3.Up).Transform;
        var skin = body.Add(new SkinnedMeshRenderer { Bones = [body.Transform, elbow] });
        skin.Mesh = new MeshBuilder().Bones(0, Vector3.Zero, 1, Vector3.Up * 2)
            .Face(Vector3.Zero, Vector3.Up * 2, Vector3.Forward).ToMesh();
        skin.Mesh.BindPoses = skin.CurrentBindPoses();

        // The second corner is 1 above the elbow; a turn of -90 degrees about Z lays that offset
        // along X, so it ends at (1, 1, 0) from the body.
        elbow.LocalRotation = Quaternion.Euler(0, 0, -90);

        var posed = skin.ToInstance(new Matrix4x4[2]).PosedVertices().ToList();
        Assert.True(posed[0].Approximately(From));
        Assert.True(posed[1].Approximately(From + new Vector3(1, 1, 0)));
    }
}
