/*
 * Checks that merging several skinned meshes into one keeps their shape, materials and bounds, and
 * that merging can be repeated. Arm builds the body, its bones and three pieces with Piece; the
 * tests add a SkinnedMeshCombiner to the body and compare what Combine returns with those pieces.
 * Posed gives the vertices as the bones place them, which lets separate pieces and the merged skin
 * be compared in order. Combine disables the pieces, so whatever is expected of them is worked out
 * beforehand where the pose matters.
 */
namespace Kelvarin.Engine.Tests.Graphics;

public sealed class SkinnedMeshCombinerTests
{
    private static readonly Material Cloth = new("Cloth"), Leather = new("Leather");

    // A three-bone arm; two sleeves list the bones in different orders, and a glove binds the hand somewhere else.
    private static (SceneObject Body, Transform[] Bones, SkinnedMeshRenderer[] Pieces) Arm()
    {
        var body = new SceneObject("Body") { Transform = { Position = new Vector3(1, 0, 2) } };
        var shoulder = body.AddChild("Shoulder", Vector3.Up).Transform;
        var elbow = shoulder.SceneObject.AddChild("Elbow", Vector3.Up).Transform;
        var hand = elbow.SceneObject.AddChild("Hand", Vector3.Up).Transform;
        // The elbow is bone 1 here and bone 0 in the lower sleeve, so a merge that copied bone
        // indices unchanged would tie vertices to the wrong bone.
        var upper = Piece(body, "Upper sleeve", [shoulder, elbow], Cloth, 0f, 1.5f);
        var lower = Piece(body, "Lower sleeve", [elbow, hand], Cloth, 1.5f, 3f);
        var glove = Piece(body, "Glove", [hand], Leather, 3f, 3.4f);
        // The hand is 3 above the body, so the translation brings it to the origin, as the
        // sleeve's bind pose does; the scale of 2 is what makes this one differ and doubles the
        // glove when posed. It replaces the pose that Piece had set.
        glove.Mesh!.BindPoses = [Matrix4x4.CreateTranslation(0, -3, 0) * Matrix4x4.CreateScale(2f)];
        return (body, [shoulder, elbow, hand], [upper, lower, glove]);
    }

    /// <summary>
    /// The heights from and to count from the shoulder, which is 1 above the body, hence the + 1f.
    /// With two bones the weights blend from the first at the bottom to the second at the top; a
    /// single bone carries the whole piece.
    /// </summary>
    private static SkinnedMeshRenderer Piece(SceneObject body, string name, Transform[] bones, Material material, float from, float to)
    {
        var skin = body.AddChild(name).Add(new SkinnedMeshRenderer { Bones = bones, Materials = [material] });
        var builder = new MeshBuilder();
        if (bones.Length == 1)
            builder.Bone(0);
        else
            builder.Bones(0, Vector3.Up * (from + 1f), 1, Vector3.Up * (to + 1f));
        skin.Mesh = builder.Box(new Vector3(0f, (from + to) / 2f + 1f, 0f), new Vector3(0.3f, to - from, 0.3f)).ToMesh(name);
        // Taken while the arm is still straight, so the mesh is bound in the pose it was modelled
        // in.
        skin.Mesh.BindPoses = skin.CurrentBindPoses();
        return skin;
    }

    private static List<Vector3> Posed(params IEnumerable<SkinnedMeshRenderer> skins) =>
        [.. skins.SelectMany(skin => skin.ToInstance(new Matrix4x4[skin.BoneCount]).PosedVertices())];

    [Fact]
    public void The_merged_skin_shares_each_bone_once_per_bind_pose_and_moves_as_its_pieces_did()
    {
        using var world = new TestWorld();
        var (body, bones, pieces) = Arm();
        var combiner = body.Add<SkinnedMeshCombiner>();
        // Bending the joints before the merge makes a wrong bone or bind pose show up as moved
        // vertices; in the straight pose some mistakes would cancel out.
        bones[1].LocalRotation = Quaternion.Euler(0, 0, -70);
        bones[2].LocalRotation = Quaternion.Euler(40, 0, 0);
        var expected = Posed(pieces);

        var merged = combiner.Combine()!;

        Assert.Equal(SkinnedMeshCombiner.ResultName, merged.Transform.Parent!.Name);
        Assert.Same(merged.Transform, body.Transform.Find(SkinnedMeshCombiner.ResultName)!.Children[0]);

        // The sleeves bind the elbow alike and share it; the glove's hand is bound apart from the sleeve's.
        Assert.Equal([bones[0], bones[1], bones[2], bones[2]], merged.Bones);
        Assert.Equal(pieces.Sum(piece => piece.Mesh!.Vertices.Length), merged.Mesh!.Vertices.Length);
        Assert.Equal(pieces.Sum(piece => piece.Mesh!.TriangleCount), merged.Mesh.TriangleCount);
        Assert.All(pieces, piece => Assert.False(piece.Enabled));

        var posed = Posed(merged);
        Assert.Equal(expected.Count, posed.Count);
        // The pairs rely on the merged mesh keeping the vertices in the order of the pieces.
        Assert.All(expected.Zip(posed), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f, $"{pair.First} moved to {pair.Second}"));
    }

    [Fact]
    public void The_merged_mesh_has_one_sub_mesh_per_material_and_the_pieces_bounds()
    {
        using var world = new TestWorld();
        var (body, _, pieces) = Arm();
        // The pieces hang from the body without an offset, so their mesh bounds share one space
        // and can be joined by smallest and largest corner.
        var bounds = pieces.Select(piece => piece.Mesh!.Bounds).Aggregate((a, b) => new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));

        var merged = body.Add<SkinnedMeshCombiner>().Combine()!;

        Assert.Equal([Cloth, Leather], merged.Materials);
        Assert.Equal(2, merged.Mesh!.SubMeshes.Length);
        // Both sleeves are cloth and so share the first sub-mesh; its length counts indices, three
        // to a triangle.
        Assert.Equal(pieces[0].Mesh!.TriangleCount + pieces[1].Mesh!.TriangleCount, merged.Mesh.SubMeshes[0].Length / 3);
        Assert.True(merged.Mesh.Bounds.Min.Approximately(bounds.Min) && merged.Mesh.Bounds.Max.Approximately(bounds.Max));
    }

    [Fact]
    public void Merging_again_replaces_the_earlier_result_from_the_same_pieces()
    {
        using var world = new TestWorld();
        var (body, _, pieces) = Arm();
        var combiner = body.Add<SkinnedMeshCombiner>();
        var first = combiner.Combine()!;

        // The pieces are disabled by now and the first result hangs below the body, yet the second
        // merge must take the former and skip the latter; otherwise the vertex count would be zero
        // or too high.
        var second = combiner.Combine()!;

        // The destroyed renderer converts to false although the reference itself is not null.
        Assert.False(first);
        Assert.Single(body.Transform.Children, child => child.Name == SkinnedMeshCombiner.ResultName);
        Assert.Equal(pieces.Sum(piece => piece.Mesh!.Vertices.Length), second.Mesh!.Vertices.Length);
    }
}
