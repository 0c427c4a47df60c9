/*
 * Builds the model of each weapon, together with the points where a sight, muzzle piece, grip and
 * side attachment meet it. Of finds the weapon's entry by id; the first request runs its build
 * method and passes the result through Broadened, and later requests get that same shape. The
 * build methods add GunParts pieces to a MeshBuilder in weapon space. Paint is state on that
 * builder and many helpers change it, so moving a call can recolour the pieces after it. Grenade
 * stands apart: it is not in the table, is not broadened and is built anew on each call.
 */
using System.Collections.Frozen;
using static Kelvarin.Content.Weapons.GunParts;

namespace Kelvarin.Content.Weapons;

/// <summary>One model for each weapon of the catalog, told apart by outline.</summary>
public static class GunModels
{
    /// <summary>
    /// The agents are built broad, with heavy hands and sleeves, and a gun of true width looks thin and small in them. Every
    /// gun is made this much wider; lengths and heights stay true, so the hands and the sights still meet it where they did.
    /// </summary>
    public const float Breadth = 1.35f;

    // Every body that spawns holds copies of its weapons: built once, their meshes are shared and reach the device once.
    private static readonly FrozenDictionary<string, Lazy<GunShape>> Shapes = new Dictionary<string, Func<GunShape>>
    {
        ["ACR"] = Acr,
        ["Sleet"] = Sleet,
        ["Doorman"] = Doorman,
        ["Bulwark"] = Bulwark,
        ["Longwatch"] = Longwatch,
        ["Tempest"] = Tempest,
        ["Magpie"] = Magpie,
        ["Heron"] = Heron,
        ["Thunderhead"] = Thunderhead,
        ["Makarych"] = Makarych,
        ["Verdict"] = Verdict,
        ["Toad"] = Toad,
    }.ToFrozenDictionary(pair => pair.Key, pair => new Lazy<GunShape>(() => Broadened(pair.Value())));

    /// <summary>
    /// Lazy runs the build once even when several threads ask together, and callers share one
    /// instance, so a change made to a returned mesh shows on every holder of that weapon. If a
    /// build throws, Lazy keeps the exception and throws it again on later requests. Ids are
    /// case-sensitive.
    /// </summary>
    public static GunShape Of(string itemId) =>
        Shapes.TryGetValue(itemId, out var shape) ? shape.Value : throw new ArgumentException($"No model for the weapon {itemId}.");

    /// <summary>
    /// Copies the finished gun into a new builder under a scale, so the build methods can work in
    /// true measures and need not know about Breadth.
    /// </summary>
    private static GunShape Broadened(GunShape shape)
    {
        var wide = new Vector3(Breadth, 1f, 1f);
        var gun = new MeshBuilder();
        // The scale applies only while this scope is open, so the Append has to happen inside it.
        using (gun.At(Matrix4x4.CreateScale(wide)))
            gun.Append(shape.Model);
        var model = gun.ToModel(shape.Model.Mesh.Name);
        // For guns in distant hands, a few dozen pixels long: chamfers, vents and rivets are welded away.
        model.Mesh.Lighter = model.Mesh.Coarsened(cell: 0.012f);
        // The attachment points must be scaled with the mesh, or side attachments would sink into
        // the wider gun: Bulwark's mount at x = 0.028 moves to 0.0378. Points on the centre plane,
        // x = 0, stay where they are. The remaining values, such as MountRoll, carry over
        // unchanged.
        return shape with
        {
            Model = model,
            Sight = shape.Sight * wide,
            Muzzle = shape.Muzzle * wide,
            Grip = shape.Grip * wide,
            Mount = shape.Mount * wide,
        };
    }

