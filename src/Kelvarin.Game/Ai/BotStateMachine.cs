namespace Kelvarin.Game.Ai;

/// <summary>
/// A bot's behaviours and the conditions that move it between them. Each frame it takes the first transition out of the
/// current state whose condition holds, leaving and entering, and then updates the state it is in.
/// </summary>
public sealed class BotStateMachine
{
    private readonly List<(BotState From, BotState To, Func<IBotControl, bool> When)> transitions = [];

    /// <summary>Where it starts, and starts again after <see cref="Stop"/>.</summary>
    public BotState? initial;

    public BotState? current { get; private set; }

    public void AddTransition(BotState from, BotState to, Func<IBotControl, bool> when) => transitions.Add((from, to, when));

    public void ChangeState(BotState? next, IBotControl controller)
    {
        if (next == current)
            return;

        current?.OnStateExit(controller);
        current = next;
        current?.OnStateEnter(controller);
    }

    public void Update(IBotControl controller)
    {
        if (current is null && initial is not null)
            ChangeState(initial, controller);

        foreach (var (from, to, when) in transitions)
        {
            if (from == current && when(controller))
            {
                ChangeState(to, controller);
                break;
            }
        }

        current?.UpdateState(controller);
    }

    /// <summary>Leaves the current state; the next start enters the first.</summary>
    public void Stop(IBotControl controller) => ChangeState(null, controller);
}
