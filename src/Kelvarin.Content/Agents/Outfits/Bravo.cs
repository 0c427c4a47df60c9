/*
 * Models an outfit by adding parts to one Tailor: the shared body first, then the helmet and
 * plates, then pouches and trim. Paint and On stay in force until called again, so moving a link
 * in a chain can recolour or rebind the parts after it. Dress hands back the Tailor still open for
 * more, and its Finish makes the Model.
 */
using static Kelvarin.Content.Agents.Tailor;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>A line soldier: helmet, plate carrier, radio.</summary>
internal static class Bravo
{
    private const uint Fatigues = 0x63784A, Trousers = 0x4F6140, Carrier = 0xC4A06A, Webbing = 0x8F7147, Dark = 0x2B2F33;
    private const uint Skin = 0xD9A07A, Beard = 0x4A3526, Signal = 0xFF9A2E;

    public static Tailor Dress()
    {
        // The strap ends, at height 1.38 and z 0.128 and -0.124, are hidden inside the plates that
        // PlateCarrier adds; the front one spans z 0.0795 to 0.1445.
        var body = new Tailor(baggy: 0.014f).Trunk(Fatigues).Legs(Trousers).Arms(Fatigues, Skin).Hands(Dark, Dark)
            .Boots(0x6B4F33, Webbing).Belt(Dark, Webbing).ThighRig(Dark).KneePads(Dark, Dark)
            .Skull(Skin).Features(Skin, 0x9A5F4C).ShoulderStraps(Webbing, 0.06f);

        Helmet(body);
        PlateCarrier(body);
        // The first pouch names the left leg outright, which works because side is 1 outside Pair.
        // Inside Pair the build runs twice, so it starts with On(Hips) to undo the arm bone the
        // first run ended on.
        return body
            .On(LeftUpperLeg).Pouch(new(-0.195f, 0.72f, 0f), new(0.11f, 0.13f, 0.04f), Fatigues, Trousers, bearing: -90f)
            .Pair(() => body.On(Hips).Pouch(new(0.075f, 0.985f, -0.135f), new(0.095f, 0.09f, 0.055f), Carrier, Webbing, 170f)
                .On(RightLowerLeg).Paint(Trousers).Shell(
                    [new(0.262f, 0.062f, 0.068f), new(0.3f, 0.08f, 0.087f, -0.004f), new(0.38f, 0.078f, 0.086f, -0.008f)], LegX,
                    sides: 8)
                .On(RightUpperArm).Block(ArmX + 0.056f, 1.37f, 0f, 0.024f, 0.1f, 0.075f)
                .Paint(Signal).Block(ArmX + 0.066f, 1.385f, 0f, 0.01f, 0.035f, 0.05f));
    }

    /// <summary>
    /// The dome stops at 1.705; the wrap from 115 to 245 degrees carries it down to 1.62 behind,
    /// leaving face and ears open.
    /// </summary>
    private static void Helmet(Tailor body) => body.On(Head)
        .Paint(Beard).Wrap([new(1.542f, 0.038f, 0.036f, 0.062f), new(1.58f, 0.068f, 0.078f, 0.026f),
            new(1.596f, 0.072f, 0.083f, 0.022f)], -110f, 110f)
        .Paint(Carrier, gloss: 0.15f).Facets(
            [new(1.705f, 0.104f, 0.124f), new(1.76f, 0.1f, 0.118f), new(1.805f, 0.074f, 0.088f), new(1.826f, 0.03f, 0.038f)])
        .Wrap([new(1.62f, 0.098f, 0.118f), new(1.71f, 0.104f, 0.124f)], 115f, 245f, thickness: 0.03f, steps: 4)
        .Paint(Dark).Band(new(1.728f, 0.106f, 0.126f), 0.018f).Block(0f, 1.76f, 0.118f, 0.04f, 0.05f, 0.022f, pitch: -12f)
        .Block(0f, 1.735f, -0.125f, 0.085f, 0.05f, 0.035f)
        .Paint(Signal, glow: 0.5f).Block(0f, 1.742f, -0.142f, 0.04f, 0.012f, 0.008f)
        .Paint(0x1E2226, gloss: 0.9f).Wrap([new(1.66f, 0.084f, 0.104f, 0.008f), new(1.693f, 0.088f, 0.107f, 0.008f)], -75f, 75f)
        .Pair(() => body.Paint(Trousers).Block(0.094f, 1.665f, 0f, 0.04f, 0.08f, 0.064f)
            .Paint(Dark).Rod(new(0.084f, 1.64f, 0.015f), new(0.035f, 1.548f, 0.062f), 0.006f, sides: 4));

    private static void PlateCarrier(Tailor body)
    {
        // These blend heights match those of Trunk, so the webbing bends with the shirt. The
        // plates that follow are fixed to Chest and stay stiff.
        body.On(Spine, 1.11f, Chest, 1.25f).Paint(Webbing)
            .Facets([new(1.11f, 0.155f, 0.122f), new(1.26f, 0.17f, 0.13f)], sides: 12)
            .On(Chest).Paint(Carrier).Block(0f, 1.315f, 0.112f, 0.25f, 0.26f, 0.065f)
            .Block(0f, 1.32f, -0.112f, 0.27f, 0.29f, 0.06f)
            .Paint(Dark).Block(0f, 1.39f, 0.144f, 0.12f, 0.045f, 0.01f)
            .Paint(Trousers).Block(0f, 1.31f, -0.165f, 0.19f, 0.25f, 0.07f)
            .Paint(Signal).Block(0f, 1.385f, -0.198f, 0.11f, 0.028f, 0.01f)
            .Paint(Dark).Block(0f, 1.29f, -0.198f, 0.15f, 0.014f, 0.01f).Block(0f, 1.245f, -0.198f, 0.15f, 0.014f, 0.01f)
            .Block(-0.125f, 1.37f, -0.158f, 0.05f, 0.13f, 0.045f)
            .Rod(new(-0.13f, 1.43f, -0.16f), new(-0.16f, 1.72f, -0.2f), 0.007f, 0.003f, sides: 4)
            .Paint(Trousers).Facets([new(1.48f, 0.09f, 0.085f, -0.008f), new(1.56f, 0.074f, 0.076f, -0.016f)]);

        // Centres at -0.075, 0 and 0.075 with a width of 0.068 leave 7 mm between pouches. They
        // take the Chest bone left set by the chain above.
        for (var x = -1; x <= 1; x++)
            body.Pouch(new(x * 0.075f, 1.225f, 0.155f), new(0.068f, 0.115f, 0.04f), Webbing, Carrier);
    }
}
