/*
 * Builds the mesh for each gun attachment from simple solids and hands it out by item id. Of picks
 * the matching build method, which fills a new MeshBuilder, and turns the result into a model
 * named after the id. Nothing is cached here, so each call builds the mesh again. Paint is state
 * on the builder: a colour holds for the pieces added after it, so the order of calls decides what
 * is housing, lens or emitter. Coordinates are relative to the mount, with y = 0 as the face that
 * meets the rail or handguard.
 */
using static Kelvarin.Content.Weapons.GunParts;

namespace Kelvarin.Content.Weapons;

/// <summary>
/// The attachments, each with its origin at its mount: sights sit on a rail, muzzle pieces run forward from the muzzle, grips
/// hang below the handguard and side mounts stand out along +x.
/// </summary>
public static class AttachmentModels
{
    private static readonly Color Housing = Color.Hex(0x2E343B);
    private static readonly Color Lens = Color.Hex(0x5C86A8);
    private static readonly Color Emitter = Color.Hex(0xFF4A3A);

    /// <summary>
    /// Ids match exactly, case included, and any other value, null too, ends in the
    /// ArgumentException. A new attachment needs an arm here as well as its build method.
    /// </summary>
    public static Model Of(string itemId) => (itemId switch
    {
        "Firefly_Dot" => FireflyDot(),
        "Halo_Sight" => HaloSight(),
        "Kestrel_Scope" => KestrelScope(),
        "Farsight_Scope" => FarsightScope(),
        "Hush_Suppressor" => HushSuppressor(),
        "Anvil_Brake" => AnvilBrake(),
        "Post_Grip" => PostGrip(),
        "Wedge_Grip" => WedgeGrip(),
        "Thread_Laser" => ThreadLaser(),
        _ => throw new ArgumentException($"No model for the attachment {itemId}."),
    }).ToModel(itemId);

    /// <summary>Small open reflex sight.</summary>
    private static MeshBuilder FireflyDot()
    {
        // Clamp fills heights 0 to 0.007 and the body starts at 0.006, so the two overlap by 0.001
        // and leave no gap.
        var sight = Clamp(new MeshBuilder(), 0.05f);
        sight.Paint(Housing, gloss: 0.4f).Block(-0.025f, 0.02f, 0.006f, 0.018f, 0.03f, 0.004f)
            .Side(0.03f, 0.003f, P(0.008f, 0.018f), P(0.02f, 0.018f), P(0.02f, 0.05f), P(0.014f, 0.052f));
        // Only the +x post is described; BothSides supplies the other. It spans x = 0.012 to
        // 0.015, so its outer face lines up with the housing, which is 0.03 wide.
        sight.BothSides(_ => sight.Box(new Vector3(0.0135f, 0.034f, 0.014f), new Vector3(0.003f, 0.034f, 0.012f), 0.001f));
        sight.Paint(Lens, gloss: 0.9f, glow: 0.15f).Box(new Vector3(0f, 0.034f, 0.017f), new Vector3(0.024f, 0.028f, 0.002f));
        return sight.Paint(Emitter, glow: 1f).Sphere(new Vector3(0f, 0.022f, -0.018f), 0.003f, 6);
    }

    /// <summary>Boxy hooded ring sight.</summary>
    private static MeshBuilder HaloSight()
    {
        var sight = Clamp(new MeshBuilder(), 0.07f);
        sight.Paint(Housing, gloss: 0.4f).Block(-0.035f, 0.035f, 0.006f, 0.016f, 0.036f, 0.004f);
        // In a Lathe profile P holds the radius, then the distance along the axis, not forward and
        // up. This one starts at radius 0.014 instead of 0, which keeps the middle of the ring
        // open.
        sight.Lathe(new Vector3(0f, 0.038f, -0.03f), Vector3.Forward,
            [P(0.014f, 0f), P(0.024f, 0f), P(0.024f, 0.065f), P(0.014f, 0.065f)], 8, smooth: false);
        sight.Box(new Vector3(0f, 0.064f, 0f), new Vector3(0.036f, 0.008f, 0.07f), 0.003f);
        // The radius of 0.0145 is a little more than the ring's opening of 0.014, so the rim of
        // the glass is sunk in the housing.
        sight.Paint(Lens, gloss: 0.9f, glow: 0.2f).Cylinder(new(0f, 0.038f, 0.025f), new(0f, 0.038f, 0.027f), 0.0145f, 12);
        return sight.Paint(Emitter, glow: 1f).Lathe(new Vector3(0f, 0.038f, 0.028f), Vector3.Forward,
            [P(0.008f, 0f), P(0.01f, 0f), P(0.01f, 0.001f), P(0.008f, 0.001f)], 12, smooth: false);
    }

