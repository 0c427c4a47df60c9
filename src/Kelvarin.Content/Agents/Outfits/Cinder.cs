/*
 * Adds a hood, mask, tanks and chest unit to the shared Tailor body. Dress makes the body, Mask
 * and Tanks each bind their own bone before drawing, and the closing chain adds the chest unit and
 * limb bands. The girth given to the constructor reaches the shared parts, while the measures
 * written here are absolute, so a change of girth or baggy means checking that these parts still
 * clear the suit.
 */
using static Kelvarin.Content.Agents.Tailor;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>A hazard trooper: sealed suit, gas mask, air tanks.</summary>
internal static class Cinder
{
    private const uint Suit = 0xE8862A, Seam = 0xB85F1A, Rubber = 0x24262A, Grey = 0x4B5057, Tank = 0xC9CED3, Tape = 0xE9F0E6;
    private const uint Glass = 0xC8FF6A;

    public static Tailor Dress()
    {
        var body = new Tailor(girth: 1.06f, baggy: 0.008f).Trunk(Suit).Legs(Suit).Arms(Suit).Hands(Rubber, Rubber)
            .Boots(Rubber, Grey, top: 0.36f).Belt(Rubber, Grey).ThighRig(Rubber).KneePads(Grey, Rubber)
            .Skull(Rubber).ShoulderStraps(Rubber);

        Mask(body);
        Tanks(body);
        // The thigh band sets no paint and keeps the glowing Tape of the arm band. Its half width
        // of 0.091 clears a trouser leg of about 0.087 at that height.
        return body.On(Chest).Paint(Rubber).Band(new(1.26f, 0.172f, 0.128f, 0.005f), 0.04f, sides: 12)
            .Paint(Grey, gloss: 0.3f).Block(0f, 1.325f, 0.14f, 0.21f, 0.15f, 0.05f)
            .Paint(Glass, glow: 0.7f).Block(0.045f, 1.345f, 0.165f, 0.06f, 0.03f, 0.008f)
            .Paint(Tape).Rod(new(-0.05f, 1.335f, 0.16f), new(-0.05f, 1.335f, 0.172f), 0.026f)
            .Pair(() => body
                .On(RightLowerArm).Paint(Rubber, gloss: 0.3f)
                .Shell([new(0.9f, 0.04f, 0.043f), new(1.05f, 0.063f, 0.065f)], ArmX, sides: 8)
                .On(RightUpperArm).Paint(Tape, glow: 0.15f).Band(new(1.3f, 0.065f, 0.07f), 0.032f, ArmX, sides: 8)
                .On(RightUpperLeg).Band(new(0.63f, 0.091f, 0.099f), 0.032f, LegX, sides: 8));
    }

    /// <summary>
    /// The hood runs from 52 degrees round the back to 308, leaving 104 degrees open for the mask.
    /// The collar is bound to Chest, so it stays put when the head turns.
    /// </summary>
    private static void Mask(Tailor body) => body.On(Head)
        .Paint(Suit).Wrap([new(1.55f, 0.092f, 0.105f), new(1.66f, 0.102f, 0.12f), new(1.745f, 0.098f, 0.115f)], 52f, 308f,
            steps: 8)
        .Facets([new(1.735f, 0.099f, 0.116f), new(1.79f, 0.078f, 0.094f), new(1.815f, 0.035f, 0.045f)])
        .Paint(Rubber).Band(new(1.715f, 0.108f, 0.126f), 0.022f)
        .Rod(new(0f, 1.62f, 0.07f), new(0f, 1.592f, 0.15f), 0.052f, 0.034f)
        .Paint(Tank, gloss: 0.6f).Rod(new(0f, 1.594f, 0.145f), new(0f, 1.588f, 0.162f), 0.026f)
        .Lenses(Grey, Glass, glow: 0.6f, y: 1.672f)
        .Pair(() => body.Paint(Grey).Rod(new(0.04f, 1.6f, 0.09f), new(0.092f, 1.575f, 0.125f), 0.036f)
            .Paint(Tape).Rod(new(0.09f, 1.576f, 0.124f), new(0.098f, 1.572f, 0.129f), 0.028f))
        .On(Chest).Paint(Seam).Facets([new(1.46f, 0.16f, 0.115f), new(1.52f, 0.125f, 0.105f, -0.006f),
            new(1.56f, 0.085f, 0.088f, -0.01f)]);

    private static void Tanks(Tailor body)
    {
        body.On(Chest).Paint(Rubber).Block(0f, 1.3f, -0.125f, 0.24f, 0.32f, 0.035f).Pair(() =>
        {
            // A radius of 0.06 about x = 0.066 leaves 12 mm between the mirrored tanks.
            body.Paint(Tank, gloss: 0.6f).Mesh.Limb(new(0.066f, 1.17f, -0.175f), new(0.066f, 1.48f, -0.175f), 0.06f, 0.06f);
            // Radii of 0.063 and 0.064 keep these rings just outside the tank's 0.06, where equal
            // radii would make the surfaces coincide.
            body.Paint(Seam).Rod(new(0.066f, 1.42f, -0.175f), new(0.066f, 1.465f, -0.175f), 0.063f)
                .Paint(Rubber).Rod(new(0.066f, 1.23f, -0.175f), new(0.066f, 1.26f, -0.175f), 0.064f)
                .Paint(Grey).Rod(new(0.066f, 1.53f, -0.175f), new(0.066f, 1.58f, -0.175f), 0.018f, sides: 6);
        });

        // The bar spans both valves and the hose runs down the left side, so they stay outside
        // Pair, which would build them twice. The hose ends inside the chest unit that Dress adds.
        body.Paint(Grey).Rod(new(-0.08f, 1.57f, -0.175f), new(0.08f, 1.57f, -0.175f), 0.012f, sides: 6)
            .Paint(Rubber).Mesh.Tube(
                [new(-0.07f, 1.57f, -0.175f), new(-0.14f, 1.57f, -0.11f), new(-0.155f, 1.545f, 0.02f), new(-0.12f, 1.47f, 0.13f),
                    new(-0.08f, 1.39f, 0.15f)],
                0.016f, sides: 6);
    }
}
