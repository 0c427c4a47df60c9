/*
 * Checks the editor-style helpers and small components of the tools namespace: mesh grouping and
 * welding, image scaling, posing, flying and jumping. The mesh and image tests call static
 * functions on hand-made data and need no frames. The component tests open a TestWorld first,
 * build their scene objects in it and step it by hand, so what a component does per frame shows
 * only after a Step. No state passes from one test to another.
 */
using Kelvarin.Game.Tools;

namespace Kelvarin.Game.Tests.Tools;

public sealed class ToolboxTests
{
    /// <summary>
    /// Parts are packed in order, and a new chunk opens when the next part would overfill the
    /// current one. 40,000 + 30,000 is too many, so the second part starts a chunk, where 20,000
    /// more still fit: 1, 2. A part of 70,000 is over the limit alone and gets its own chunk, while
    /// 3 + 65,531 = 65,534 share one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40_000, 30_000, 20_000 }, new[] { 1, 2 })]
    [InlineData(new[] { 60_000, 10_000 }, new[] { 1, 1 })]
    [InlineData(new[] { 70_000, 3, 65_531 }, new[] { 1, 2 })]
    public void Chunks_keep_their_order_and_stay_within_the_vertex_limit(int[] vertexCounts, int[] partsPerChunk)
    {
        using var world = new TestWorld();
        var root = new SceneObject("Root").Transform;
        // Each part has one triangle, so a chunk's TriangleCount tells how many parts went into
        // it. The count must be at least 3, or index 2 would point past the vertices.
        var parts = vertexCounts.Select(count =>
            new MeshPart(new Mesh { Vertices = [Vector3.Up, Vector3.Right, .. new Vector3[count - 2]], SubMeshes = [[0, 1, 2]] }, 0, Matrix4x4.Identity));

        KOVAR_SceneBaker.CombineList(root, [.. parts], null, isSkinned: false, [], []);

        Assert.Equal(partsPerChunk, root.Children.Select(chunk => chunk.Require<MeshRenderer>().Mesh!.TriangleCount));
    }

    /// <summary>
    /// A cell reaches half its size to either side of its centre, and the half itself belongs to
    /// the cell further out: 499.9 is in cell 0, 500 in cell 1. A negative size does not flip the
    /// sign of the cell, and a size of zero puts everything in cell 0.
    /// </summary>
    [Theory]
    [InlineData(499.9f, 1000, 0)]
    [InlineData(500f, 1000, 1)]
    [InlineData(-500f, -1000, -1)]
    [InlineData(30_000f, 0, 0)]
    public void Cell_zero_is_centred_on_the_origin(float x, int size, int cell) =>
        Assert.Equal(cell, GroupKey.At(null, Vector3.Right * x, size).region.X);

    [Fact]
    public void Welding_joins_equal_vertices_and_keeps_a_triangle_only_where_it_first_occurs()
    {
        Vector3[] corners = [Vector3.Zero, Vector3.Up, Vector3.Right];

        // Vertices 3 to 5 weld onto 0 to 2, so the second submesh reads 0, 1, 2, 1, 2, 0. Its
        // first triangle already occurs in the first submesh and is dropped. 1, 2, 0 has the same
        // corners but another order, so it stays.
        var welded = MeshUtil.SimpleMesh(new Mesh { Vertices = [.. corners, .. corners], SubMeshes = [[0, 1, 2], [3, 4, 5, 4, 5, 3]] });

        Assert.Equal(corners, welded.Vertices);
        Assert.Equal([[0, 1, 2], [1, 2, 0]], welded.SubMeshes);
        Assert.Empty(welded.Normals);
    }

    [Fact]
    public void Shrinking_averages_resizing_samples_and_a_width_of_zero_does_nothing()
    {
        Color[] source = [new(1f, 0f, 0f), new(0f, 0f, 1f), Color.Clear, Color.White];
        var result = new Color[2];

        KOVAR_GfxUtil.ImageShrink(source, 4, 1, result, 0, 1);
        Assert.Equal([default, default], result);

        KOVAR_GfxUtil.ImageShrink(source, 4, 1, result, 2, 1);
        // Red and blue average to half of each, and 127.5 truncates to 7F. The clear pixel has no
        // weight beside the white one: the result is full white, not half-transparent grey.
        Assert.Equal([0x7F007FFFu, 0xFFFFFFFFu], result.Select(KOVAR_GfxUtil.ColorToInt));

        // Resizing mixes nothing: with four pixels going into two, it takes every second one, at 0
        // and 2.
        KOVAR_GfxUtil.ImageResize(source, 4, 1, result, 2, 1);
        Assert.Equal([source[0], source[2]], result);
    }

