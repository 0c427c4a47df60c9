/*
 * Dresses a small test body and checks how clothing is stitched to its bones, how pieces replace
 * or hide one another, and how the finished meshes are merged. Body builds the skeleton and slots,
 * Clothing builds templates with a skeleton of their own, and Piece and Prop wrap templates as
 * items for the actor. Stitcher is tested on its own first, then through AddBodyPart. Destroyed
 * objects are looked at only after a world step, and the actor tests also step once before they
 * dress the body.
 */
using Kelvarin.Game.OlderSet.Clothing;
using Part = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;

namespace Kelvarin.Game.Tests.OlderSet;

public sealed class BodyAssemblyTests
{
    // A body whose bones are root > Hips > Spine > Head, and slots for hair and the upper body.
    private static (Actor Actor, Transform[] Bones) Body()
    {
        var body = new SceneObject("Body");
        var chain = new List<Transform>();
        var parent = body;
        foreach (var name in (string[])["root", "Hips", "Spine", "Head"])
        {
            parent = parent.AddChild(name, Vector3.Up * 0.5f);
            chain.Add(parent.Transform);
        }

        var hair = body.AddChild("Hair");
        var shirt = body.AddChild("Bare chest");
        var actor = body.Add(new Actor
        {
            bodyParts = [new() { bodyPartType = Part.Hair, bodyPartGameObject = hair }, new() { bodyPartType = Part.UpperBody, bodyPartGameObject = shirt }],
            bodyPartProp = [new() { bodyPartType = Part.UpperBody, holder = chain[2] }],
        });
        return (actor, [.. chain]);
    }

    /// <summary>Clothing on its own copy of the skeleton; a mesh may name a bone the body lacks.</summary>
    private static Template Clothing(string name, string[] bones, bool withProp = false, bool secondCopy = false, bool inactiveCopy = false) => new(name, root =>
    {
        var skeleton = root.AddChild(Stitcher.RootName);
        // The bones hang side by side under the skeleton root instead of in the body's chain, so
        // stitching can match them by name only.
        var own = bones.Select(bone => skeleton.AddChild(bone).Transform).ToArray();
        Skin(root, "Mesh", own);
        // The second copy has the same name but sits one level deeper, which lets a test tell the
        // two apart by path.
        if (secondCopy)
            Skin(root.AddChild("Inner"), "Mesh", own);
        if (inactiveCopy)
            Skin(root, "Spare", own).SceneObject.SetActive(false);
        if (withProp)
            root.Add(new ActorProp { bodyPartType = Part.UpperBody, propObject = root.AddChild("Badge") });
    });

    private static SkinnedMeshRenderer Skin(SceneObject parent, string name, Transform[] bones) =>
        parent.AddChild(name).Add(new SkinnedMeshRenderer { Bones = bones, Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh(name) });

    private static BodyItem Piece(int id, Part part, Template? template, params Part[] covers) => new()
    {
        ID = id,
        name = $"Piece {id}",
        bodyPartType = part,
        bodyItemGameObject = template,
        bodyPartTypesToDisable = [.. covers],
    };

    /// <summary>
    /// A piece of this type is attached rigidly to the holder of its body part instead of being
    /// stitched to the bones.
    /// </summary>
    private static BodyItem Prop(int id, Part part, Template template)
    {
        var piece = Piece(id, part, template);
        piece.addType = BodyItem.AddType.Prop;
        return piece;
    }

    [Fact]
    public void Stitched_clothing_takes_the_bodys_bones_by_name_and_leaves_missing_ones_empty()
    {
        using var world = new TestWorld();
        var (actor, bones) = Body();
        var clothing = Clothing("Coat", ["Hips", "Tail", "Spine"]).Instantiate();

        var stitched = Stitcher.Stitch(clothing, actor.SceneObject, "Coat on", 10);

        Assert.Equal("Coat on", stitched.Name);
        Assert.Same(actor.Transform, stitched.Transform.Parent);
        var skin = Assert.Single(stitched.GetAllInChildren<SkinnedMeshRenderer>());
        // The unknown Tail leaves a null in its place instead of being dropped. A mesh refers to
        // bones by index, so closing the gap would tie the Spine's vertices to the wrong bone.
        Assert.Equal([bones[1], null, bones[2]], skin.Bones);
        Assert.Same(bones[0], skin.RootBone);
        Assert.Equal(10, skin.SceneObject.Layer);
        // The source clothing is used up by the stitching and must be gone after one step.
        world.Step();
        Assert.False(clothing);
    }

    [Fact]
    public void Of_two_active_meshes_of_one_name_the_later_is_stitched_and_an_inactive_one_is_destroyed()
    {
        using var world = new TestWorld();
        var (actor, _) = Body();
        var clothing = Clothing("Coat", ["Spine"], secondCopy: true, inactiveCopy: true).Instantiate();
        var later = clothing.Transform.Find("Inner/Mesh")!;
        var spare = clothing.Transform.Find("Spare")!;

        var stitched = Stitcher.Stitch(clothing, actor.SceneObject, "Coat", 10);
        world.Step();

        // The very same transform is expected, so the mesh is moved over to the stitched object
        // and not copied.
        Assert.Same(later, Assert.Single(stitched.Transform.Children));
        Assert.False(spare);
    }

