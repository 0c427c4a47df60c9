/*
 * Dresses the shared Tailor body in a head wrap, a striped cape, belt pieces and bindings. Most
 * parts are chained Tailor calls, but Cape sets its own skin weights and lofts its own rings,
 * because its hem droops and Shell makes level rings. Those weights stay set on the mesh, so
 * whatever is drawn after Cape must bind a bone first, as the loop in Dress does.
 */
using static Kelvarin.Content.Agents.Tailor;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>A desert ranger: head wrap, goggles, a short poncho.</summary>
internal static class Sirocco
{
    private const uint Linen = 0xEDE0C4, Fold = 0xCDB992, Poncho = 0xB5532F, Weave = 0x2F6F6A, Tunic = 0x8E7A5A;
    private const uint Trousers = 0x5B4A3E, Leather = 0x4A3020, Brass = 0xC99A3C, Skin = 0x9A6644;

    public static Tailor Dress()
    {
        var body = new Tailor(girth: 0.96f, baggy: 0.014f).Trunk(Tunic).Legs(Trousers).Arms(Tunic).Hands(Leather, Skin)
            .Boots(Leather, Fold, top: 0.2f).Belt(Leather, Fold).ThighRig(Leather).Skull(Skin);

        HeadWrap(body);
        Cape(body);
        for (var i = 0; i < 5; i++)
        {
            // Bearings run 25, 36, 47, 58 and 69 degrees, from the front towards the right. The
            // section is slightly larger than the belt, whose half width is 0.162 * 0.96, about
            // 0.156.
            var at = new Section(1.01f, 0.165f, 0.122f).At(25f + i * 11f);
            body.On(Hips).Paint(Brass, gloss: 0.7f).Rod(at - Vector3.Up * 0.03f, at + Vector3.Up * 0.035f, 0.009f, sides: 4);
        }

        return body.Paint(Weave).Band(new(1.055f, 0.147f, 0.11f), 0.05f, sides: 12)
            .Paint(Weave).Rod(new(-0.09f, 0.95f, -0.11f), new(-0.11f, 0.95f, -0.16f), 0.06f)
            .Paint(Brass, gloss: 0.7f).Rod(new(-0.1f, 1f, -0.138f), new(-0.1f, 1.035f, -0.138f), 0.014f, sides: 5)
            .On(Hips, 1f, LeftUpperLeg, 0.75f).Paint(Weave)
            .Strap(0.07f, new(-0.05f, 1.03f, 0.122f), new(-0.07f, 0.88f, 0.128f), new(-0.08f, 0.72f, 0.122f))
            .Pair(() => Bindings(body));
    }

    /// <summary>
    /// The two faceted parts leave a gap from 1.648 to 1.7 for the lenses at 1.678, and the wrap
    /// from 75 to 285 degrees closes it behind. The hanging strap blends from Head to Chest so that
    /// its lower end does not swing with the head.
    /// </summary>
    private static void HeadWrap(Tailor body) => body.On(Head)
        .Paint(Linen).Facets(
            [new(1.7f, 0.09f, 0.106f), new(1.745f, 0.112f, 0.126f, -0.004f), new(1.8f, 0.098f, 0.11f, -0.01f),
                new(1.835f, 0.045f, 0.055f, -0.015f)])
        .Facets([new(1.5f, 0.07f, 0.08f, 0.03f), new(1.565f, 0.09f, 0.105f, 0.012f), new(1.648f, 0.086f, 0.108f, 0.008f)])
        .Paint(Fold).Band(new(1.765f, 0.111f, 0.125f, -0.006f), 0.016f).Band(new(1.59f, 0.092f, 0.109f, 0.011f), 0.012f)
        .Wrap([new(1.6f, 0.094f, 0.112f), new(1.72f, 0.095f, 0.112f)], 75f, 285f)
        .Paint(Leather).Band(new(1.678f, 0.098f, 0.112f, -0.005f), 0.022f)
        .Lenses(Brass, 0x63D6C6, glow: 0.2f)
        .On(Head, 1.7f, Chest, 1.5f).Paint(Linen)
        .Strap(0.085f, new(0.02f, 1.73f, -0.125f), new(0.03f, 1.6f, -0.15f), new(0f, 1.47f, -0.165f), new(-0.03f, 1.34f, -0.19f));

    /// <summary>Short at the sides to free the arms, which lift it a little, and pointed in front and behind.</summary>
    private static void Cape(Tailor body)
    {
        // The last value is the arm's share: none at 0.14 from the middle, 0.3 at 0.22 and 0.6 at
        // 0.3.
        body.Mesh.Skin(point => new BoneWeight(
            (int)Chest, (int)(point.X < 0f ? LeftUpperArm : RightUpperArm),
            0.6f * Scalar.InverseLerp(0.14f, 0.3f, MathF.Abs(point.X))));

        // Rings go from the bottom up, and there must be one more of them than there are stripes.
        Vector3[][] rings =
        [
            Hem(0.06f), Hem(0.035f), Hem(0.012f), Hem(-0.005f), Hem(-0.025f),
            Ring(new(1.475f, 0.29f, 0.145f), 0.05f), Ring(new(1.53f, 0.215f, 0.11f, -0.005f), 0.02f),
            Ring(new(1.55f, 0.07f, 0.07f, -0.01f), 0f),
        ];
        uint[] stripes = [Poncho, Linen, Weave, Linen, Poncho, Poncho, Poncho];
        // Each stripe is a loft of its own to take its own colour, and shares a ring with the next
        // so that no gap opens.
        for (var i = 0; i < stripes.Length; i++)
            body.Paint(stripes[i]).Mesh.Loft([rings[i], rings[i + 1]], smooth: false, capped: false);
        // Closes the underside, from a small ring near the body out to the hem.
        body.Paint(Leather).Mesh.Loft([Ring(new(1.4f, 0.1f, 0.08f), 0f), rings[0]], smooth: false, capped: false);

        // A larger value drops and widens the ring: 0.06 gives height 1.33 and half width 0.317.
        static Vector3[] Hem(float lower) => Ring(new(1.39f - lower, 0.305f + lower * 0.2f, 0.172f + lower * 0.1f), 0.22f);

        // The full droop applies at x = 0 and none at the sides, so the lowest hem is at 1.11 in
        // front and 1.33 at the sides. Starting at 0 degrees puts a point exactly on each peak.
        static Vector3[] Ring(Section section, float droop) =>
        [
            .. Enumerable.Range(0, 12).Select(i => section.At(i * 30f))
                .Select(point => point - Vector3.Up * droop * (1f - MathF.Abs(point.X) / section.Wide)),
        ];
    }

    private static void Bindings(Tailor body)
    {
        for (var turn = 0; turn < 3; turn++)
        {
            // Bands are 2 mm taller than the step between turns, so they overlap: 0.044 against
            // 0.042 on the leg.
            body.Paint(turn == 1 ? Fold : Linen)
                .On(RightLowerLeg).Band(new Section(0.235f + turn * 0.042f, 0.066f, 0.072f, -0.003f).Grown(turn * 0.006f),
                    0.044f, LegX, 8)
                .On(RightLowerArm).Band(new Section(0.945f + turn * 0.04f, 0.041f, 0.044f).Grown(turn * 0.004f), 0.042f, ArmX, 8);
        }
    }
}
