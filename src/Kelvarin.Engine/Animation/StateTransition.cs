namespace Kelvarin.Engine.Animation;

/// <summary>A fade that a state starts by itself once all its conditions hold. It never interrupts another fade.</summary>
/// <param name="To">A state on the same layer.</param>
public sealed record StateTransition(string To, float Seconds, params ParameterTest[] Conditions)
{
    /// <summary>The normalised time that the state must have reached first.</summary>
    public float ExitTime { get; init; }

    internal bool IsDue(float normalizedTime, AnimatorParameters parameters)
    {
        if (normalizedTime < ExitTime)
            return false;

        foreach (var condition in Conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }

        return true;
    }

    internal void UseTriggers(AnimatorParameters parameters)
    {
        foreach (var condition in Conditions)
        {
            if (condition.IsTrigger)
                parameters[condition.Parameter] = 0f;
        }
    }
}
