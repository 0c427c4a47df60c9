/*
 * Checks the clothing that Outfitter makes and the shader that recolours it. The pieces are
 * compared with the numbering the web service uses, then put on a body one after another to see
 * that they follow its skeleton. The recolouring is computed directly through RecolorShader.Shade,
 * so no picture has to be drawn.
 */
using Kelvarin.Content.OlderSet;
using Kelvarin.Game.OlderSet.Clothing;
using Part = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;
using Sex = Kelvarin.Game.Loadout.CharacterDatabase.CharacterSex;

namespace Kelvarin.Content.Tests.OlderSet;

public sealed class WardrobeContentTests
{
    public static TheoryData<Sex> Sexes => [Sex.Male, Sex.Female];

    // The web service numbers clothing from 1000 in this order: male first, two pieces of each part in turn.
    [Fact]
    public void The_pieces_follow_the_web_services_numbering()
    {
        using var world = new TestWorld();
        var pieces = Outfitter.Pieces(Sex.Male).Concat(Outfitter.Pieces(Sex.Female)).ToList();

        // Two sexes, six parts and two pieces of each make 24, numbered 1000 to 1023.
        Assert.Equal(Enumerable.Range(1000, 24), pieces.Select(piece => piece.ID));
        // Dividing by 2 pairs the pieces and the remainder restarts the parts for the second sex:
        // 11 gives part 5, and 12 gives part 0 again. The cast relies on the order of the enum's
        // values.
        Assert.Equal(Enumerable.Range(0, 24).Select(i => (Part)(i / 2 % 6)), pieces.Select(piece => piece.bodyPartType));
    }

    [Theory]
    [MemberData(nameof(Sexes))]
    public void Every_piece_binds_to_the_bodys_own_bones_and_moves_with_them(Sex sex)
    {
        using var world = new TestWorld();
        // The controller is empty, so no animation moves the bones away from the rest pose that
        // the vertex check needs.
        var body = Outfitter.Body(sex, new AnimatorController()).Instantiate();
        var actor = body.Require<Actor>();
        var bones = body.Require<Animator>().Bones;
        world.Step();

        foreach (var piece in Outfitter.Pieces(sex))
        {
            actor.AddBodyPart(piece, false, 0);
            world.Step();
            var worn = actor.Worn(piece.bodyPartType)!;
            // A prop is not skinned. It only has to hang somewhere under the head bone, so the
            // checks on skin are skipped.
            if (piece.addType == BodyItem.AddType.Prop)
            {
                Assert.True(worn.Transform.IsWithin(bones[(int)HumanBodyBones.Head]), piece.name);
                continue;
            }

            var skin = Assert.Single(worn.GetAllInChildren<SkinnedMeshRenderer>());
            // The bones must be the body's own objects, since a copied skeleton would stay behind
            // when the body moves. Skinning pairs bones and bind poses by index, hence the equal
            // lengths.
            Assert.All(skin.Bones, bone => Assert.Contains(bone, bones));
            Assert.Equal(skin.Mesh!.BindPoses.Length, skin.Bones.Length);

            // At rest the stitched piece stands where it was modelled.
            var rest = skin.ToInstance(new Matrix4x4[skin.BoneCount]).PosedVertices().ToList();
            Assert.All(rest.Zip(skin.Mesh.Vertices), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-3f, piece.name));
        }

        // After all pieces are on, the stitcher's helper root must not remain under the body.
        Assert.DoesNotContain(body.Transform.Children, child => child.Name == Stitcher.RootName);
    }

    [Fact]
    public void The_recolouring_swaps_the_pattern_colour_and_leaves_the_others()
    {
        var (olive, sand, crimson) = (Color.Hex(0x5E6B3A), Color.Hex(0xC8B88A), Color.Hex(0x8C2A2A));
        var brown = Color.Hex(0x6B4A2E);
        var material = new BakeMaterial(RecolorShader.Shader);
        material.SetFloat("_linear", 1f);
        material.SetColor("_Color", Color.White);
        material.SetColor("_PatCol", olive);
        material.SetColor("_NewColor", crimson);
        material.SetFloat("_Range", 0.2f);
        material.SetFloat("_HueRange", 0.1f);

        Assert.True(Close(crimson, RecolorShader.Shade(olive, material)));
        Assert.True(Close(sand, RecolorShader.Shade(sand, material)));
        // Brown is about 0.15 from olive in plain RGB distance, within the _Range of 0.2. Its hue
        // is about 0.13 of a turn away, beyond the _HueRange of 0.1, so hue is what tells them
        // apart.
        Assert.True(Close(brown, RecolorShader.Shade(brown, material)), "a near colour of another hue");

        // The tint multiplies the result, so even a colour outside the pattern comes out at half
        // its value.
        material.SetColor("_Color", new Color(0.5f, 0.5f, 0.5f));
        Assert.True(Close(sand * new Color(0.5f, 0.5f, 0.5f), RecolorShader.Shade(sand, material)));
    }

    /// <summary>
    /// Adds up the differences of three channels and ignores alpha. The limit of 0.02 is about five
    /// steps of 255 in total.
    /// </summary>
    private static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f;
}