    /// <summary>Short prism scope.</summary>
    private static MeshBuilder KestrelScope()
    {
        var scope = Clamp(new MeshBuilder(), 0.09f);
        scope.Paint(Housing, gloss: 0.45f).Block(-0.045f, 0.04f, 0.008f, 0.05f, 0.034f, 0.006f);
        // The front bell begins at z = 0.035 and the eyepiece below ends at -0.075 + 0.04 =
        // -0.035. Both ends lie inside the block, which runs from -0.045 to 0.04, so the three
        // pieces read as one body.
        scope.Lathe(new Vector3(0f, 0.036f, 0.035f), Vector3.Forward, [P(0f, 0f), P(0.018f, 0f), P(0.022f, 0.02f), P(0.022f, 0.04f), P(0f, 0.04f)], 12);
        scope.Lathe(new Vector3(0f, 0.036f, -0.075f), Vector3.Forward, [P(0f, 0f), P(0.016f, 0f), P(0.016f, 0.035f), P(0.012f, 0.04f), P(0f, 0.04f)], 12);
        scope.Box(new Vector3(0f, 0.056f, -0.01f), new Vector3(0.018f, 0.012f, 0.026f), 0.003f);
        // The bell ends at 0.035 + 0.04 = 0.075. Starting the glass at 0.0751 keeps the two faces
        // out of one plane, where they would flicker.
        scope.Paint(Lens, gloss: 1f, glow: 0.25f).Cylinder(new(0f, 0.036f, 0.0751f), new(0f, 0.036f, 0.076f), 0.019f, 12);
        return scope;
    }

    /// <summary>Long scope with a wide bell and turrets.</summary>
    private static MeshBuilder FarsightScope()
    {
        var scope = new MeshBuilder();
        scope.Paint(Housing, gloss: 0.45f);
        // This scope stands on two ring mounts of its own that start at height 0, so it does not
        // use Clamp.
        foreach (var z in (float[])[-0.04f, 0.05f])
        {
            scope.Block(z - 0.012f, z + 0.012f, 0f, 0.03f, 0.03f, 0.003f)
                .Cylinder(new(0f, 0.044f, z - 0.012f), new(0f, 0.044f, z + 0.012f), 0.019f, 12, 0.003f);
        }

        // The tube has radius 0.015 from z = -0.08 to 0.05, then widens. At the front ring's far
        // edge, z = 0.062, it has reached 0.018, still under the ring's 0.019. Moving a ring or
        // the bell forward can break that.
        scope.Lathe(new Vector3(0f, 0.044f, -0.15f), Vector3.Forward,
        [
            P(0f, 0f), P(0.02f, 0f), P(0.021f, 0.05f), P(0.015f, 0.07f), P(0.015f, 0.2f), P(0.03f, 0.26f), P(0.031f, 0.31f), P(0f, 0.31f),
        ], 14);
        // Both turrets start 0.014 from the tube's axis, just inside its radius of 0.015, so no
        // gap shows at their feet.
        scope.Cylinder(new(0f, 0.058f, 0.0f), new(0f, 0.074f, 0.0f), 0.011f, 10, 0.002f)
            .Cylinder(new(0.014f, 0.044f, 0.0f), new(0.03f, 0.044f, 0.0f), 0.011f, 10, 0.002f);
        scope.Paint(Lens, gloss: 1f, glow: 0.25f).Cylinder(new(0f, 0.044f, 0.1601f), new(0f, 0.044f, 0.161f), 0.027f, 14);
        return scope;
    }

