namespace Kelvarin.Content.Maps;

/// <summary>The ground of a map, and rocks.</summary>
public static class Terrain
{
    /// <summary>Metres between the vertices that carry the ground's blotches.</summary>
    private const float BlotchSpacing = 5;

    /// <summary>
    /// Level ground on plots in the map's own coordinates, so that the pattern runs on across their seams. It is blotched with
    /// the trim's colour. What the plots leave open is a pit whose sides are faced with <paramref name="bank"/>.
    /// </summary>
    public static Piece Ground(Cladding top, Cladding bank, float depth, params (float West, float South, float East, float North)[] plots)
    {
        Bounds[] slabs = [.. plots.Select(plot => new Bounds(new(plot.West, -depth, plot.South), new(plot.East, 0, plot.North)))];
        return new Piece("Ground", top.Substance, ground =>
        {
            foreach (var slab in slabs)
            {
                AddBlotched(ground.Use(top.Surface), slab, top);
                using var centred = ground.At(slab.Center.Flat);
                bank.Face(ground).EachWall(new Vector2(slab.Size.X, slab.Size.Z), (_, width) => ground.Face(
                    new(-width / 2, -depth, 0), new(-width / 2, 0, 0), new(width / 2, 0, 0), new(width / 2, -depth, 0)));
            }
        }, slabs);
    }

    /// <summary>Another surface laid on the ground: a road, a lawn, a floor. Higher layers lie over lower ones.</summary>
    public static Piece Patch(Vector2 plan, Material surface, Color color, int layer = 1) => new Piece(
        "Patch", Substances.Of(surface), patch => patch.Use(surface).Paint(color).Floor(Vector3.Up * 0.008f * layer, plan))
        .Distant.With(placed => SoundsAs(placed, plan, surface));

    /// <summary>A painted ring on the ground.</summary>
    public static Piece Circle(float radius, float width, Material surface, Color color, int layer = 3) =>
        new Piece("Circle", Substances.Of(surface), ring => ring.Use(surface).Paint(color).Around(28, _ =>
        {
            var (left, right) = (Quaternion.Euler(0, -180f / 28, 0), Quaternion.Euler(0, 180f / 28, 0));
            var (outer, inner) = (new Vector3(0, 0.008f * layer, radius), new Vector3(0, 0.008f * layer, radius - width));
            ring.Face(left * inner, left * outer, right * outer, right * inner);
        })).Distant;

    /// <summary>Sand or snow that the wind has heaped along x. It is low enough to wade through.</summary>
    public static Piece Drift(float length, Material surface, Color color, float height = 0.4f) => new Piece("Drift", Substances.Dirt, drift =>
    {
        using (drift.At(Vector3.Down * 0.02f, Quaternion.Identity, new Vector3(length / 2, height, height * 3.2f)))
            drift.Use(surface).Paint(color).Lathe([new(1, 0), new(0.7f, 0.35f), new(0.35f, 0.85f), new(0, 1)], sides: 10);
    }).Distant;

    /// <summary>A blocky rock in layers of the cladding's colour, capped with its trim.</summary>
    public static Piece Rock(Vector3 size, Cladding stone, int seed = 0) => new("Rock", Substances.Concrete,
        rock => AddCrag(rock, size, stone, seed, [(1.04f, 0), (1, 0.35f), (0.97f, 0.62f), (0.9f, 0.86f), (0.62f, 1)]),
        Piece.Standing(size * new Vector3(0.86f, 0.95f, 0.86f)));

    /// <summary>A rock face along x that closes a map in, or with a foot below the ground lines a pit.</summary>
    public static Piece Cliff(float length, float height, float thickness, Cladding stone) => new("Cliff", Substances.Concrete, cliff =>
    {
        foreach (var (i, x) in Structures.Spread(Math.Max(length - thickness, 0), every: thickness * 1.1f).Index())
        {
            var roll = Noise.Hash(i, (int)length);
            using var placed = cliff.At(Vector3.Right * x, yaw: roll * 24 - 12);
            AddCrag(cliff, new Vector3(thickness * 1.6f, height * (0.72f + 0.28f * Noise.Hash(i, (int)length, 1)), thickness), stone, i,
                [(1.1f, 0), (1, 0.3f), (0.95f, 0.6f), (0.84f, 0.88f), (0.55f, 1)]);
        }
    }, Piece.Standing(new Vector3(length, height * 0.7f, thickness)));

