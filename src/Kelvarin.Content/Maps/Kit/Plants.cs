/*
 * Grows plant models from a height or length, with hashed numbers varying crowns, fronds, shrubs
 * and blades. Trunks and stems come first, then foliage in a local frame opened with At or Around;
 * AddLeaves makes the leaf clumps of trees and planters. Solids cover only the lower half of a
 * trunk or the planter's bed, so bodies pass through foliage.
 */
namespace Kelvarin.Content.Maps;

/// <summary>Trees, shrubs and grass.</summary>
public static class Plants
{
    private static readonly Color Bark = Paints.Timber.Shade(0.55f);

    public static Piece Tree(float height, Color leaves, int seed = 0) => new("Tree", Substances.Wood, tree =>
    {
        var fork = new Vector3(0.02f, 0.45f, 0) * height;
        tree.Matt(Bark).Cone(Vector3.Zero, fork, height * 0.035f, height * 0.022f, sides: 6);
        for (var i = 0; i < 7; i++)
        {
            var roll = Noise.Hash(i, seed);
            // Branch 0 goes straight up, so its yaw has no effect; the other six lean outwards,
            // one to each 60 degree step plus some jitter.
            var reach = i == 0 ? Vector3.Up * 0.82f : new Vector3(0, 0.58f + 0.16f * roll, 0.19f);
            var crown = Quaternion.Euler(0, i * 60 + roll * 30, 0) * reach * height;
            tree.Paint(Bark).Cone(fork, crown, height * 0.018f, height * 0.008f, sides: 4);
            AddLeaves(tree, crown, height * (0.15f + 0.05f * Noise.Hash(i, seed, 1)), leaves, roll);
        }
    }, Piece.Standing(new Vector3(0.3f, height / 2, 0.3f)));

    public static Piece Palm(float height, int seed = 0) => new("Palm", Substances.Wood, palm =>
    {
        const int joints = 5;
        // Each joint widens upwards and the next starts narrower, 0.2 to 0.24 and then 0.185 to
        // 0.22, which leaves a ringed stem.
        for (var i = 0; i < joints; i++)
            palm.Matt(Paints.Timber.Shade(0.6f + 0.08f * (i % 2))).Cone(Stem(i), Stem(i + 1), 0.2f - i * 0.015f, 0.24f - i * 0.02f, 6);

        using var crown = palm.At(Stem(joints));
        palm.Around(11, i =>
        {
            // Odd fronds start 0.7 higher, and lift also raises the tip and lightens the paint, so
            // two tiers show.
            var (lift, reach) = (i % 2 * 0.7f + Noise.Hash(i, seed) * 0.5f, 2.4f + Noise.Hash(i, seed, 1) * 0.7f);
            var (elbow, tip) = (new Vector3(0, 0.3f + lift, reach * 0.5f), new Vector3(0, lift * 1.3f - 1, reach));
            palm.Paint(Paints.Leaves.Shade(0.8f + lift * 0.25f)).BothSides(_ =>
            {
                var edge = elbow + new Vector3(0.42f, -0.22f, 0);
                palm.Sheet(Vector3.Zero, elbow, edge).Sheet(elbow, tip, edge);
            });
        });

        // Leans with the square of the joint: the top of an 8 m palm is 1.2 m off its foot.
        // Multiplying by height first avoids an integer division.
        Vector3 Stem(int joint) => new(joint * joint * 0.006f * height, height * joint / joints, 0);
    }, Piece.Standing(new Vector3(0.36f, height / 2, 0.36f)));

    /// <summary>A fir with snow on its boughs.</summary>
    public static Piece Fir(float height) => new("Fir", Substances.Wood, fir =>
    {
        fir.Matt(Bark).Column(Vector3.Zero, height * 0.03f, height * 0.35f, sides: 5);
        for (var tier = 0; tier < 4; tier++)
        {
            // Tiers are 0.27 of the height tall but only 0.16 apart, so they overlap; the last
            // ends at 1.01 of the height.
            var (radius, tall) = (height * (0.24f - tier * 0.048f), height * 0.27f);
            using var placed = fir.At(Vector3.Up * height * (0.26f + tier * 0.16f), yaw: tier * 25);
            fir.Paint(Color.Hex(0x35605A)).Lathe([new(0, 0), new(radius, 0), new(radius * 0.74f, tall * 0.26f)], 7, smooth: false);
            // Must begin at the green profile's last point, or a gap opens between bough and snow.
            fir.Paint(Paints.Snow).Lathe([new(radius * 0.74f, tall * 0.26f), new(0, tall)], 7, smooth: false);
        }
    }, Piece.Standing(new Vector3(0.4f, height / 2, 0.4f)));

    /// <summary>A concrete bed of shrubs along x.</summary>
    public static Piece Planter(float length, Color leaves, float height = 0.55f) => new("Planter", Substances.Concrete, bed =>
    {
        bed.Use(Surfaces.Concrete).Paint(Paints.Concrete.Shade(1.1f)).Stand(Vector3.Zero, new(length, height, 1.3f), 0.05f);
        bed.Matt(Paints.Timber.Shade(0.42f)).Floor(Vector3.Up * (height + 0.01f), new(length - 0.3f, 1));
        // Shrubs zigzag 0.15 m either side of the middle. No seed enters the hash, so equal
        // planters look alike.
        foreach (var (i, x) in Structures.Spread(length - 1.1f, every: 0.65f).Index())
            AddLeaves(bed, new(x, height + 0.06f, (i % 2 - 0.5f) * 0.3f), 0.32f + 0.14f * Noise.Hash(i), leaves, Noise.Hash(i, 1));
    }, Piece.Standing(new Vector3(length, height, 1.3f)));

    /// <summary>A few blades that feet pass through.</summary>
    public static Piece Tuft(Color color) => new Piece("Tuft", Substances.Dirt, tuft => tuft.Around(7, i =>
        tuft.Matt(color.Shade(0.8f + 0.4f * Noise.Hash(i)))
            .Sheet(new(-0.06f, 0, 0.05f), new(0.06f, 0, 0.05f), new(0, 0.35f + 0.35f * Noise.Hash(i, 1), 0.32f)))).Distant;

    /// <summary>
    /// One variation value sets turn, tilt and shade together. The surface stays whatever the
    /// caller last set, as only the paint changes here.
    /// </summary>
    private static void AddLeaves(MeshBuilder plant, Vector3 centre, float radius, Color color, float variation)
    {
        using (plant.At(centre, yaw: variation * 360, pitch: 15 + variation * 30))
        {
            plant.Paint(color.Shade(0.85f + 0.3f * variation))
                .Ellipsoid(Vector3.Zero, new Vector3(1, 0.85f, 1) * radius, radius > 0.5f ? 8 : 6, smooth: false);
        }
    }
}
