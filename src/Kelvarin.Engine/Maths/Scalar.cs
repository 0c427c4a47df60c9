namespace Kelvarin.Engine.Maths;

/// <summary>Single-precision arithmetic with the edge rules that the game is tuned against.</summary>
public static class Scalar
{
    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, tolerates reversed limits.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Clamps its factor.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>Wraps into 0..length, also from below zero.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>The shortest turn between two headings, in -180..180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float MoveTowardsAngle(float from, float to, float maxStep) =>
        MoveTowards(from, from + DeltaAngle(from, to), maxStep);

    /// <summary>One frame of a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float deltaTime)
    {
        var stiffness = 2f / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * deltaTime);
        var offset = from - to;
        var drive = (velocity + stiffness * offset) * deltaTime;
        velocity = (velocity - stiffness * drive) * decay;
        return to + (offset + drive) * decay;
    }
}