    /// <summary>Long smooth can.</summary>
    private static MeshBuilder HushSuppressor()
    {
        var can = new MeshBuilder().Paint(Housing, gloss: 0.35f);
        // The profile starts at -0.01, behind the mount, so the collar laps over the end of the
        // barrel. The last point steps back from 0.18 to 0.178, which leaves the front face
        // slightly dished.
        can.Lathe(Vector3.Zero, Vector3.Forward,
            [P(0f, -0.01f), P(0.014f, -0.01f), P(0.014f, 0.01f), P(0.021f, 0.018f), P(0.021f, 0.17f), P(0.016f, 0.18f), P(0.006f, 0.18f), P(0f, 0.178f)], 14);
        return can.Paint(Color.Hex(0x22262B), gloss: 0.2f).Cylinder(new(0f, 0f, 0.03f), new(0f, 0f, 0.05f), 0.0215f, 14);
    }

    /// <summary>Square ported muzzle brake.</summary>
    private static MeshBuilder AnvilBrake()
    {
        var brake = new MeshBuilder().Paint(Housing, gloss: 0.5f);
        brake.Cylinder(new(0f, 0f, -0.005f), new(0f, 0f, 0.012f), 0.013f, 10, 0.002f).Box(new Vector3(0f, 0f, 0.036f), new Vector3(0.03f, 0.026f, 0.05f), 0.004f);
        brake.Paint(Color.Hex(0x15181C));
        // The ports are dark plates, not holes. Each reaches x = 0.0157 while the brake's side is
        // at 0.015, so it stands just clear of the surface and stays visible.
        foreach (var z in (float[])[0.024f, 0.04f])
            brake.BothSides(_ => brake.Box(new Vector3(0.0152f, 0f, z), new Vector3(0.001f, 0.016f, 0.008f)));
        return brake;
    }

    /// <summary>Upright fore grip.</summary>
    private static MeshBuilder PostGrip()
    {
        var grip = new MeshBuilder().Paint(Housing, gloss: 0.35f);
        grip.Block(-0.025f, 0.025f, -0.012f, 0f, 0.03f, 0.003f);
        grip.Paint(Rubber, gloss: 0.1f).Cylinder(new(0f, -0.01f, 0f), new(0f, -0.1f, -0.005f), 0.014f, 10, 0.004f);
        // The ribs keep the rubber paint set for the post. Their radius of 0.0152 against the
        // post's 0.014 is what makes them show.
        for (var y = -0.035f; y > -0.095f; y -= 0.015f)
            grip.Cylinder(new(0f, y, 0f), new(0f, y - 0.004f, 0f), 0.0152f, 10);
        return grip;
    }

    /// <summary>Low angled fore grip.</summary>
    private static MeshBuilder WedgeGrip()
    {
        var grip = new MeshBuilder().Paint(Housing, gloss: 0.35f);
        // The outline's top edge lies on height 0, flush with the mount, and everything else hangs
        // below it.
        return grip.Side(0.026f, 0.006f, P(-0.05f, 0f), P(0.04f, 0f), P(0.03f, -0.012f), P(-0.02f, -0.045f), P(-0.045f, -0.04f));
    }

    /// <summary>Small side-mounted laser box.</summary>
    private static MeshBuilder ThreadLaser()
    {
        var laser = new MeshBuilder().Paint(Housing, gloss: 0.4f);
        // The pieces stack outwards from the mount: the foot fills x = 0 to 0.008 and the case
        // 0.008 to 0.032. The case ends at z = 0.029, where both emitters below begin.
        laser.Box(new Vector3(0.004f, 0f, 0f), new Vector3(0.008f, 0.016f, 0.03f), 0.002f)
            .Box(new Vector3(0.02f, 0f, 0.004f), new Vector3(0.024f, 0.026f, 0.05f), 0.005f);
        laser.Paint(Emitter, gloss: 0.8f, glow: 1f).Cylinder(new(0.016f, 0f, 0.029f), new(0.016f, 0f, 0.03f), 0.005f, 8);
        return laser.Paint(Lens, gloss: 0.9f, glow: 0.3f).Cylinder(new(0.026f, 0.004f, 0.029f), new(0.026f, 0.004f, 0.03f), 0.004f, 8);
    }

    /// <summary>The clamp that a sight stands on.</summary>
    private static MeshBuilder Clamp(MeshBuilder sight, float length) =>
        sight.Paint(Housing, gloss: 0.4f).Block(-length / 2f, length / 2f, 0f, 0.007f, 0.03f, 0.002f);
}