    /// <summary>Modular service rifle with a full-length top rail and a folding stock.</summary>
    private static GunShape Acr()
    {
        var gun = new MeshBuilder();
        // The lower outline tops out at 0.031 and the block above starts at 0.03, an overlap of
        // 0.001 that hides the seam.
        gun.Skinned().Block(-0.09f, 0.2f, 0.03f, 0.1f, 0.05f, 0.008f)
            .Side(0.046f, 0.006f, P(-0.06f, 0.031f), P(0.17f, 0.031f), P(0.15f, 0.0f), P(0.06f, 0.0f), P(0.05f, 0.02f), P(-0.04f, 0.02f));
        gun.Block(0.2f, 0.43f, 0.025f, 0.1f, 0.052f, 0.01f);
        gun.Grippy();
        // Gives five plates a side, at z = 0.23 to 0.39. Each spans x = 0.024 to 0.028 against a
        // handguard side at 0.026, so half of its thickness stands out. They take the rubber paint
        // set just before the loop.
        for (var z = 0.23f; z < 0.41f; z += 0.04f)
            gun.BothSides(_ => gun.Box(new Vector3(0.026f, 0.062f, z), new Vector3(0.004f, 0.03f, 0.022f), 0.001f));
        // The height is the top of the rail's base; its cross slots rise 0.004 higher. That gives
        // 0.112, the height used for both the iron sights and the sight point below. Change them
        // together.
        gun.Rail(-0.085f, 0.43f, 0.108f);
        gun.Steel().Barrel(0.43f, 0.59f, 0.065f, 0.011f).Cylinder(new(0f, 0.065f, 0.56f), new(0f, 0.065f, 0.61f), 0.014f, 8, 0.002f)
            .Block(0.03f, 0.09f, 0.065f, 0.085f, 0.054f, 0.003f);
        gun.Magazine(0.1f, 0.03f, 0.17f, 0.048f, 0.026f, curve: 0.03f).PistolGrip().Trigger();
        gun.StrutStock(-0.09f, butt: -0.3f, top: 0.085f, bottom: 0.0f);
        gun.Steel().Block(-0.11f, -0.085f, 0.01f, 0.09f, 0.03f, 0.004f);
        gun.IronSights(-0.06f, 0.41f, 0.112f, post: 0.022f);
        // The points are sight, muzzle, grip and mount, in that order. They are typed by hand and
        // not derived from the pieces: the muzzle's z of 0.61, for example, repeats the end of the
        // cylinder around the barrel. Moving a part means moving its point too.
        return new GunShape(gun.ToModel("ACR"), new(0f, 0.112f, 0.04f), new(0f, 0.065f, 0.61f), new(0f, 0.025f, 0.33f), new(0.026f, 0.062f, 0.37f));
    }

    /// <summary>Stubby submachine gun with a long straight magazine and a wire stock.</summary>
    private static GunShape Sleet()
    {
        var gun = new MeshBuilder();
        // This outline runs forward along the bottom first, while Acr's runs forward along the
        // top; both directions occur among the outlines.
        gun.Skinned().Side(0.046f, 0.008f, P(-0.08f, 0.02f), P(0.15f, 0.02f), P(0.17f, 0.045f), P(0.17f, 0.085f), P(-0.08f, 0.092f));
        gun.Block(-0.05f, 0.14f, -0.005f, 0.02f, 0.04f, 0.006f);
        // Handguard leaves the rubber paint on after cutting its vents, so the barrel needs the
        // Steel call that follows.
        gun.Handguard(0.165f, 0.25f, 0.055f, 0.021f, vents: 3);
        gun.Steel().Barrel(0.24f, 0.3f, 0.055f, 0.01f);
        gun.Rail(-0.05f, 0.15f, 0.1f);
        gun.Magazine(0.09f, 0.0f, 0.23f, 0.034f, 0.024f).PistolGrip(rake: 0.035f, length: 0.1f).Trigger(top: 0.0f, length: 0.06f);
        gun.StrutStock(-0.08f, butt: -0.29f, top: 0.075f, bottom: 0.03f, radius: 0.004f);
        gun.Steel().BothSides(_ => gun.Box(new Vector3(0.025f, 0.065f, 0.02f), new Vector3(0.004f, 0.012f, 0.05f), 0.002f));
        gun.IronSights(-0.03f, 0.14f, 0.104f, post: 0.02f);
        // Grip and mount follow the round handguard: its underside is at 0.055 - 0.021 = 0.034 and
        // its side at x = 0.021, and both points lie 0.001 outside that.
        return new GunShape(gun.ToModel("Sleet"), new(0f, 0.104f, 0.04f), new(0f, 0.055f, 0.3f), new(0f, 0.035f, 0.21f), new(0.022f, 0.055f, 0.21f));
    }