    /// <summary>A faceted mass through rings of (width, height) shares. The last band and the top are in the trim's colour.</summary>
    public static void AddCrag(MeshBuilder mesh, Vector3 size, Cladding stone, int seed, (float Width, float Height)[] profile)
    {
        const int sides = 8;
        var rings = profile.Select((level, i) => MeshBuilder.Ring(Vector3.Zero, Vector3.Up, Vector2.One, sides)
            .Select((point, corner) =>
            {
                // Pushed towards a square, so that a box is an honest collider.
                var squared = point / MathF.Pow(Math.Max(Math.Abs(point.X), Math.Abs(point.Z)), 0.65f);
                var reach = level.Width * (0.88f + 0.12f * Noise.Hash(corner, seed) + 0.1f * Noise.Hash(corner, i, seed)) / 2;
                var lift = level.Height is 0 or 1 ? 0 : (Noise.Hash(corner, i, seed + 1) - 0.5f) * 0.14f;
                return (squared * reach + Vector3.Up * (level.Height + lift)) * size;
            }).ToArray()).ToList();
        mesh.Use(stone.Surface);
        for (var band = 0; band < rings.Count - 1; band++)
        {
            var isTop = band == rings.Count - 2;
            mesh.Paint(isTop ? stone.Trim : stone.Color.Shade(0.9f + 0.12f * (band % 2) + 0.08f * Noise.Hash(seed)));
            for (var corner = 0; corner < sides; corner++)
            {
                var (low, high, next) = (rings[band], rings[band + 1], (corner + 1) % sides);
                Outward(low[corner], high[corner], high[next]);
                Outward(low[corner], high[next], low[next]);
                if (isTop)
                    Outward(high[corner], Vector3.Up * size.Y * 1.02f, high[next]);
            }
        }

        void Outward(Vector3 a, Vector3 b, Vector3 c) =>
            _ = Vector3.Dot(Vector3.Cross(b - a, c - a), a - Vector3.Up * size.Y * 0.3f) > 0 ? mesh.Face(a, b, c) : mesh.Face(a, c, b);
    }

    private static void AddBlotched(MeshBuilder ground, Bounds slab, Cladding top)
    {
        var (xs, zs) = (Lines(slab.Min.X, slab.Max.X), Lines(slab.Min.Z, slab.Max.Z));
        foreach (var (row, z) in zs.Index())
        {
            foreach (var (column, x) in xs.Index())
            {
                var blotch = Noise.Smooth((x + 200) / 400, (z + 200) / 400, 44, 44);
                var vertex = ground.Paint(top.Color.LerpTo(top.Trim, blotch * 1.6f - 0.4f)).AddVertex(new(x, 0, z), Vector3.Up, new(x, z));
                if (row == 0 || column == 0)
                    continue;

                ground.AddTriangle(vertex - xs.Count - 1, vertex - 1, vertex);
                ground.AddTriangle(vertex - xs.Count - 1, vertex, vertex - xs.Count);
            }
        }

        static List<float> Lines(float from, float to) => [.. Structures.Spread(to - from, BlotchSpacing).Select(at => at + (from + to) / 2)];
    }

    /// <summary>
    /// A painted surface has no solid of its own, so feet would hear the ground beneath. A thin trigger of its material
    /// tells them otherwise, and blocks nothing.
    /// </summary>
    private static void SoundsAs(SceneObject placed, Vector2 plan, Material surface)
    {
        var marker = placed.AddChild("Surface");
        marker.Layer = Layers.Triggers;
        marker.Add(new BoxCollider
        {
            IsTrigger = true,
            Center = Vector3.Down * 0.02f,
            Size = new Vector3(plan.X, 0.06f, plan.Y),
            Material = Substances.Of(surface) with { Name = surface.Name },
        });
    }
}
