/*
 * Builds scenery for the far distance: flat land, rings of towers, mountain ranges and lamp halos.
 * Skyline lays down land and appends the model of a City, and City and Tower both draw through
 * AddTower. Sizes, headings and lit windows come from hashes of an index and a dimension, so no
 * random state is carried from one call to the next.
 */
using Kelvarin.Content.Effects;

namespace Kelvarin.Content.Maps;

/// <summary>What lies beyond the boundary, for the fog to fade. None of it is solid or casts a shadow.</summary>
public static class Backdrop
{
    /// <summary>Land or water out to the horizon.</summary>
    public static Piece Plain(Vector2 size, Material surface, Color color, float glow = 0) =>
        new Piece("Plain", Substances.Dirt, plain => plain.Use(surface).Paint(color, glow: glow).Floor(Vector3.Zero, size)).Distant;

    /// <summary>Land and rings of towers all around the origin.</summary>
    public static Piece Skyline(float radius, Color land, Color towers) => new Piece("Skyline", Substances.Dirt, city =>
    {
        // Lies 0.3 below the origin, so that it does not coincide with a floor at height zero.
        city.Matt(land).Floor(Vector3.Down * 0.3f, new Vector2(radius * 10));
        city.Append(City(radius, (8, 34), (0, 360), [towers]).Model);
    }).Distant;

    /// <summary>Two rings of towers over an arc of headings. At night a share of their windows is lit.</summary>
    public static Piece City(float radius, (float Low, float High) height, (float From, float To) arc, Color[] colors, float litShare = 0) =>
        new Piece("City", Substances.Concrete, city =>
        {
            // One tower for each 11 degrees: a full circle gives 32 in a ring. An arc under 11
            // degrees gives none, and the loop with its divisions is skipped.
            var perRing = (int)((arc.To - arc.From) / 11);
            for (var i = 0; i < perRing * 2; i++)
            {
                // The division is between integers, so the factor is 1 for the first ring and 1.7
                // for the second.
                var ring = 1 + i / perRing * 0.7f;
                // Both factors are the same roll, which squares it and favours low towers. With
                // heights of 8 to 34, a roll of 0.5 gives 8 + 26 * 0.25 = 14.5 in the first ring.
                var tall = height.Low + (height.High - height.Low) * Roll(2) * Roll(2) * ring;
                var size = new Vector3((12 + 9 * Roll(1)) * MathF.Sqrt(ring), tall, (12 + 7 * Roll(3)) * MathF.Sqrt(ring));
                var heading = Scalar.Lerp(arc.From, arc.To, (i % perRing + Roll(4) * 0.6f) / perRing);
                using var placed = city.At(Quaternion.Euler(0, heading, 0) * Vector3.Forward * radius * (ring + 0.25f * Roll(5)));
                AddTower(city, size, colors[i % colors.Length].Shade(0.85f + 0.25f * Roll(6)), Roll(7), litShare);

                // Each property has its own die number, so that width, height and heading vary
                // apart from one another. Cities with the same whole radius share their rolls.
                float Roll(int die) => Noise.Hash(i, die, (int)radius);
            }
        }).Distant;

    /// <summary>One tower, for the near neighbours of a map.</summary>
    public static Piece Tower(Vector3 size, Color color) =>
        new Piece("Tower", Substances.Concrete, tower => AddTower(tower, size, color, Noise.Hash((int)size.Y), 0)).Distant;

    /// <summary>Peaks, or with <paramref name="isFlatTopped"/> table mountains, over an arc of headings.</summary>
    public static Piece Range(float radius, float height, (float From, float To) arc, Cladding stone, bool isFlatTopped = false) =>
        new Piece("Range", Substances.Dirt, range =>
        {
            // Table mountains are spaced wider: an arc of 90 degrees holds 3 of them, or 6 peaks.
            var count = (int)((arc.To - arc.From) / (isFlatTopped ? 26 : 15));
            for (var i = 0; i < count; i++)
            {
                var heading = Scalar.Lerp(arc.From, arc.To, (i + Roll(0) * 0.7f) / count);
                var size = new Vector3(radius * (0.3f + 0.35f * Roll(1)), height * (0.5f + 0.5f * Roll(2)), radius * 0.4f);
                using var placed = range.At(Quaternion.Euler(0, heading, 0) * Vector3.Forward * radius * (1 + 0.4f * Roll(3)), heading);
                // The second number of each pair climbs from 0 to 1 while the first shrinks, to
                // 0.04 for a peak and 0.54 for a flat top.
                Terrain.AddCrag(range, size, stone with { Surface = Surfaces.Matt }, i, isFlatTopped
                    ? [(1.25f, 0), (0.72f, 0.38f), (0.66f, 0.66f), (0.62f, 0.9f), (0.54f, 1)]
                    : [(1.5f, 0), (1.05f, 0.24f), (0.66f, 0.5f), (0.04f, 1)]);

                float Roll(int die) => Noise.Hash(i, die, (int)radius);
            }
        }).Distant;

    /// <summary>A soft glow round a lamp, which turns to face the viewer.</summary>
    public static Piece WithHalo(this Piece lamp, Vector3 position, Color color, float size) => lamp.WithMoving(
        new Piece("Halo", Substances.Dirt, halo => halo.Use(EffectMaterials.Glow with { IsTwoSided = true }).Paint(color.WithAlpha(0.6f))
            .Picture(Vector3.Zero, new Vector2(size))),
        position, () => new LookAtCamera());

    private static void AddTower(MeshBuilder city, Vector3 size, Color color, float variation, float litShare)
    {
        var crown = new Vector3(size.X * 0.6f, variation > 0.5f ? size.Y * 0.16f : 2.5f, size.Z * 0.6f);
        city.Use(Surfaces.Storeys).Paint(color).Stand(Vector3.Zero, size).Stand(Vector3.Up * size.Y, crown);
        city.Matt(color.Shade(0.85f)).Stand(Vector3.Up * size.Y, new(size.X + 0.7f, 0.7f, size.Z + 0.7f));
        city.Stand(Vector3.Up * (size.Y + crown.Y), new(crown.X + 0.5f, 0.5f, crown.Z + 0.5f));
        // The mast is 12 tall and centred 6 above the crown, so it stands right on top of it.
        // Towers with a mast have the taller crown too, since that starts at 0.5.
        if (variation > 0.75f)
            city.TaperedBox(Vector3.Up * (size.Y + crown.Y + 6), new(0.7f, 12, 0.7f), new Vector2(0.2f));

        city.Glowing(Paints.Lamplight, 0.3f).EachWall(new Vector2(size.X, size.Z), (side, width) =>
        {
            // The count grows with the wall's area: 24 high and 15 wide at a share of 0.2 gives 6
            // windows. A share of zero gives none.
            for (var i = 0; i < size.Y * width / 12 * litShare; i++)
            {
                var at = new Vector2(Noise.Hash(i, side, (int)size.Y) - 0.5f, Noise.Hash(i, side + 4, (int)size.X)) * 0.9f;
                // Rounding puts the windows on a grid, so two of them may land in the same place.
                city.Picture(new(MathF.Round(at.X * width / 3.4f) * 3, MathF.Round(at.Y * size.Y / 3.4f) * 3.4f, -0.2f), new(1.8f, 1.3f));
            }
        });
    }
}