    /// <summary>Pump shotgun with a tube magazine and a heat shield.</summary>
    private static GunShape Doorman()
    {
        var gun = new MeshBuilder();
        gun.Skinned().Block(-0.08f, 0.15f, 0.0f, 0.09f, 0.05f, 0.01f);
        // The upper tube is the barrel and the lower one the magazine. Their surfaces are 0.01
        // apart, from 0.046 to 0.056, and the block near the front bridges that gap.
        gun.Steel().Barrel(0.15f, 0.64f, 0.07f, 0.014f).Barrel(0.15f, 0.58f, 0.034f, 0.012f)
            .Block(0.56f, 0.59f, 0.03f, 0.075f, 0.03f, 0.004f);
        gun.Skinned().Side(0.05f, 0.004f, P(0.14f, 0.083f), P(0.46f, 0.083f), P(0.47f, 0.078f), P(0.47f, 0.07f), P(0.14f, 0.07f));
        gun.Grippy();
        for (var z = 0.17f; z < 0.45f; z += 0.03f)
            gun.Block(z, z + 0.014f, 0.083f, 0.086f, 0.03f, 0.001f);
        // The pump is a wider sleeve on the magazine tube, so it shares the tube's height of
        // 0.034. The ribs below use that height too, with a radius 0.0015 larger so that they
        // stand out.
        gun.Skinned().Cylinder(new(0f, 0.034f, 0.22f), new(0f, 0.034f, 0.4f), 0.024f, 10, 0.006f);
        gun.Grippy();
        for (var z = 0.24f; z < 0.39f; z += 0.025f)
            gun.Cylinder(new(0f, 0.034f, z), new(0f, 0.034f, z + 0.008f), 0.0255f, 10);
        gun.PistolGrip(rake: 0.05f).Trigger(top: 0.0f);
        gun.SolidStock(-0.08f, butt: -0.34f, comb: 0.085f, toe: -0.075f);
        gun.Rail(-0.05f, 0.12f, 0.098f);
        gun.Paint(Color.Hex(0xFFC24A), gloss: 0.8f).Sphere(new Vector3(0f, 0.09f, 0.62f), 0.005f, 6);
        // No grip point is given, so the mount has to be passed by name. It lies at z = 0.5, ahead
        // of the pump, which ends at 0.4.
        return new GunShape(gun.ToModel("Doorman"), new(0f, 0.098f, 0.03f), new(0f, 0.07f, 0.64f), Mount: new(0.024f, 0.034f, 0.5f));
    }

    /// <summary>Heavy battle rifle with a curved magazine and a solid stock.</summary>
    private static GunShape Bulwark()
    {
        var gun = new MeshBuilder();
        gun.Skinned().Block(-0.11f, 0.2f, 0.015f, 0.105f, 0.056f, 0.01f);
        gun.Side(0.052f, 0.014f, P(0.19f, 0.105f), P(0.46f, 0.1f), P(0.47f, 0.035f), P(0.19f, 0.02f));
        gun.Grippy();
        for (var z = 0.23f; z < 0.44f; z += 0.045f)
            gun.BothSides(_ => gun.Box(new Vector3(0.026f, 0.065f, z), new Vector3(0.004f, 0.04f, 0.018f), 0.001f));
        // The muzzle piece starts at 0.68 and is 0.06 long, so it ends at 0.74, past the barrel's
        // end at 0.72. The muzzle point below uses 0.74.
        gun.Steel().Barrel(0.46f, 0.72f, 0.07f, 0.012f).Lathe(new Vector3(0f, 0.07f, 0.68f), Vector3.Forward,
            [P(0f, 0f), P(0.017f, 0f), P(0.018f, 0.05f), P(0.013f, 0.06f), P(0f, 0.06f)], 8);
        gun.Side(0.012f, 0.002f, P(0.42f, 0.1f), P(0.47f, 0.1f), P(0.465f, 0.15f), P(0.445f, 0.15f));
        gun.Rail(-0.08f, 0.19f, 0.114f);
        // With the curve of 0.06 the foot of the magazine sits that much further forward than its
        // top, and its front lower corner comes to 0.1 + 0.028 + 0.06 = 0.188.
        gun.Magazine(0.1f, 0.015f, 0.19f, 0.056f, 0.028f, curve: 0.06f).PistolGrip(rake: 0.05f, length: 0.12f).Trigger(top: 0.015f);
        gun.SolidStock(-0.11f, butt: -0.33f, comb: 0.1f, toe: -0.045f);
        gun.Steel().BothSides(_ => gun.Box(new Vector3(0.03f, 0.08f, 0.05f), new Vector3(0.006f, 0.016f, 0.02f), 0.002f));
        return new GunShape(gun.ToModel("Bulwark"), new(0f, 0.118f, 0.03f), new(0f, 0.07f, 0.74f), new(0f, 0.02f, 0.34f), new(0.028f, 0.07f, 0.38f));
    }

