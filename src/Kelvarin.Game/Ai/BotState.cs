namespace Kelvarin.Game.Ai;

/// <summary>One behaviour of a bot, entered, updated each frame and left by its state machine.</summary>
public abstract class BotState
{
    public string Name => GetType().Name;

    public virtual void OnStateEnter(IBotControl controller) { }

    public virtual void UpdateState(IBotControl controller) { }

    public virtual void OnStateExit(IBotControl controller) { }
}

/// <summary>A fighting behaviour: it updates only for a controller of the kind it needs.</summary>
public abstract class BotCombatState : BotState
{
    /// <summary>The kind of controller that the state can drive.</summary>
    public virtual Type requiredType => typeof(IBotCombat);

    public override void UpdateState(IBotControl controller)
    {
        if (requiredType.IsInstanceOfType(controller))
            UpdateCombatState(controller);
    }

    public virtual void UpdateCombatState(IBotControl controller) { }
}
