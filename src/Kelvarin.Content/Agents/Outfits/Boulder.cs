/*
 * Dresses the shared skeleton as one agent by chaining calls on a single Tailor: first the soft
 * suit and boots, then helmet, cuirass and limb plates over them. On picks the bone that the next
 * shapes belong to, and Paint the colour they take, so the order of calls matters. Heights are
 * measured from the feet in the rest pose, not from the bone: the helmet starts near 1.55 because
 * the head joint is at 1.57. AgentRig calls Dress lazily and finishes the result into a model.
 */
using static Kelvarin.Content.Agents.Tailor;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>A broad breacher: heavy plates, a high collar, a visored helmet.</summary>
internal static class Boulder
{
    private const uint Suit = 0x30353D, Plate = 0x7C8794, Edge = 0x525B67, Dark = 0x1F2227, Stripe = 0xF2762E, Visor = 0xFFC65C;
    private const float Sheen = 0.4f;

    public static Tailor Dress()
    {
        var body = new Tailor(girth: 1.18f).Trunk(Suit).Legs(Suit).Arms(Suit).Hands(Dark, Edge)
            .Boots(Dark, Edge).Belt(Dark, Edge).ThighRig(Dark).KneePads(Stripe, Dark).Skull(Dark);

        // These two add to the same Tailor in place, so their return values can be dropped.
        Helmet(body);
        Cuirass(body);
        return body.Pair(() => LimbPlates(body));
    }

    /// <summary>
    /// Each shell must be larger than the one beneath to show. The visor's rings, 0.12 by about
    /// 0.145, stand just outside the edge wrap's 0.115 by 0.142, and their 63 degrees to either
    /// side of the front stay within its 95.
    /// </summary>
    private static void Helmet(Tailor body) => body.On(Head)
        .Paint(Plate, Sheen).Facets(
            [new(1.58f, 0.094f, 0.108f, 0.008f), new(1.66f, 0.108f, 0.125f, 0.004f), new(1.75f, 0.105f, 0.12f),
                new(1.805f, 0.076f, 0.09f), new(1.822f, 0.035f, 0.045f)])
        .Paint(Edge, Sheen).Wrap([new(1.55f, 0.085f, 0.122f, 0.014f), new(1.62f, 0.115f, 0.142f, 0.008f),
            new(1.735f, 0.116f, 0.138f)], -95f, 95f)
        .Paint(Visor, gloss: 0.9f, glow: 0.55f)
        .Wrap([new(1.662f, 0.12f, 0.146f, 0.005f), new(1.7f, 0.12f, 0.144f, 0.003f)], -63f, 63f, steps: 4)
        .Paint(Stripe).Strap(0.045f, new(0f, 1.745f, 0.118f), new(0f, 1.806f, 0.088f), new(0f, 1.826f, 0f),
            new(0f, 1.806f, -0.088f), new(0f, 1.75f, -0.118f), new(0f, 1.66f, -0.119f))
        .Pair(() => body.Paint(Dark).Rod(new(0.1f, 1.68f, -0.005f), new(0.128f, 1.68f, -0.005f), 0.036f, 0.028f)
            .Block(0.018f, 1.6f, 0.143f, 0.012f, 0.045f, 0.012f, pitch: 18f));

    /// <summary>
    /// Positive z is the front and negative z the back; a wrap from 85 to 275 degrees therefore
    /// passes behind the neck and leaves the throat open. The waist piece ends at height 1.2 with
    /// half-width 0.185, just where the chest plate begins, so move both together or a gap opens.
    /// </summary>
    private static void Cuirass(Tailor body) => body
        .On(Chest).Paint(Plate, Sheen).Facets(
            [new(1.2f, 0.185f, 0.148f), new(1.3f, 0.212f, 0.172f, 0.004f), new(1.43f, 0.212f, 0.16f),
                new(1.51f, 0.16f, 0.11f, -0.008f)])
        .Paint(Edge, Sheen).Wrap([new(1.48f, 0.15f, 0.135f, -0.01f), new(1.6f, 0.14f, 0.145f, -0.015f)], 85f, 275f,
            thickness: 0.03f)
        .Block(0f, 1.33f, -0.175f, 0.25f, 0.23f, 0.055f)
        .Paint(Stripe).Block(0f, 1.385f, 0.166f, 0.15f, 0.04f, 0.016f, pitch: -6f)
        .Pair(() => body.Paint(Stripe).Block(0.05f, 1.38f, -0.2f, 0.11f, 0.028f, 0.012f, roll: -25f)
            .Block(0.05f, 1.33f, -0.2f, 0.11f, 0.028f, 0.012f, roll: -25f)
            .Paint(Visor, glow: 0.6f).Block(0.07f, 1.25f, -0.2f, 0.05f, 0.014f, 0.012f)
            .Pouch(new(0.055f, 1.26f, 0.175f), new(0.09f, 0.1f, 0.04f), Dark, Edge))
        .On(Spine).Paint(Edge, Sheen).Facets([new(1.07f, 0.172f, 0.13f), new(1.2f, 0.185f, 0.145f)])
        .On(Hips).Paint(Plate, Sheen).Block(0f, 0.915f, 0.135f, 0.11f, 0.15f, 0.035f, pitch: 8f)
        .Wrap([new(0.9f, 0.215f, 0.17f), new(1f, 0.198f, 0.148f)], 130f, 230f, steps: 4);

    /// <summary>
    /// Only right-hand bones are named, since Dress runs this through Pair to get both sides. Thigh
    /// and shin set no paint and keep the forearm's, so a new colour on the forearm would reach
    /// them too. The shoulder plate and its band share an offset of 0.022 outward from the arm's
    /// line.
    /// </summary>
    private static void LimbPlates(Tailor body) => body
        .On(RightUpperArm).Paint(Plate, Sheen).Facets(
            [new(1.37f, 0.098f, 0.104f), new(1.46f, 0.104f, 0.11f), new(1.525f, 0.078f, 0.085f), new(1.545f, 0.035f, 0.04f)],
            ArmX + 0.022f, sides: 8)
        .Paint(Stripe).Band(new(1.385f, 0.103f, 0.109f), 0.035f, ArmX + 0.022f, sides: 8)
        .On(RightLowerArm).Paint(Plate, Sheen)
        .Facets([new(0.93f, 0.052f, 0.055f), new(1.09f, 0.07f, 0.072f)], ArmX, sides: 6)
        .On(RightUpperLeg).Wrap([new(0.6f, 0.105f, 0.118f), new(0.84f, 0.124f, 0.142f)], -40f, 70f, LegX, steps: 3)
        .On(RightLowerLeg).Wrap([new(0.14f, 0.08f, 0.092f), new(0.42f, 0.096f, 0.1f)], -75f, 75f, LegX, steps: 3);
}