    /// <summary>Bolt-action rifle with a long fluted barrel and a cheek rest.</summary>
    private static GunShape Longwatch()
    {
        var gun = new MeshBuilder();
        // Fore-end, grip area and butt are one outline, so the stock has no seams. It starts at
        // the front tip, runs back along the underside and returns along the top.
        gun.Skinned().Side(0.05f, 0.014f,
            P(0.44f, 0.075f), P(0.44f, 0.05f), P(0.12f, 0.03f), P(0.05f, 0.01f), P(0.02f, 0.025f), P(-0.05f, 0.02f),
            P(-0.12f, -0.02f), P(-0.34f, -0.05f), P(-0.35f, 0.1f), P(-0.1f, 0.075f), P(-0.06f, 0.08f));
        gun.Block(-0.27f, -0.1f, 0.075f, 0.125f, 0.044f, 0.012f);
        gun.PistolGrip(rake: 0.035f, length: 0.1f).Trigger(top: 0.02f, length: 0.065f);
        // The bolt handle is on the +x side only, so it is built without BothSides. The knob is
        // centred just past the tube's last point and covers its open end.
        gun.Steel().Cylinder(new(0f, 0.088f, -0.07f), new(0f, 0.088f, 0.17f), 0.023f, 12, 0.004f)
            .Tube([new(0.015f, 0.09f, -0.04f), new(0.05f, 0.075f, -0.05f), new(0.065f, 0.055f, -0.055f)], 0.005f, 6)
            .Sphere(new Vector3(0.067f, 0.052f, -0.055f), 0.011f, 8);
        // Needs no Steel call because the paint from the bolt still holds; a piece of another
        // colour put in between would recolour the barrel.
        gun.Barrel(0.17f, 0.88f, 0.088f, 0.013f, sides: 12);
        gun.Grippy();
        for (var i = 0; i < 4; i++)
        {
            // Moves the origin to the barrel's axis and turns about it, by 45, 135, 225 and 315
            // degrees. The turn is disposed at the end of each pass, so the angles do not add up.
            using var turn = gun.At(new Vector3(0f, 0.088f, 0f), roll: 45f + 90f * i);
            // The strip reaches 0.0138 from the axis while the barrel's radius is 0.013. It is a
            // dark raised strip that looks like a flute; nothing is cut out of the barrel.
            gun.Box(new Vector3(0f, 0.0128f, 0.55f), new Vector3(0.004f, 0.002f, 0.5f));
        }

        gun.Steel().Lathe(new Vector3(0f, 0.088f, 0.85f), Vector3.Forward, [P(0f, 0f), P(0.02f, 0f), P(0.02f, 0.06f), P(0f, 0.06f)], 8);
        gun.Magazine(0.06f, 0.03f, 0.06f, 0.05f, 0.03f);
        gun.Rail(-0.06f, 0.16f, 0.118f);
        return new GunShape(gun.ToModel("Longwatch"), new(0f, 0.122f, 0.05f), new(0f, 0.088f, 0.91f));
    }

