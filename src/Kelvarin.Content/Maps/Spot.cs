namespace Kelvarin.Content.Maps;

/// <summary>A place on the ground and a heading in degrees.</summary>
public readonly record struct Spot(Vector3 Position, float Yaw)
{
    public Spot(float x, float z, float yaw, float y = 0)
        : this(new Vector3(x, y, z), yaw)
    {
    }

    /// <summary>Standing at one place and looking towards another, as a spawn looks out of its base.</summary>
    public static Spot Facing(float x, float z, float towardX, float towardZ) => new(x, z, new Vector3(towardX - x, 0, towardZ - z).Heading);

    /// <summary>Metres across the square that is kept clear around a spawn.</summary>
    public static float Width => 1.5f;

    public Quaternion Rotation => Quaternion.Euler(0, Yaw, 0);

    /// <summary>Its twin across x = 0.</summary>
    public Spot Mirrored => new(Position with { X = -Position.X }, -Yaw);

    /// <summary>Its twin half a turn about the middle of the map.</summary>
    public Spot Turned => new(new Vector3(-Position.X, Position.Y, -Position.Z), Yaw + 180);
}