    [Fact]
    public void The_rest_pose_is_rebuilt_from_the_bind_poses()
    {
        using var world = new TestWorld();
        var rig = new SceneObject("Rig");
        var arm = rig.AddChild("Arm", Vector3.Up).Transform;
        arm.LocalEulerAngles = new Vector3(0f, 90f, 30f);
        var hand = arm.SceneObject.AddChild("Hand", Vector3.Forward).Transform;
        var skin = rig.Add(new SkinnedMeshRenderer { Bones = [arm, hand], RootBone = arm });
        // The bind poses are taken while the arm is still turned, so they hold the only record of
        // that pose once both bones are moved below.
        skin.Mesh = new Mesh { BindPoses = [.. skin.Bones.Select(bone => BoneManager.CreateBoneBindPose(bone!, rig.Transform))] };
        var (position, rotation) = (hand.Position, hand.Rotation);

        (arm.LocalEulerAngles, hand.LocalPosition) = (Vector3.Zero, Vector3.One);
        rig.Add<PoseManager>().RestoreRestPose();

        // The hand's world position depends on the arm too, so this one check fails if either bone
        // is restored wrongly.
        Assert.True(hand.Position.Approximately(position) && hand.Rotation.Approximately(rotation));
    }

    [Fact]
    public void A_manager_finds_its_renderer_when_enabled_and_names_a_missing_pose_and_bone()
    {
        using var world = new TestWorld();
        var logged = new List<string>();
        world.World.Logged += entry => logged.Add(entry.Message);
        var rig = new SceneObject("Rig");
        var arm = rig.AddChild("Arm", Vector3.Up).Transform;
        var skin = rig.AddChild("Body").Add(new SkinnedMeshRenderer { Bones = [arm], RootBone = rig.Transform });
        var poses = rig.Add<PoseManager>();
        Assert.Same(skin, poses.skinnedRenderer);

        var pose = new RigPose("Reach", [new PoseTransform("Arm", Vector3.One, Quaternion.Identity, Vector3.One), new("Tail", default, default, default)]);
        poses.SetPose(pose);
        Assert.Equal(Vector3.One, arm.LocalPosition);
        Assert.Equal(["Pose bone Tail has no valid associated bone!"], logged);
        // The exact match also shows that the exception carries no parameter name, which .NET
        // would append to the message.
        Assert.Equal("Trying to set null pose to PoseManager Rig!", Assert.Throws<ArgumentNullException>(() => poses.SetPose(null)).Message);
    }

    [Fact]
    public void A_flyer_drives_the_body_it_is_given_and_stops_itself_without_a_camera()
    {
        using var world = new TestWorld();
        var body = new SceneObject("Body").Add(new RigidBody { UsesGravity = false });
        var flyer = new SceneObject("Flyer");
        flyer.AddChild("Eye").Add<Camera>();
        flyer.Add(new Player_Controller { _rigidbody = body, _moveSpeed = 3f });
        // This one has no camera below it. It shares the body with the flyer.
        var grounded = new SceneObject("Grounded").Add(new Player_Controller { _rigidbody = body });

        world.World.Input.Press(Key.W);
        world.Step(3);

        Assert.Equal(Vector3.Forward * 3f, body.Velocity);
        Assert.False(grounded.Enabled);
    }

    [Fact]
    public void A_jump_that_a_ceiling_ended_does_not_shorten_the_next()
    {
        using var world = new TestWorld();
        new SceneObject("Floor").Add(new BoxCollider { Size = new Vector3(9f, 1f, 9f), Center = Vector3.Down / 2f });
        var ceiling = new SceneObject("Ceiling").Add(new BoxCollider { Size = new Vector3(9f, 1f, 9f), Center = Vector3.Up * 4.5f });
        var body = new SceneObject("Walker") { Layer = Layers.LocalPlayer, Transform = { Position = Vector3.Up * 1.2f } };
        body.Add<CapsuleCollider>();
        body.Add(new DemoCharacterController { walkAble = LayerMask.Of(Layers.Default) });

        // Gives the highest point of one jump. Two frames let the body settle, the key goes down
        // and up before the next frame, and 120 frames leave time to land before the next call.
        float JumpHeight()
        {
            world.Step(2);
            world.World.Input.Press(Key.Space);
            world.World.Input.Release(Key.Space);
            return Enumerable.Range(0, 120).Max(_ =>
            {
                world.Step();
                return body.Transform.Position.Y;
            });
        }

        ceiling.Enabled = false;
        var free = JumpHeight();
        ceiling.Enabled = true;
        // The ceiling's underside is at 4 m. The capped jump must come between two free ones,
        // since only the third can show a leftover of the second.
        Assert.True(JumpHeight() < free - 0.1f);
        ceiling.Enabled = false;
        Assert.Equal(free, JumpHeight(), 0.01f);
    }
}
