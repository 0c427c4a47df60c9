namespace Kelvarin.Engine.Animation;

/// <summary>Mixes the four clips of a grid that enclose two float parameters, in step with each other.</summary>
public sealed class BlendTree2D : BodyMotion
{
    private readonly string xParameter;
    private readonly string yParameter;
    private readonly float[] xs;
    private readonly float[] ys;
    private readonly BodyClip[] clips;

    /// <param name="xs">Rising thresholds, like <paramref name="ys"/>. Values beyond the grid are clamped to it.</param>
    /// <param name="clipAt">Asked once for each point of the grid.</param>
    public BlendTree2D(string xParameter, float[] xs, string yParameter, float[] ys, Func<float, float, BodyClip> clipAt)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(xs.Length * ys.Length, MaxClips);
        this.xParameter = xParameter;
        this.yParameter = yParameter;
        this.xs = xs;
        this.ys = ys;
        clips = [.. ys.SelectMany(y => xs.Select(x => clipAt(x, y)))];
    }

    public override ReadOnlySpan<BodyClip> Clips => clips;

    internal override void Weigh(AnimatorParameters parameters, Span<float> weights, float total)
    {
        var (column, across) = BlendTree1D.Bracket(xs, parameters[xParameter]);
        var (row, up) = BlendTree1D.Bracket(ys, parameters[yParameter]);
        WeighRow(weights[(row * xs.Length + column)..], across, total * (1f - up));
        if (up > 0f)
            WeighRow(weights[((row + 1) * xs.Length + column)..], across, total * up);
    }

    private static void WeighRow(Span<float> pair, float across, float weight)
    {
        pair[0] = (1f - across) * weight;
        if (across > 0f)
            pair[1] = across * weight;
    }
}
