namespace Kelvarin.Engine.Animation;

/// <summary>Holds while a parameter lies strictly between two values.</summary>
public readonly record struct ParameterTest(string Parameter, float Above, float Below)
{
    /// <summary>The transition that this test lets through resets the parameter: a trigger is used up once.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>Holds once after <see cref="Animator.SetTrigger"/>.</summary>
    public static ParameterTest Trigger(string parameter) => Is(parameter, true) with { IsTrigger = true };

    public static ParameterTest Greater(string parameter, float value) => new(parameter, value, float.PositiveInfinity);

    public static ParameterTest Less(string parameter, float value) => new(parameter, float.NegativeInfinity, value);

    public static ParameterTest Is(string parameter, int value) => new(parameter, value - 0.5f, value + 0.5f);

    public static ParameterTest Is(string parameter, bool value) => Is(parameter, value ? 1 : 0);

    internal bool Holds(AnimatorParameters parameters) => parameters[Parameter] is var value && value > Above && value < Below;
}
