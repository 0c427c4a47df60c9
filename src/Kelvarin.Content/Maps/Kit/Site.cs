namespace Kelvarin.Content.Maps;

/// <summary>A map's plan: which piece stands where. It is drawn up once, and can then be built in any number of worlds.</summary>
public sealed class Site
{
    private readonly List<(Piece Piece, Spot Spot)> placements = [];
    private Func<Spot, Spot> frame = spot => spot;

    /// <summary>Inside <see cref="Mirrored"/> and <see cref="Turned"/>, which of the two copies is being laid out.</summary>
    public bool IsWest { get; private set; }

    public IReadOnlyList<(Piece Piece, Spot Spot)> Placements => placements;

    public Site Put(Piece piece, float x, float z, float yaw = 0, float y = 0)
    {
        placements.Add((piece, frame(new Spot(x, z, yaw, y))));
        return this;
    }

    /// <summary>Puts a piece that runs along x between two points, and makes it to measure.</summary>
    public Site Run(Func<float, Piece> ofLength, float fromX, float fromZ, float toX, float toZ, float y = 0)
    {
        var along = new Vector3(toX - fromX, 0, toZ - fromZ);
        return Put(ofLength(along.Length()), (fromX + toX) / 2, (fromZ + toZ) / 2, along.Heading - 90, y);
    }

    /// <summary>Puts a piece on the plot between two corners, and makes it to measure.</summary>
    public Site Plot(Func<Vector2, Piece> ofPlan, float west, float south, float east, float north, float y = 0) =>
        Put(ofPlan(new Vector2(east - west, north - south)), (west + east) / 2, (south + north) / 2, 0, y);

    /// <summary>Runs a piece round a plot, and leaves it open wherever a gate stands on the edge.</summary>
    public Site Rim(Func<float, Piece> ofLength, float west, float south, float east, float north, float y, params Gate[] gates)
    {
        Vector2[] corners = [new(west, south), new(east, south), new(east, north), new(west, north), new(west, south)];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            var along = (to - from).Normalized;
            var start = from;
            foreach (var gate in gates.Where(gate => gate.IsOn(from, to)).OrderBy(gate => Vector2.Distance(from, gate.Middle)))
            {
                var middle = from + along * Vector2.Dot(gate.Middle - from, along);
                Stretch(start, middle - along * gate.Width / 2);
                start = middle + along * gate.Width / 2;
            }

            Stretch(start, to);

            void Stretch(Vector2 a, Vector2 b)
            {
                if (Vector2.Dot(b - a, along) > 0.4f)
                    Run(ofLength, a.X, a.Y, b.X, b.Y, y);
            }
        }

        return this;
    }

    /// <summary>Lays out a group about its own origin.</summary>
    public Site At(float x, float z, float yaw, Action layOut, float y = 0)
    {
        var origin = new Spot(x, z, yaw, y);
        return Within(spot => new Spot(origin.Position + origin.Rotation * spot.Position, origin.Yaw + spot.Yaw), layOut);
    }

    /// <summary>Lays out as written, in the east, and again across x = 0. Only places are mirrored, not the pieces.</summary>
    public Site Mirrored(Action layOut) => Twice(spot => spot.Mirrored, layOut);

    /// <summary>Lays out as written, and again half a turn about the origin.</summary>
    public Site Turned(Action layOut) => Twice(spot => spot.Turned, layOut);

    /// <summary>Lets the two halves differ in what does not matter to a fight.</summary>
    public T Either<T>(T east, T west) => IsWest ? west : east;

    public void Build(SceneObject parent)
    {
        foreach (var (piece, spot) in placements)
            piece.Place(parent, spot.Position, spot.Yaw);
    }

    private Site Twice(Func<Spot, Spot> twin, Action layOut)
    {
        layOut();
        IsWest = !IsWest;
        Within(twin, layOut);
        IsWest = !IsWest;
        return this;
    }

    private Site Within(Func<Spot, Spot> inner, Action layOut)
    {
        var outer = frame;
        frame = spot => outer(inner(spot));
        layOut();
        frame = outer;
        return this;
    }
}
