namespace Kelvarin.Engine.Animation;

/// <summary>Evenly spaced poses, with the path that the root travels meanwhile.</summary>
public sealed class BodyClip : BodyMotion
{
    private readonly Pose[] frames;
    private readonly Placement[]? rootPath;
    private readonly BodyClip[] alone;

    /// <param name="frames">From the start to the end inclusive, so the last frame of a loop repeats its first.</param>
    /// <param name="rootPath">Where the root is at each frame, or null for a clip that stays in place.</param>
    public BodyClip(float length, Pose[] frames, Placement[]? rootPath = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        ArgumentOutOfRangeException.ThrowIfZero(frames.Length);
        Length = length;
        this.frames = frames;
        this.rootPath = rootPath;
        alone = [this];
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>A clip that does not loop holds its last frame.</summary>
    public bool Loops { get; init; }

    /// <summary>The bones that it moves; the others keep the pose of the layers below.</summary>
    public BoneMask Mask { get; init; } = BoneMask.All;

    /// <summary>Decides what a frame's rotations mean: local, in root space, or turns to add.</summary>
    public PoseBlend Blend { get; init; }

    public override ReadOnlySpan<BodyClip> Clips => alone;

    /// <summary>The same clip with left and right exchanged.</summary>
    public BodyClip Mirrored() =>
        new(Length, [.. frames.Select(frame => frame.Mirrored())], rootPath?.Select(root => root.Mirrored()).ToArray())
        {
            Loops = Loops,
            Mask = Mask.Mirrored(),
            Blend = Blend,
        };

    public void Sample(float normalizedTime, out Pose pose)
    {
        var (index, share) = Seek(normalizedTime, frames.Length);
        pose = frames[index];
        if (share > 0f)
            pose.BlendTo(frames[index + 1], share);
    }

    /// <summary>How the root moves between two normalised times, in its own space at the first.</summary>
    public Placement Travel(float from, float to) =>
        rootPath is null ? Placement.Identity : RootAt(from).Inverted() * RootAt(to, from);

    internal override void Weigh(AnimatorParameters parameters, Span<float> weights, float total) => weights[0] = total;

    private Placement RootAt(float time)
    {
        var (index, share) = Seek(time, rootPath!.Length);
        return share > 0f ? Placement.Lerp(rootPath[index], rootPath[index + 1], share) : rootPath[index];
    }

    // A loop's root does not jump back: every lap completed since the earlier time adds a whole lap's travel.
    private Placement RootAt(float time, float since)
    {
        var root = RootAt(time);
        for (var laps = Loops ? MathF.Floor(time) - MathF.Floor(since) : 0f; laps > 0f; laps--)
            root = rootPath![^1] * rootPath[0].Inverted() * root;
        return root;
    }

    private (int Index, float Share) Seek(float time, int count)
    {
        var position = (Loops ? time - MathF.Floor(time) : Math.Clamp(time, 0f, 1f)) * (count - 1);
        var index = (int)position;
        return index >= count - 1 ? (count - 1, 0f) : (index, position - index);
    }
}
