namespace Kelvarin.Game.Match;

/// <summary>Runs after the target wherever it is.</summary>
public sealed class kAIChaseState : BotState
{
    public MovementSpeed chaseSpeed = MovementSpeed.Running;

    public override void UpdateState(IBotControl controller)
    {
        base.UpdateState(controller);
        if (!controller.currentTarget.hasTransform)
            return;

        controller.SetSpeed(chaseSpeed);
        controller.MoveTo(controller.currentTarget.transform!.Position);
    }
}
