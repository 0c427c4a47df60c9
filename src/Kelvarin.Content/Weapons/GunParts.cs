namespace Kelvarin.Content.Weapons;

/// <summary>
/// The pieces that guns are made of, in weapon space: barrel along +z, up +y, the middle of the pistol grip at the origin.
/// Skinned parts are painted near white and metal parts grey, so that one skin material tints all of them.
/// </summary>
public static class GunParts
{
    public static Color Body { get; } = new(0.92f, 0.92f, 0.92f);

    public static Color Metal { get; } = new(0.56f, 0.56f, 0.58f);

    public static Color Rubber { get; } = new(0.3f, 0.3f, 0.31f);

    /// <summary>A point of a side view: forward, then up.</summary>
    public static Vector2 P(float forward, float up) => new(forward, up);

    public static MeshBuilder Skinned(this MeshBuilder gun) => gun.Paint(Body, gloss: 0.25f);

    public static MeshBuilder Steel(this MeshBuilder gun) => gun.Paint(Metal, gloss: 0.6f);

    public static MeshBuilder Grippy(this MeshBuilder gun) => gun.Paint(Rubber, gloss: 0.1f);

    /// <summary>A side view, thickened about x = 0.</summary>
    public static MeshBuilder Side(this MeshBuilder gun, float width, float chamfer, params ReadOnlySpan<Vector2> outline) =>
        gun.Profile(outline, width, chamfer);

    /// <summary>A block given by its back, front, bottom and top.</summary>
    public static MeshBuilder Block(this MeshBuilder gun, float back, float front, float bottom, float top, float width, float chamfer = 0.006f) =>
        gun.Box(new Vector3(0f, (bottom + top) / 2f, (back + front) / 2f), new Vector3(width, top - bottom, front - back), chamfer);

    public static MeshBuilder Barrel(this MeshBuilder gun, float from, float to, float height, float radius, int sides = 10) =>
        gun.Cylinder(new Vector3(0f, height, from), new Vector3(0f, height, to), radius, sides, chamfer: radius * 0.2f);

    /// <summary>A rail with cross slots along its top.</summary>
    public static MeshBuilder Rail(this MeshBuilder gun, float from, float to, float height, float width = 0.024f)
    {
        gun.Steel().Block(from, to, height - 0.008f, height, width, 0.002f);
        for (var z = from + 0.006f; z < to - 0.004f; z += 0.014f)
            gun.Block(z, z + 0.007f, height, height + 0.004f, width * 1.08f, 0.001f);
        return gun;
    }

    /// <summary>The pistol grip below the origin, raked back, with finger grooves.</summary>
    public static MeshBuilder PistolGrip(this MeshBuilder gun, float rake = 0.045f, float length = 0.11f, float width = 0.03f)
    {
        gun.Grippy().Side(width, 0.008f, P(-0.03f, 0.02f), P(0.025f, 0.02f), P(0.022f - rake, -length), P(-0.032f - rake, -length + 0.012f));
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            gun.Block(0.018f - rake * t - 0.006f, 0.026f - rake * t, 0.02f - length * t - 0.004f, 0.02f - length * t + 0.004f, width * 0.8f, 0.002f);
        }

        return gun;
    }

    /// <summary>The trigger and its guard, in front of the grip.</summary>
    public static MeshBuilder Trigger(this MeshBuilder gun, float top = 0.02f, float length = 0.075f)
    {
        gun.Steel().Tube([new(0f, top, 0.02f), new(0f, top - 0.045f, 0.025f), new(0f, top - 0.045f, length), new(0f, top, length + 0.012f)], 0.0045f, 6);
        return gun.Side(0.007f, 0.001f, P(0.038f, top), P(0.048f, top), P(0.041f, top - 0.03f), P(0.036f, top - 0.026f));
    }

    /// <summary>A magazine hanging from a well, curved forward by <paramref name="curve"/> at its foot.</summary>
    public static MeshBuilder Magazine(this MeshBuilder gun, float at, float top, float length, float depth, float width, float curve = 0f)
    {
        gun.Steel().Side(width, 0.005f,
            P(at - depth / 2f, top), P(at + depth / 2f, top), P(at + depth / 2f + curve, top - length), P(at - depth / 2f + curve, top - length + curve * 0.3f));
        return gun.Grippy().Side(width * 1.12f, 0.004f,
            P(at - depth / 2f + curve - 0.004f, top - length + 0.016f + curve * 0.3f), P(at + depth / 2f + curve + 0.004f, top - length + 0.016f),
            P(at + depth / 2f + curve + 0.004f, top - length - 0.006f), P(at - depth / 2f + curve - 0.004f, top - length - 0.006f + curve * 0.3f));
    }

    /// <summary>A front post and a rear notch, for guns without a sight mounted.</summary>
    public static MeshBuilder IronSights(this MeshBuilder gun, float rear, float front, float height, float post = 0.03f)
    {
        gun.Steel().Side(0.012f, 0.002f, P(front - 0.02f, height), P(front + 0.008f, height), P(front + 0.004f, height + post), P(front - 0.004f, height + post));
        return gun.BothSides(_ => gun.Block(rear - 0.012f, rear + 0.012f, height, height + post * 0.8f, 0.008f, 0.002f).Box(
            new Vector3(0.009f, height + post * 0.4f, rear), new Vector3(0.006f, post * 0.8f, 0.024f), 0.002f));
    }

    /// <summary>A solid stock from the receiver back to the butt plate.</summary>
    public static MeshBuilder SolidStock(this MeshBuilder gun, float from, float butt = -0.3f, float comb = 0.1f, float toe = -0.06f)
    {
        gun.Skinned().Side(0.042f, 0.012f, P(from, comb - 0.02f), P(from, 0.0f), P(butt + 0.03f, toe), P(butt, toe), P(butt, comb), P(from - 0.06f, comb));
        return gun.Grippy().Side(0.046f, 0.006f, P(butt - 0.018f, toe - 0.004f), P(butt + 0.002f, toe - 0.004f), P(butt + 0.002f, comb + 0.004f), P(butt - 0.018f, comb + 0.004f));
    }

    /// <summary>A stock of two struts and a pad.</summary>
    public static MeshBuilder StrutStock(this MeshBuilder gun, float from, float butt = -0.3f, float top = 0.09f, float bottom = 0.0f, float radius = 0.006f)
    {
        gun.Steel().BothSides(side =>
            gun.Tube([new(0.014f, top, from), new(0.014f, top, butt + 0.01f), new(0.014f, bottom + 0.01f, butt + 0.01f), new(0.014f, bottom + 0.02f, from)], radius, 6));
        return gun.Grippy().Block(butt - 0.012f, butt + 0.006f, bottom - 0.01f, top + 0.012f, 0.04f, 0.006f);
    }

    /// <summary>A round handguard with vent slots.</summary>
    public static MeshBuilder Handguard(this MeshBuilder gun, float from, float to, float height, float radius, int vents = 4)
    {
        gun.Skinned().Cylinder(new Vector3(0f, height, from), new Vector3(0f, height, to), radius, 8, chamfer: 0.005f);
        gun.Grippy();
        for (var i = 0; i < vents; i++)
        {
            var z = from + (to - from) * (i + 0.6f) / (vents + 0.2f);
            gun.BothSides(_ => gun.Box(new Vector3(radius * 0.9f, height, z), new Vector3(0.006f, radius * 0.7f, (to - from) / (vents * 2.5f)), 0.002f));
        }

        return gun;
    }
}
