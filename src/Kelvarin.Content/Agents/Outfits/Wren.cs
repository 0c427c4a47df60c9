/*
 * Builds an outfit with an open face over the shared Tailor body: hair and cap, a scarf with two
 * tails, an open jacket and packs. CapAndHair and Scarved each bind their own bones and paint, so
 * neither relies on the other, and Dress then adds the rest in one chain. Several paired builds
 * set no bone and use the one already bound, so that binding must hold when each pass starts.
 */
using static Kelvarin.Content.Agents.Tailor;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>A light-footed scout: cap, ponytail, scarf.</summary>
internal static class Wren
{
    private const uint Jacket = 0x2A9D8F, Shade = 0x1D6F68, Cream = 0xEFE6D2, Leggings = 0x353B4A, Leather = 0x8A5632;
    private const uint Dark = 0x23262E, Skin = 0xEBB894, Hair = 0x9C4422, Scarf = 0xF6B93B;

    public static Tailor Dress()
    {
        var body = new Tailor(girth: 0.88f).Trunk(Cream, waist: 0.88f).Legs(Leggings).Arms(Jacket, Skin).Hands(Dark, Skin)
            .Boots(Leather, Cream, top: 0.38f).Belt(Leather, Shade).ThighRig(Leather).KneePads(Shade, Dark)
            .Skull(Skin, jaw: 0.85f).Features(Skin, 0xB8625A).Eyes(0x6B2F18);

        CapAndHair(body);
        Scarved(body);
        // The jacket runs from 14 to 346 degrees, leaving 28 degrees of shirt in view. The first
        // Pair ends with On(Chest) because its pouch names no bone: without that, the second pass
        // would fix the left pouch to the upper arm.
        return body
            .On(Spine, 1.11f, Chest, 1.25f).Paint(Jacket).Wrap(
                [new(1.19f, 0.135f, 0.112f, 0.004f), new(1.33f, 0.162f, 0.128f, 0.01f), new(1.43f, 0.208f, 0.104f),
                    new(1.492f, 0.198f, 0.074f, -0.006f)],
                14f, 346f, steps: 12)
            .Paint(Shade).Wrap([new(1.165f, 0.133f, 0.11f, 0.004f), new(1.2f, 0.14f, 0.116f, 0.004f)], 14f, 346f, steps: 12)
            .On(Chest).Pouch(new(0f, 1.3f, -0.148f), new(0.18f, 0.2f, 0.075f), Leather, Cream, bearing: 180f)
            .Pair(() => body.Pouch(new(0.085f, 1.29f, 0.128f), new(0.07f, 0.08f, 0.03f), Shade, Jacket, bearing: 18f)
                .On(RightUpperArm).Paint(Cream).Band(new(1.33f, 0.055f, 0.059f), 0.028f, ArmX, sides: 8).On(Chest))
            .On(Hips).Paint(Shade).Rod(new(-0.12f, 1f, -0.135f), new(0.12f, 1f, -0.135f), 0.04f)
            .Pair(() => body.Paint(Leather).Rod(new(0.055f, 1f, -0.135f), new(0.075f, 1f, -0.135f), 0.044f));
    }

    private static void CapAndHair(Tailor body)
    {
        // Back hair covers 100 to 260 degrees and the paired pieces carry it forward to 52 on each
        // side. The brim is a wrap whose lower section reaches z 0.189 and whose upper one, just
        // 14 mm higher, stops at 0.108, so it juts out almost flat.
        body.On(Head).Paint(Hair)
            .Wrap([new(1.6f, 0.07f, 0.085f), new(1.66f, 0.088f, 0.105f), new(1.72f, 0.084f, 0.1f, 0.004f)], 100f, 260f,
                thickness: 0.03f)
            .Pair(() => body.Wrap(
                [new(1.6f, 0.076f, 0.1f), new(1.66f, 0.088f, 0.11f), new(1.72f, 0.086f, 0.108f)], 52f, 100f, thickness: 0.012f,
                steps: 2))
            .Paint(Cream).Facets(
                [new(1.715f, 0.09f, 0.106f, 0.004f), new(1.765f, 0.085f, 0.1f, 0.004f), new(1.8f, 0.058f, 0.07f),
                    new(1.81f, 0.02f, 0.025f)])
            .Paint(Jacket).Wrap([new(1.722f, 0.092f, 0.185f, 0.004f), new(1.736f, 0.084f, 0.104f, 0.004f)], -55f, 55f,
                thickness: 0.012f)
            .Block(0f, 1.755f, 0.103f, 0.04f, 0.03f, 0.01f, pitch: -8f)
            .Paint(Scarf).Rod(new(0f, 1.735f, -0.09f), new(0f, 1.75f, -0.125f), 0.022f);

        // Listed from the tip up, with middles well behind the head. The tip at 1.47 is about two
        // thirds of the way from the Head height to the Neck height, so it follows the head less
        // than the root does.
        body.Paint(Hair).On(Head, 1.7f, Neck, 1.35f).Facets(
        [
            new(1.47f, 0.004f, 0.004f, -0.19f), new(1.56f, 0.026f, 0.022f, -0.205f), new(1.66f, 0.04f, 0.036f, -0.195f),
            new(1.735f, 0.036f, 0.044f, -0.165f), new(1.775f, 0.016f, 0.024f, -0.145f),
        ], sides: 6);
    }

    /// <summary>
    /// Both tails leave the collar on the left and trail behind. They take separate paths, the
    /// darker one ending at 1.36 and the other at 1.2, so they do not coincide.
    /// </summary>
    private static void Scarved(Tailor body) => body.Paint(Scarf).On(Chest)
        .Facets([new(1.455f, 0.075f, 0.085f, 0.02f), new(1.5f, 0.108f, 0.104f), new(1.56f, 0.072f, 0.076f, -0.012f)])
        .Strap(0.075f, new(-0.06f, 1.51f, -0.08f), new(-0.11f, 1.45f, -0.16f), new(-0.16f, 1.33f, -0.19f),
            new(-0.19f, 1.2f, -0.23f))
        .Paint(0xD99420).Strap(0.06f, new(-0.08f, 1.5f, -0.07f), new(-0.16f, 1.45f, -0.14f), new(-0.23f, 1.36f, -0.19f));
}