    /// <summary>Compact bullpup with a carry handle, quick and steady.</summary>
    private static GunShape Tempest()
    {
        var gun = new MeshBuilder();
        gun.Skinned().Side(0.056f, 0.014f,
            P(-0.31f, -0.07f), P(-0.07f, -0.02f), P(0.06f, 0.0f), P(0.2f, 0.03f), P(0.22f, 0.07f), P(0.21f, 0.1f), P(-0.31f, 0.1f));
        // The outline goes up and over between its two feet, so the space from the body's top at
        // 0.1 to the bar's underside at 0.145 stays open. The rail's base, 0.16 to 0.168, rests on
        // top of the bar.
        gun.Side(0.02f, 0.004f, P(-0.13f, 0.1f), P(-0.11f, 0.1f), P(-0.1f, 0.145f), P(0.1f, 0.145f), P(0.12f, 0.1f), P(0.14f, 0.1f),
            P(0.11f, 0.16f), P(-0.11f, 0.16f));
        gun.Grippy().Block(-0.33f, -0.305f, -0.08f, 0.1f, 0.058f, 0.008f);
        gun.Steel().Barrel(0.2f, 0.42f, 0.065f, 0.011f).Cylinder(new(0f, 0.065f, 0.38f), new(0f, 0.065f, 0.43f), 0.015f, 8, 0.003f);
        // The magazine sits at z = -0.15, behind the pistol grip at the origin, which is what
        // makes this gun a bullpup.
        gun.Magazine(-0.15f, 0.0f, 0.16f, 0.048f, 0.026f, curve: 0.03f).PistolGrip(rake: 0.04f).Trigger(top: 0.0f, length: 0.09f);
        gun.Rail(-0.09f, 0.09f, 0.168f, 0.02f);
        gun.Grippy();
        for (var z = 0.08f; z < 0.19f; z += 0.025f)
            gun.BothSides(_ => gun.Box(new Vector3(0.029f, 0.05f, z), new Vector3(0.004f, 0.035f, 0.012f), 0.001f));
        return new GunShape(gun.ToModel("Tempest"), new(0f, 0.172f, 0.0f), new(0f, 0.065f, 0.43f), new(0f, 0.03f, 0.14f), new(0.029f, 0.07f, 0.15f));
    }

    /// <summary>Rounded personal weapon with a flat magazine along its top.</summary>
    private static GunShape Magpie()
    {
        var gun = new MeshBuilder();
        // The underside rises to -0.02 between z = -0.06 and 0.06, leaving room for the hand
        // around the pistol grip. The trigger's top is set to the same -0.02 so that its guard
        // meets the body.
        gun.Skinned().Side(0.056f, 0.02f,
            P(-0.28f, -0.1f), P(-0.24f, -0.12f), P(-0.13f, -0.12f), P(-0.06f, -0.02f), P(0.06f, -0.02f), P(0.09f, -0.1f), P(0.13f, -0.1f),
            P(0.2f, 0.0f), P(0.21f, 0.06f), P(0.16f, 0.09f), P(-0.22f, 0.09f), P(-0.28f, 0.03f));
        // The magazine starts at 0.085, under the body's top edge at 0.09, so it looks seated and
        // not laid on top.
        gun.Paint(new Color(0.62f, 0.64f, 0.66f), gloss: 0.5f).Side(0.05f, 0.008f,
            P(-0.16f, 0.085f), P(0.14f, 0.085f), P(0.15f, 0.11f), P(-0.15f, 0.115f));
        gun.Grippy().Block(-0.3f, -0.275f, -0.11f, 0.04f, 0.05f, 0.008f);
        gun.PistolGrip(rake: 0.02f, length: 0.1f, width: 0.034f).Trigger(top: -0.02f, length: 0.06f);
        gun.Steel().Barrel(0.2f, 0.27f, 0.035f, 0.011f);
        gun.Rail(0.06f, 0.16f, 0.125f, 0.02f);
        return new GunShape(gun.ToModel("Magpie"), new(0f, 0.129f, 0.08f), new(0f, 0.035f, 0.27f), Mount: new(0.028f, 0.02f, 0.14f));
    }

