namespace Kelvarin.Game.Tools;

/// <summary>A material and a cell of the world grid. Cell 0 is centred on the origin.</summary>
public readonly record struct GroupKey(Material? material, (int X, int Y, int Z) region)
{
    private const int DefaultSize = 65536;

    public static GroupKey At(Material? material, Vector3 position, int regionSize)
    {
        var size = regionSize == 0 ? DefaultSize : MathF.Abs(regionSize);
        return new GroupKey(material, (getRegionID(position.X, size), getRegionID(position.Y, size), getRegionID(position.Z, size)));
    }

    public static int getRegionID(float value, float size) => (int)Scalar.Sign(value) * (int)((MathF.Abs(value) + size * 0.5f) / size);
}
