using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

// Gear that several outfits share.
internal sealed partial class Tailor
{
    private const uint Steel = 0xAEB4BA;

    /// <summary>A bag with a flap, facing out along a bearing, on whichever bone is set.</summary>
    public Tailor Pouch(Vector3 at, Vector3 size, uint bag, uint flap, float bearing = 0f)
    {
        using (Mesh.At(at, yaw: bearing))
        {
            Paint(bag).Block(0f, 0f, 0f, size.X, size.Y, size.Z);
            return Paint(flap).Block(0f, size.Y * 0.27f, size.Z * 0.5f - 0.006f, size.X * 0.84f, size.Y * 0.42f, 0.02f);
        }
    }

    /// <summary>With a buckle, and the pouch on the left hip that reloads reach for.</summary>
    public Tailor Belt(uint strap, uint bag) => On(Hips)
        .Paint(strap).Band(new Section(1.01f, 0.162f, 0.118f).Scaled(girth), 0.052f, sides: 12)
        .Paint(Steel, gloss: 0.7f).Block(0f, 1.01f, 0.116f * girth, 0.05f, 0.04f, 0.014f)
        .Pouch(new Vector3(-0.135f * girth, 0.985f, 0.095f * girth), new(0.07f, 0.095f, 0.045f), bag, strap, bearing: -45f);

    /// <summary>The plate on the right thigh that a hand gun hangs on.</summary>
    public Tailor ThighRig(uint strap) => On(RightUpperLeg).Paint(strap)
        .Band(new Section(0.75f, 0.09f + baggy, 0.1f + baggy).Scaled(girth), 0.032f, LegX, sides: 8)
        .Block(LegX + (0.084f + baggy) * girth, 0.77f, 0.005f, 0.028f, 0.16f, 0.085f);

    public Tailor KneePads(uint pad, uint strap) => Pair(() => On(RightLowerLeg)
        .Paint(strap).Band(new Section(0.45f, 0.068f + baggy, 0.074f + baggy, -0.003f).Scaled(girth), 0.026f, LegX, sides: 8)
        .Paint(pad, gloss: 0.3f).Block(LegX, 0.485f, (0.058f + baggy) * girth, 0.096f * girth, 0.125f, 0.048f));

    /// <summary>From the chest over each shoulder to the back.</summary>
    public Tailor ShoulderStraps(uint strap, float width = 0.052f) => Pair(() => On(Chest).Paint(strap).Strap(width,
        new(0.095f, 1.38f, 0.128f * girth), new(0.1f, 1.485f, 0.075f * girth), new(0.1f, 1.512f, -0.008f),
        new(0.1f, 1.485f, -0.088f * girth), new(0.095f, 1.38f, -0.124f * girth)));

    /// <summary>A round eyepiece on each side of the face.</summary>
    public Tailor Lenses(uint rim, uint glass, float glow, float y = 1.678f, float radius = 0.029f) => Pair(() => On(Head)
        .Paint(rim, gloss: 0.5f).Rod(new(0.038f, y, 0.08f), new(0.043f, y, 0.124f), radius + 0.004f, radius)
        .Paint(glass, gloss: 0.9f, glow).Rod(new(0.042f, y, 0.115f), new(0.0433f, y, 0.127f), radius - 0.007f));
}