    /// <summary>Slim self-loading marksman rifle with a skeleton stock.</summary>
    private static GunShape Heron()
    {
        var gun = new MeshBuilder();
        gun.Skinned().Block(-0.08f, 0.19f, 0.02f, 0.095f, 0.044f, 0.008f);
        // The five vents are spread evenly with equal margins: the first is centred at 0.19 + 0.29
        // * 0.6 / 5.2 = 0.2235 and the last at 0.4465, each 0.0335 from its end.
        gun.Handguard(0.19f, 0.48f, 0.06f, 0.022f, vents: 5);
        gun.Steel().Barrel(0.47f, 0.8f, 0.06f, 0.01f).Cylinder(new(0f, 0.06f, 0.77f), new(0f, 0.06f, 0.82f), 0.013f, 8, 0.003f);
        gun.Rail(-0.06f, 0.3f, 0.104f);
        gun.Magazine(0.08f, 0.02f, 0.1f, 0.05f, 0.024f).PistolGrip(rake: 0.04f).Trigger();
        // Two long bars and an upright brace form the open stock. The long bars end at z = -0.32,
        // inside the butt pad, which spans -0.345 to -0.315.
        gun.Skinned().Beam(new(0f, 0.085f, -0.08f), new(0f, 0.095f, -0.32f), new(0.03f, 0.03f), 0.006f)
            .Beam(new(0f, 0.025f, -0.06f), new(0f, -0.045f, -0.32f), new(0.026f, 0.022f), 0.006f)
            .Beam(new(0f, 0.015f, -0.2f), new(0f, 0.09f, -0.2f), new(0.02f, 0.014f), 0.004f);
        gun.Grippy().Block(-0.345f, -0.315f, -0.06f, 0.11f, 0.04f, 0.006f);
        return new GunShape(gun.ToModel("Heron"), new(0f, 0.108f, 0.04f), new(0f, 0.06f, 0.82f), new(0f, 0.038f, 0.37f));
    }

    /// <summary>Shoulder-fired rocket tube with a flared rear and a pointed warhead.</summary>
    private static GunShape Thunderhead()
    {
        var gun = new MeshBuilder();
        // Height of the tube's centre line. The tube, its rings, warhead, shoulder pad, rail and
        // the points below follow it, but the grips and the blocks above them have fixed heights
        // and would have to be moved by hand.
        const float axis = 0.12f;
        gun.Skinned().Cylinder(new(0f, axis, -0.46f), new(0f, axis, 0.46f), 0.048f, 14, 0.006f);
        gun.Steel().Cone(new(0f, axis, -0.6f), new(0f, axis, -0.46f), 0.075f, 0.05f, 14, 0.004f)
            .Cylinder(new(0f, axis, 0.44f), new(0f, axis, 0.48f), 0.054f, 14, 0.004f)
            .Cylinder(new(0f, axis, -0.1f), new(0f, axis, -0.06f), 0.053f, 14, 0.003f);
        // The warhead starts where the front ring ends, at 0.48, and its tip is at 0.685. The
        // muzzle point at 0.69 therefore lies just ahead of the tip.
        gun.Paint(new Color(0.75f, 0.72f, 0.6f), gloss: 0.4f).Lathe(new Vector3(0f, axis, 0.48f), Vector3.Forward,
            [P(0f, 0f), P(0.04f, 0f), P(0.052f, 0.04f), P(0.05f, 0.08f), P(0.03f, 0.15f), P(0.008f, 0.2f), P(0f, 0.205f)], 12);
        gun.PistolGrip(rake: 0.03f).Trigger(top: 0.03f, length: 0.06f);
        gun.Steel().Block(-0.04f, 0.1f, 0.03f, 0.075f, 0.03f, 0.005f);
        // PistolGrip can only build around the origin, so the front grip is made by shifting the
        // origin forward for this one call.
        using (gun.At(new Vector3(0f, 0f, 0.24f)))
            gun.PistolGrip(rake: 0.0f, length: 0.09f);
        gun.Steel().Block(0.21f, 0.28f, 0.03f, 0.075f, 0.03f, 0.005f);
        gun.Grippy().Block(-0.32f, -0.14f, axis - 0.075f, axis - 0.03f, 0.05f, 0.012f);
        // A rail's base is 0.008 deep, so a height of axis + 0.056 sets its underside at axis +
        // 0.048, exactly the tube's radius.
        gun.Rail(-0.06f, 0.08f, axis + 0.056f, 0.022f);
        return new GunShape(gun.ToModel("Thunderhead"), new(0f, axis + 0.06f, 0.0f), new(0f, axis, 0.69f));
    }

