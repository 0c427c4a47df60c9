namespace Kelvarin.Game.Foundation;

/// <summary>Holds the running state and at most one pending state. Its owner ticks it.</summary>
public sealed class StateMachine
{
    public State? currentState { get; set; }

    public State? newStateToEnter { get; set; }

    /// <summary>Switches at once with <paramref name="hardSet"/>, otherwise on the next <see cref="Update"/>.</summary>
    public void EnterState(State? newState, bool hardSet)
    {
        newStateToEnter = newState;
        currentState?.active = false;
        if (hardSet)
            StateSwitch();
    }

    /// <summary>A tick that switches does not also update.</summary>
    public void Update()
    {
        if (newStateToEnter is not null)
            StateSwitch();
        else if (currentState is { active: true })
            currentState.Update();
    }

    /// <summary>Re-entering the current state runs its Enter again, without its Exit.</summary>
    public void StateSwitch()
    {
        if (currentState != newStateToEnter)
            currentState?.Exit();

        // An Exit that forced a switch of its own has already used up the pending state.
        if (newStateToEnter is not { } next)
            return;

        (currentState, newStateToEnter) = (next, null);
        next.active = true;
        next.Enter();
    }
}
