/*
 * Makes the clothed body parts, from trunk to face, that outfits chain together before adding
 * gear. Each method sets its paint and bones, adds geometry and returns the Tailor. Paired parts
 * are written for the right, and Pair runs them again for the left. Girth widens sections without
 * moving their heights, so the parts still meet at the joints; the head ignores it, which lets
 * headgear use fixed sizes.
 */
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

// The clothed body that every outfit starts from.
internal sealed partial class Tailor
{
    private const uint Sole = 0x1B1D21, EyeWhite = 0xEDE8E0, Iris = 0x23201F;

    /// <param name="waist">Below 1 nips the waist in.</param>
    public Tailor Trunk(uint shirt, float waist = 1f)
    {
        // Both formulas give pure Spine at 1.11, so the weights join without a jump. Height 1.055
        // is half Hips and half Spine, and 1.18 half Spine and half Chest.
        Mesh.Skin(point => point.Y < 1.11f
            ? new BoneWeight((int)Hips, (int)Spine, Scalar.InverseLerp(1f, 1.11f, point.Y))
            : new BoneWeight((int)Spine, (int)Chest, Scalar.InverseLerp(1.11f, 1.25f, point.Y)));

        // The shoulders reach the arms whatever the girth, since every body has its joints in the same places.
        return Paint(shirt).Shell(Girthed(
            new(0.99f, 0.148f, 0.105f), new(1.1f, 0.138f * waist, 0.1f * waist), new(1.2f, 0.148f * waist, 0.108f, 0.004f),
            new(1.33f, 0.168f, 0.12f, 0.008f), new(1.425f, 0.195f / girth, 0.105f), new(1.482f, 0.19f / girth, 0.072f, -0.006f),
            new(1.528f, 0.06f, 0.055f, -0.012f)), sides: 12);
    }

    public Tailor Legs(uint trousers)
    {
        Paint(trousers).On(Hips).Shell(Girthed(
            new(0.815f, 0.05f, 0.05f), new(0.86f, 0.145f, 0.1f, -0.008f), new(0.94f, 0.168f, 0.118f, -0.008f),
            new(1.02f, 0.15f, 0.106f)), sides: 12);

        return Pair(() =>
        {
            // The blend is centred on the knee at 0.5. Baggy is added from 0.38 to 0.76 but not at
            // the ankle, which has to fit inside the boot.
            On(RightUpperLeg, 0.56f, RightLowerLeg, 0.44f).Shell(Girthed(
                new(0.19f, 0.042f, 0.046f), new(0.27f, 0.053f, 0.059f), new(0.38f, 0.064f + baggy, 0.072f + baggy, -0.008f),
                new(0.5f, 0.062f + baggy, 0.066f + baggy), new(0.58f, 0.07f + baggy, 0.077f + baggy),
                new(0.76f, 0.085f + baggy, 0.095f + baggy), new(0.9f, 0.085f, 0.098f), new(0.98f, 0.055f, 0.07f)),
                LegX, sides: 8);

            // A blended joint thins out as it folds; the ball inside keeps its volume.
            On(RightLowerLeg).Ball(LegX, 0.5f, 0f, (0.06f + baggy) * girth, sides: 6);
        });
    }

    /// <param name="skin">Given, the sleeves are rolled up to show it.</param>
    public Tailor Arms(uint sleeve, uint? skin = null) => Pair(() =>
    {
        Section[] forearm = [new(0.88f, 0.029f, 0.033f), new(0.96f, 0.037f, 0.04f), new(1.07f, 0.049f, 0.051f),
            new(1.15f, 0.045f, 0.047f)];
        Paint(skin ?? sleeve).On(RightLowerArm).Shell(Girthed(forearm), ArmX, sides: 8);
        // Forearm and upper arm are each fixed to one bone and meet at 1.15; the ball is wider
        // than both there and fills the bend.
        Paint(sleeve).Ball(ArmX, 1.15f, 0f, 0.05f * girth);
        if (skin is not null)
            Band(new Section(1.11f, 0.057f, 0.059f).Scaled(girth), 0.05f, ArmX, sides: 8);

        On(RightUpperArm).Shell(Girthed(
            new(1.15f, 0.048f, 0.05f), new(1.27f, 0.056f, 0.061f), new(1.36f, 0.06f, 0.064f), new(1.425f, 0.066f, 0.07f),
            new(1.47f, 0.05f, 0.055f), new(1.487f, 0.018f, 0.022f)), ArmX, sides: 8);
    });

    /// <summary>Half closed, so that they suit a grip, a handguard and a ledge alike.</summary>
    public Tailor Hands(uint glove, uint fingers) => Pair(() =>
    {
        Paint(glove).On(RightLowerArm).Band(new Section(0.9f, 0.037f, 0.041f).Scaled(girth), 0.052f, ArmX, sides: 8);
        On(RightHand).Block(0.209f, 0.838f, 0f, 0.042f, 0.105f, 0.084f);
        Paint(fingers).Block(0.194f, 0.777f, 0f, 0.066f, 0.028f, 0.08f, roll: 14f).Block(0.163f, 0.79f, 0f, 0.02f, 0.042f, 0.074f)
            .Rod(new(0.196f, 0.856f, 0.032f), new(0.166f, 0.812f, 0.05f), 0.017f, 0.012f, sides: 5);
    });

