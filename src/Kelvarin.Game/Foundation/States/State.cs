namespace Kelvarin.Game.Foundation;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public abstract class State
{
    /// <summary>Cleared as soon as another state is asked for, before this one is left.</summary>
    public bool active;

    public abstract void Enter();

    public abstract void Exit();

    public abstract void Update();
}
