namespace Kelvarin.Engine.Timing;

/// <summary>The state behind <see cref="Time"/>. Sums are doubles, so that a long evening does not drift.</summary>
internal sealed class Clock
{
    // After a stall the game slows down instead of leaping.
    private const float LongestFrame = 0.2f;

    private double physicsDebt;

    public double Now { get; private set; }
    public double Real { get; private set; }
    public float FrameDelta { get; private set; }
    public float RealDelta { get; private set; }
    public float SmoothDelta { get; private set; } = 1f / 60f;
    public int Frame { get; private set; }
    public float Scale { get; set; } = 1f;
    public float PhysicsStep { get; set; } = 0.0333337f;
    public bool InPhysicsStep { get; private set; }
    public float PhysicsBlend => Scalar.Clamp01((float)physicsDebt / PhysicsStep);

    public void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Real += realSeconds;
        FrameDelta = MathF.Min(realSeconds, LongestFrame) * Scale;
        SmoothDelta = Scalar.Lerp(SmoothDelta, FrameDelta, 0.2f);
        Now += FrameDelta;
        physicsDebt += FrameDelta;
    }

    public bool TryBeginPhysicsStep()
    {
        InPhysicsStep = physicsDebt >= PhysicsStep;
        if (InPhysicsStep)
            physicsDebt -= PhysicsStep;
        return InPhysicsStep;
    }
}
