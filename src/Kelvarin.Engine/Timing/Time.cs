namespace Kelvarin.Engine.Timing;

/// <summary>The current world's clocks, in seconds. All of them stand still within a frame.</summary>
public static class Time
{
    /// <summary>Game time since the program started.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>Game time since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta => Clock.InPhysicsStep ? Clock.PhysicsStep : Clock.FrameDelta;

    public static float SmoothDelta => Clock.SmoothDelta;

    /// <summary>Unscaled time since the program started, as the host reports it.</summary>
    public static float Real => (float)Clock.Real;

    /// <summary><see cref="Real"/> at full precision.</summary>
    public static double RealExact => Clock.Real;

    public static float RealDelta => Clock.RealDelta;

    public static int Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(value, 0f);
    }

    public static float PhysicsStep
    {
        get => Clock.PhysicsStep;
        set => Clock.PhysicsStep = MathF.Max(value, 0.001f);
    }

    /// <summary>How far this frame lies between the last physics step (0) and the next (1).</summary>
    public static float PhysicsBlend => Clock.PhysicsBlend;

    private static Clock Clock => World.Current.Clock;
}