    /// <summary>Compact steel pistol with a short slide and a ribbed grip.</summary>
    private static GunShape Makarych()
    {
        var gun = new MeshBuilder();
        gun.Skinned().Block(-0.045f, 0.125f, 0.03f, 0.066f, 0.027f, 0.006f);
        gun.Grippy();
        // Five ribs a side, from z = -0.04 to -0.008. They reach x = 0.0148, past the slide's side
        // at 0.0135.
        for (var z = -0.04f; z < -0.005f; z += 0.008f)
            gun.BothSides(_ => gun.Box(new Vector3(0.0138f, 0.05f, z), new Vector3(0.002f, 0.028f, 0.003f)));
        gun.Steel().Block(-0.03f, 0.115f, 0.006f, 0.031f, 0.024f, 0.004f).Barrel(0.12f, 0.128f, 0.05f, 0.007f, 8);
        gun.PistolGrip(rake: 0.025f, length: 0.1f, width: 0.029f).Trigger(top: 0.008f, length: 0.058f);
        gun.Steel().Block(0.1f, 0.11f, 0.066f, 0.072f, 0.006f, 0.001f).Block(-0.04f, -0.03f, 0.066f, 0.072f, 0.02f, 0.001f);
        // The mount is on the underside of the frame, at height 0.006. The roll of -90 turns an
        // attachment built to stand out along +x so that it hangs downwards.
        return new GunShape(gun.ToModel("Makarych"), new(0f, 0.066f, 0.03f), new(0f, 0.05f, 0.128f), Mount: new(0f, 0.006f, 0.085f), MountRoll: -90f);
    }

    /// <summary>Six-shot revolver with a long ribbed barrel.</summary>
    private static GunShape Verdict()
    {
        var gun = new MeshBuilder();
        gun.Skinned().Side(0.03f, 0.004f, P(-0.04f, 0.02f), P(0.07f, 0.02f), P(0.07f, 0.08f), P(0.0f, 0.085f), P(-0.03f, 0.07f));
        gun.Steel().Cylinder(new(0f, 0.05f, 0.0f), new(0f, 0.05f, 0.055f), 0.031f, 12, 0.006f);
        gun.Grippy();
        for (var i = 0; i < 6; i++)
        {
            // Six dark strips, 60 degrees apart from 30 on, placed relative to the cylinder's
            // axis. They stand in for flutes: each reaches 0.032 from the axis against a radius of
            // 0.031. Each turn ends with its pass.
            using var turn = gun.At(new Vector3(0f, 0.05f, 0f), roll: 30f + 60f * i);
            gun.Box(new Vector3(0f, 0.03f, 0.0275f), new Vector3(0.007f, 0.004f, 0.04f), 0.001f);
        }

        gun.Steel().Barrel(0.055f, 0.26f, 0.062f, 0.011f).Barrel(0.065f, 0.24f, 0.038f, 0.006f, 8);
        gun.Skinned().Block(0.06f, 0.26f, 0.064f, 0.078f, 0.01f, 0.002f);
        gun.Steel().Block(0.245f, 0.255f, 0.078f, 0.09f, 0.006f, 0.001f);
        gun.Side(0.01f, 0.002f, P(-0.045f, 0.06f), P(-0.02f, 0.065f), P(-0.025f, 0.085f), P(-0.05f, 0.08f));
        // The grip has its own outline and colour in place of PistolGrip, so a change to that
        // helper does not reach this gun.
        gun.Paint(new Color(0.66f, 0.5f, 0.36f), gloss: 0.45f).Side(0.032f, 0.01f,
            P(-0.04f, 0.025f), P(0.01f, 0.02f), P(-0.005f, -0.05f), P(-0.04f, -0.1f), P(-0.075f, -0.095f), P(-0.06f, -0.03f));
        gun.Trigger(top: 0.02f, length: 0.055f);
        return new GunShape(gun.ToModel("Verdict"), new(0f, 0.078f, 0.1f), new(0f, 0.062f, 0.26f), Mount: new(0f, 0.031f, 0.17f), MountRoll: -90f);
    }