    /// <param name="top">How far up the shin they reach.</param>
    public Tailor Boots(uint leather, uint trim, float top = 0.27f) => Pair(() =>
    {
        // The rim widens with height to clear the trousers: top 0.36 and baggy 0.008 grow it by
        // 0.16 * 0.143, about 0.023, and top 0.2 by nothing. Top must stay above 0.17, the section
        // below it, to keep the order from the bottom up.
        var rim = new Section(top, 0.053f, 0.06f, -0.005f).Grown((top - 0.2f) * (0.095f + baggy * 6f)).Scaled(girth);
        var width = 0.104f * girth;
        Paint(leather, gloss: 0.2f).On(RightLowerLeg)
            .Shell([.. Girthed(new(0.08f, 0.047f, 0.055f), new(0.17f, 0.049f, 0.055f)), rim], LegX, sides: 8);
        Paint(trim).Band(rim.Grown(0.006f), 0.03f, LegX, sides: 8);

        // Inside this scope x = 0 is the middle of the foot.
        using (Mesh.At(Vector3.Right * LegX))
        {
            Paint(leather, gloss: 0.2f).On(RightFoot).Mesh.Profile(
                [new(-0.072f, 0.02f), new(0.13f, 0.02f), new(0.13f, 0.078f), new(0.045f, 0.14f), new(-0.058f, 0.14f)], width,
                0.016f);
            // Toes overlap the foot from z 0.1 to 0.13 to cover the joint as it bends, and are 4
            // mm narrower so that the sides do not coincide.
            On(RightToes).Mesh.Profile(
                [new(0.1f, 0.02f), new(0.205f, 0.02f), new(0.195f, 0.06f), new(0.1f, 0.082f)], width - 0.004f, 0.014f);
            // The front sole is still bound to the toes. Both soles reach from the ground at 0 up
            // to 0.025, just into the leather that starts at 0.02.
            Paint(Sole).Block(0f, 0.0125f, 0.158f, width, 0.025f, 0.1f).On(RightFoot)
                .Block(0f, 0.0125f, 0.024f, width + 0.004f, 0.025f, 0.2f);
        }
    });

    /// <param name="jaw">Below 1 narrows the chin.</param>
    public Tailor Skull(uint colour, float jaw = 1f)
    {
        Paint(colour).On(Neck, 1.52f, Head, 1.6f)
            .Shell(Girthed(new(1.48f, 0.056f, 0.056f, -0.012f), new(1.6f, 0.05f, 0.054f, -0.006f)), sides: 8);
        return On(Head).Shell(
        [
            new(1.548f, 0.03f * jaw, 0.028f, 0.062f), new(1.582f, 0.062f * jaw, 0.072f, 0.026f),
            new(1.635f, 0.076f, 0.092f, 0.011f), new(1.695f, 0.081f, 0.097f, 0.006f),
            new(1.752f, 0.075f, 0.09f, 0.003f), new(1.79f, 0.042f, 0.054f),
        ]);
    }

    /// <summary>
    /// Each layer stands a little further out: the white ends at z 0.1 and the iris at 0.102,
    /// before the yaw.
    /// </summary>
    public Tailor Eyes(uint brow) => On(Head).Pair(() =>
        Paint(EyeWhite).Block(0.034f, 1.674f, 0.096f, 0.03f, 0.017f, 0.008f, yaw: 10f)
        .Paint(Iris, gloss: 0.6f).Block(0.032f, 1.674f, 0.0985f, 0.015f, 0.018f, 0.007f, yaw: 10f)
        .Paint(brow).Block(0.036f, 1.698f, 0.097f, 0.036f, 0.005f, 0.01f, yaw: 10f, roll: 7f)
        .Paint(Iris).Block(0.036f, 1.6835f, 0.098f, 0.036f, 0.004f, 0.009f, yaw: 10f, roll: 6f));

    /// <summary>Nose, mouth and ears.</summary>
    public Tailor Features(uint skin, uint lips)
    {
        // The nose lies on the middle line, so it is built once, outside Pair.
        On(Head).Paint(skin).Mesh.TaperedBox(new(0f, 1.65f, 0.098f), new(0.022f, 0.038f, 0.03f), new(0.45f, 0.25f));
        // Each half of the mouth reaches 1 mm past the middle, so the mirrored halves join.
        return Pair(() => Paint(skin).Block(0.08f, 1.662f, 0f, 0.014f, 0.042f, 0.024f)
            .Paint(lips).Block(0.009f, 1.608f, 0.096f, 0.02f, 0.007f, 0.008f, roll: 11f));
    }

    /// <summary>
    /// Scales half width and half depth, leaving height and forward offset alone.
    /// </summary>
    private Section[] Girthed(params Section[] sections) => Array.ConvertAll(sections, section => section.Scaled(girth));
}
