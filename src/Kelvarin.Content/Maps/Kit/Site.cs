namespace Kelvarin.Content.Maps;

/// <summary>A map's plan: which piece stands where. It is drawn up once, and can then be built in any number of worlds.</summary>
public sealed class Site
{
    private readonly List<(Piece Piece, Spot Spot)> placements = [];
    private Func<Spot, Spot> frame = spot => spot;

    /// <summary>Inside <see cref="Mirrored"/> and <see cref="Turned"/>, which of the two copies is being laid out.</summary>
    public bool IsWest { get; private set; }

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
