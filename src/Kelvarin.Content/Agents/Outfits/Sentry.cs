/*
 * Clads a slimmed Tailor body in stiff plates, leaving the frame bare at the waist and joints.
 * Dress builds the frame, then the head, chest and hips down the middle, and has Pair run Limbs
 * once for each side. Plates are given in absolute metres, so girth changes the frame beneath them
 * but not the plates.
 */
using static Kelvarin.Content.Agents.Tailor;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>The bots' body: a one-eyed machine of pale plates on a thin dark frame, never to be taken for a player.</summary>
internal static class Sentry
{
    private const uint Frame = 0x2A2D33, Plate = 0xD5D9DC, Joint = 0x646B75, Warning = 0xD8402F, Eye = 0xFF5A3C;
    private const float Sheen = 0.5f;

    public static Tailor Dress()
    {
        // Skull is not called, so the rod below serves as the neck, with its ends sunk in the
        // trunk and the head box.
        var body = new Tailor(girth: 0.72f).Trunk(Frame, waist: 0.75f).Legs(Frame).Arms(Frame).Hands(Joint, Frame)
            .Boots(Joint, Frame, top: 0.2f);
        // Details are stacked outwards to stay visible: the head's face is at z 0.12, the visor's
        // at 0.13 and the eye's end at 0.138, before the slight pitch. The thin rod at x 0.095 is
        // outside Pair and so stands on the right alone.
        return body
            .On(Neck).Paint(Joint).Rod(new(0f, 1.48f, -0.01f), new(0f, 1.62f, 0f), 0.034f)
            .On(Head).Paint(Plate, Sheen).Block(0f, 1.69f, 0.01f, 0.17f, 0.17f, 0.22f, pitch: 6f)
            .Paint(Frame, gloss: 0.8f).Block(0f, 1.675f, 0.105f, 0.14f, 0.085f, 0.05f, pitch: 6f)
            .Paint(Eye, glow: 1f).Rod(new(0f, 1.673f, 0.12f), new(0f, 1.671f, 0.138f), 0.028f)
            .Paint(Warning).Block(0f, 1.777f, 0.015f, 0.045f, 0.01f, 0.15f, pitch: 6f)
            .Paint(Frame).Rod(new(0.095f, 1.69f, -0.03f), new(0.105f, 1.9f, -0.08f), 0.007f, 0.003f, sides: 4)
            .On(Chest).Paint(Plate, Sheen).Facets(
                [new(1.21f, 0.105f, 0.09f), new(1.33f, 0.17f, 0.13f, 0.01f), new(1.45f, 0.175f, 0.12f), new(1.5f, 0.11f, 0.08f)],
                sides: 8)
            .Paint(Warning).Block(0f, 1.39f, 0.128f, 0.14f, 0.05f, 0.016f, pitch: -8f)
            .Paint(Joint).Block(0f, 1.36f, -0.145f, 0.2f, 0.2f, 0.08f)
            .Paint(Eye, glow: 0.8f).Block(0f, 1.4f, -0.185f, 0.12f, 0.016f, 0.008f)
            .Block(0f, 1.36f, -0.185f, 0.12f, 0.016f, 0.008f)
            .On(Hips).Paint(Plate, Sheen)
            .Facets([new(0.85f, 0.045f, 0.07f), new(0.97f, 0.14f, 0.1f), new(1.03f, 0.135f, 0.095f)], sides: 8)
            .Pair(() => Limbs(body));
    }

    /// <summary>
    /// The leg plates stop at 0.44 and start again at 0.58, clear of the stretch from 0.44 to 0.56
    /// where Legs blends thigh into shin. The rods lie across the elbow at 1.15 and the knee at
    /// 0.5, the heights of the balls in Arms and Legs.
    /// </summary>
    private static void Limbs(Tailor body) => body
        .On(RightUpperArm).Paint(Warning, Sheen).Block(ArmX + 0.015f, 1.445f, 0f, 0.125f, 0.13f, 0.135f, roll: -10f)
        .On(RightLowerArm).Paint(Plate, Sheen)
        .Facets([new(0.92f, 0.04f, 0.042f), new(1.1f, 0.055f, 0.057f)], ArmX, sides: 6)
        .Paint(Joint).Rod(new(ArmX - 0.045f, 1.15f, 0f), new(ArmX + 0.045f, 1.15f, 0f), 0.036f)
        .On(RightUpperLeg).Paint(Plate, Sheen)
        .Facets([new(0.58f, 0.062f, 0.068f), new(0.84f, 0.078f, 0.09f)], LegX, sides: 8)
        .On(RightLowerLeg).Facets([new(0.22f, 0.05f, 0.058f), new(0.36f, 0.064f, 0.075f), new(0.44f, 0.056f, 0.064f)], LegX,
            sides: 6)
        .Paint(Joint).Rod(new(LegX - 0.058f, 0.5f, 0f), new(LegX + 0.058f, 0.5f, 0f), 0.048f);
}