    [Fact]
    public void A_piece_that_covers_the_hair_hides_it_until_a_piece_that_covers_nothing_replaces_it()
    {
        using var world = new TestWorld();
        var (actor, _) = Body();
        world.Step();
        var hair = actor.Worn(Part.Hair)!;
        var bare = actor.Worn(Part.UpperBody)!;

        // The hood covers the hair, which is only switched off, whereas the bare chest shares the
        // coat's own slot and is destroyed. That difference is what allows the hair to come back.
        actor.AddBodyPart(Piece(1, Part.UpperBody, Clothing("Hooded coat", ["Spine"]), Part.Hair), false, 0);
        world.Step();
        Assert.False(hair.IsActiveSelf);
        Assert.False(bare);
        Assert.Equal("Piece 1", actor.Worn(Part.UpperBody)!.Name);

        actor.AddBodyPart(Piece(2, Part.UpperBody, Clothing("Shirt", ["Spine"])), false, 0);
        // The hair shows again at once, without a step, because the new piece covers nothing.
        Assert.True(hair.IsActiveSelf);
        Assert.Equal(2, actor.CurrentBodyItems[Part.UpperBody].ID);
    }

    [Fact]
    public void A_prop_carried_by_clothing_rides_on_its_holder_and_goes_with_the_piece()
    {
        using var world = new TestWorld();
        var (actor, bones) = Body();
        world.Step();

        actor.AddBodyPart(Piece(1, Part.UpperBody, Clothing("Jacket", ["Spine"], withProp: true)), false, 0);
        world.Step();
        // The badge must have left the clothing and be a direct child of the Spine bone, the upper
        // body's holder, at no offset.
        var badge = bones[2].Find("Badge")!.SceneObject;
        Assert.True(badge.Transform.LocalPosition.IsNearZero);

        actor.AddBodyPart(Piece(2, Part.UpperBody, Clothing("Shirt", ["Spine"])), false, 0);
        world.Step();
        // Hanging on the bone, the badge is outside the jacket's own hierarchy, so it has to be
        // removed along with the piece separately.
        Assert.False(badge);
    }

    [Fact]
    public void A_rigid_piece_sits_on_its_holder_and_one_without_a_holder_stays_put()
    {
        using var world = new TestWorld();
        var (actor, bones) = Body();
        world.Step();
        var cap = new Template("Cap", root => root.AddChild("Wool"));

        actor.AddBodyPart(Prop(1, Part.UpperBody, cap), false, 0);
        // Hair has no holder, so this cap is still recorded as worn but stays without a parent,
        // and a message is logged.
        actor.AddBodyPart(Prop(2, Part.Hair, cap), false, 0);

        Assert.Same(bones[2], actor.Worn(Part.UpperBody)!.Transform.Parent);
        Assert.Null(actor.Worn(Part.Hair)!.Transform.Parent);
        Assert.Contains(world.Entries, entry => entry.Message == "Prop helper is not setup!!");
    }

    [Fact]
    public void A_list_puts_on_one_piece_a_frame_skipping_empty_entries_then_says_it_is_done()
    {
        using var world = new TestWorld();
        var (actor, _) = Body();
        world.Step();
        // Six entries hold four pieces. None has a template, and the body has no slots for hands
        // and feet, yet all four must end up among the current items.
        var pieces = new List<BodyItem?>
        {
            Piece(1, Part.Hair, null), null, Piece(2, Part.UpperBody, null), Piece(3, Part.Hands, null), null, Piece(4, Part.Feet, null),
        };

        actor.StartRoutine(actor.AddListOfBodyItems(pieces));
        var worn = new List<int>();
        // The count is read before each step, and the first piece is already on when the routine
        // starts. Reads give 1, 2, 3, 4 and the fourth step sets the flag; a null that cost a
        // frame would repeat a number.
        for (var frame = 0; frame < 6 && !actor.clothsAdded; frame++)
        {
            // Only IDs above 0 are counted, so that just the listed pieces, numbered 1 to 4, make
            // up the total.
            worn.Add(actor.CurrentBodyItems.Count(entry => entry.Value.ID > 0));
            world.Step();
        }

        Assert.Equal([1, 2, 3, 4], worn);
        Assert.True(actor.clothsAdded);
    }

    [Fact]
    public void The_merged_object_is_found_only_after_a_merge()
    {
        using var world = new TestWorld();
        var (actor, _) = Body();
        world.Step();
        actor.AddBodyPart(Piece(1, Part.UpperBody, Clothing("Shirt", ["Spine", "Hips"])), false, 0);
        // Asking before any merge leaves the field null. It is filled by this call and not by the
        // merge, so the call is repeated after CombineMeshes.
        actor.GetMergedObject();
        Assert.Null(actor.mergedObject);

        actor.CleanUpMeshes();
        var combiner = actor.Require<SkinnedMeshCombiner>();
        // Cleaning a second time must reuse the combiner from the first instead of adding another.
        actor.CleanUpMeshes();
        actor.CombineMeshes();
        actor.GetMergedObject();

        Assert.Same(combiner, Assert.Single(actor.GetAll<SkinnedMeshCombiner>()));
        Assert.Equal((1024, false, SkinnedMeshCombiner.SkinQuality.FourBones), (combiner.AtlasSize, combiner.AtlasHasMipmaps, combiner.Quality));
        Assert.Same(combiner.Result!.Transform, actor.mergedObject);
    }
}
