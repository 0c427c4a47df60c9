namespace Kelvarin.Engine.Animation;

/// <summary>Logic attached to an animator state. All animators of a controller share it, so it keeps no state.</summary>
public abstract class StateBehaviour
{
    /// <summary>Called when the fade into the state begins.</summary>
    public virtual void OnStateEnter(Animator animator, StateInfo state)
    {
    }

    /// <summary>Called at each later step, until a fade to another state begins.</summary>
    public virtual void OnStateUpdate(Animator animator, StateInfo state)
    {
    }
}
