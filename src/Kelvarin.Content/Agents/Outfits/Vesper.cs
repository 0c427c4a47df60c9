/*
 * Puts a hood, mask and split coat over the shared Tailor body, with glowing strips on top. Hood
 * binds its parts to Head; LongCoat blends the coat between Spine and Chest and gives each tail to
 * a thigh. Dress calls both and then adds the paired limb pieces. Paint carries over from part to
 * part within a chain, even across a change of bone.
 */
using static Kelvarin.Content.Agents.Tailor;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>An infiltrator: a peaked hood, a long split coat, glowing optics.</summary>
internal static class Vesper
{
    private const uint Suit = 0x2A2838, Coat = 0x56408C, Lining = 0x372A5C, Plate = 0x8A8FA6, Dark = 0x15141C, Glow = 0x5CFFD8;

    public static Tailor Dress()
    {
        var body = new Tailor(girth: 0.93f).Trunk(Suit, waist: 0.94f).Legs(Suit).Arms(Lining).Hands(Dark, Dark)
            .Boots(Dark, Plate, top: 0.4f).Belt(Dark, Lining).ThighRig(Dark).KneePads(Plate, Dark).Skull(Dark);

        Hood(body);
        LongCoat(body);
        // Bearings 0 to 180 pass through 90, the outer side of the right arm, and Pair mirrors
        // this for the left. The leg strip keeps the Glow paint set for the forearm.
        return body.Pair(() => body
            .On(RightUpperArm).Paint(Plate, gloss: 0.6f)
            .Wrap([new(1.39f, 0.088f, 0.078f), new(1.47f, 0.08f, 0.078f), new(1.515f, 0.03f, 0.04f)], 0f, 180f, ArmX, steps: 4)
            .On(RightLowerArm).Facets([new(0.93f, 0.041f, 0.044f), new(1.08f, 0.055f, 0.057f)], ArmX, sides: 6)
            .Paint(Glow, glow: 0.9f).Block(ArmX + 0.047f, 1.005f, 0f, 0.008f, 0.1f, 0.012f, roll: -5f)
            .On(RightLowerLeg).Block(LegX, 0.27f, -0.066f, 0.012f, 0.14f, 0.008f, pitch: -5f));
    }

    /// <summary>
    /// The hood is open from 318 through 0 to 42 degrees. The mask is narrower and reaches 80
    /// degrees each way, so its edges disappear behind the hood. The last section's middle lies
    /// 0.085 back, which sweeps the peak to the rear.
    /// </summary>
    private static void Hood(Tailor body) => body.On(Head)
        .Paint(Coat).Wrap([new(1.53f, 0.09f, 0.1f), new(1.62f, 0.112f, 0.135f, -0.005f), new(1.735f, 0.108f, 0.148f, -0.008f)],
            42f, 318f, steps: 8)
        .Facets([new(1.728f, 0.109f, 0.156f, -0.002f), new(1.795f, 0.08f, 0.135f, -0.025f), new(1.84f, 0.012f, 0.06f, -0.085f)],
            sides: 8)
        .Paint(Plate, gloss: 0.6f)
        .Wrap([new(1.555f, 0.04f, 0.05f, 0.055f), new(1.6f, 0.073f, 0.094f, 0.018f), new(1.645f, 0.081f, 0.103f, 0.01f)], -80f,
            80f, steps: 4)
        .Lenses(Suit, Glow, glow: 1f, radius: 0.023f)
        .Paint(Glow, glow: 0.9f).Block(0f, 1.605f, 0.113f, 0.008f, 0.05f, 0.008f);

    /// <summary>
    /// The coat ends at 1.04 and the tails begin at 1, with the belt covering 0.984 to 1.036
    /// between them. Each tail spans 108 to 176 degrees, so the mirrored pair leaves a slit of 8
    /// degrees behind and an open front.
    /// </summary>
    private static void LongCoat(Tailor body) => body
        .On(Spine, 1.11f, Chest, 1.25f).Paint(Coat).Wrap(
            [new(1.04f, 0.148f, 0.11f), new(1.2f, 0.146f, 0.114f), new(1.33f, 0.168f, 0.125f, 0.004f), new(1.44f, 0.18f, 0.11f)],
            28f, 332f, steps: 10)
        .On(Chest).Paint(Lining).Facets([new(1.4f, 0.2f, 0.135f), new(1.495f, 0.2f, 0.112f, -0.008f),
            new(1.55f, 0.085f, 0.09f, -0.012f)])
        .Paint(Plate, gloss: 0.6f).Block(0f, 1.31f, 0.11f, 0.13f, 0.15f, 0.04f).Block(0f, 1.28f, -0.128f, 0.1f, 0.22f, 0.045f)
        .Paint(Glow, glow: 0.9f).Block(0f, 1.325f, 0.13f, 0.036f, 0.036f, 0.008f, roll: 45f)
        .Block(0f, 1.28f, -0.15f, 0.018f, 0.15f, 0.008f)

        // Each tail follows its own thigh, so that the coat parts in a stride.
        .Pair(() => body.On(Hips, 1f, RightUpperLeg, 0.78f)
            .Paint(Coat).Wrap([new(0.58f, 0.225f, 0.175f), new(0.8f, 0.205f, 0.162f), new(0.93f, 0.185f, 0.148f),
                new(1f, 0.158f, 0.12f)], 108f, 176f, steps: 3)
            .Paint(Glow, glow: 0.8f).Wrap([new(0.565f, 0.227f, 0.177f), new(0.58f, 0.226f, 0.176f)], 108f, 176f, steps: 3));
}