    /// <summary>Break-action grenade launcher with one short, fat barrel.</summary>
    private static GunShape Toad()
    {
        var gun = new MeshBuilder();
        gun.Skinned().Block(-0.07f, 0.07f, 0.0f, 0.085f, 0.052f, 0.01f);
        gun.Cylinder(new(0f, 0.075f, 0.05f), new(0f, 0.075f, 0.34f), 0.04f, 14, 0.006f);
        gun.Steel().Cylinder(new(0f, 0.075f, 0.3f), new(0f, 0.075f, 0.345f), 0.044f, 14, 0.005f)
            .Cylinder(new(0f, 0.075f, 0.04f), new(0f, 0.075f, 0.07f), 0.043f, 14, 0.004f)
            .Cylinder(new(-0.03f, 0.03f, 0.06f), new(0.03f, 0.03f, 0.06f), 0.009f, 8);
        // The barrel is a closed cylinder, so a dark disc stands in for the bore. It starts at
        // 0.3451, just ahead of the ring's face at 0.345, so that the two faces do not share a
        // plane.
        gun.Paint(new Color(0.2f, 0.2f, 0.2f)).Cylinder(new(0f, 0.075f, 0.3451f), new(0f, 0.075f, 0.346f), 0.03f, 14);
        gun.PistolGrip(rake: 0.04f).Trigger(top: 0.0f, length: 0.06f);
        gun.SolidStock(-0.07f, butt: -0.3f, comb: 0.08f, toe: -0.06f);
        gun.Steel().Side(0.02f, 0.003f, P(0.08f, 0.11f), P(0.16f, 0.11f), P(0.15f, 0.125f), P(0.09f, 0.125f));
        return new GunShape(gun.ToModel("Toad"), new(0f, 0.125f, 0.12f), new(0f, 0.075f, 0.345f), new(0f, 0.035f, 0.22f));
    }

    /// <summary>The hand grenade, upright, its lever down the side.</summary>
    public static Model Grenade()
    {
        // The base is at height 0, unlike the guns, whose origin is in the grip. The second Paint
        // replaces the skin colour before anything is built, so the body keeps its own green.
        var grenade = new MeshBuilder();
        grenade.Skinned().Paint(Color.Hex(0x59653F), gloss: 0.3f)
            .Lathe([P(0f, 0f), P(0.022f, 0.002f), P(0.032f, 0.02f), P(0.034f, 0.045f), P(0.028f, 0.07f), P(0.016f, 0.08f), P(0f, 0.08f)], 12);
        grenade.Steel().Cylinder(new(0f, 0.075f, 0f), new(0f, 0.095f, 0f), 0.012f, 10, 0.002f)
            .Side(0.014f, 0.002f, P(-0.012f, 0.095f), P(0.004f, 0.095f), P(0.04f, 0.03f), P(0.034f, 0.028f), P(-0.012f, 0.088f));
        var ring = MeshBuilder.Ring(new Vector3(0f, 0.097f, -0.024f), Vector3.Right, new Vector2(0.014f), 10);
        // Tube follows the points as an open path, so the first point is repeated at the end to
        // close the ring.
        grenade.Tube([.. ring, ring[0]], 0.0022f, 5);
        return grenade.ToModel("Grenade");
    }
}
