namespace Kelvarin.Engine.Maths;

/// <summary>The current world's random source.</summary>
public static class Rng
{
    /// <summary>In 0..1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var radius = MathF.Sqrt(1f - height * height);
            return new Vector3(cos * radius, height, sin * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : World.Current.Random.Next(min, max);

    /// <summary>Includes both limits, which may be reversed.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
