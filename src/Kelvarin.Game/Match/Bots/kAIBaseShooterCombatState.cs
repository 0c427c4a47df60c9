namespace Kelvarin.Game.Match;

/// <summary>
/// The gun fight: closes in while the target is beyond attack distance, otherwise keeps its range, strafing from side to
/// side; all the while it looks and aims at where it last saw the target and fires when it can.
/// </summary>
public class kAIBaseShooterCombatState : BotCombatState
{
    private static readonly string[] MovementLocks = ["Attack", "LockMovement", "CustomAction"];

    public MovementSpeed engageSpeed = MovementSpeed.Running;

    public override Type requiredType => typeof(IBotShooterControl);

    public override void OnStateEnter(IBotControl controller)
    {
        base.OnStateEnter(controller);
        if (controller is IBotCombat combat)
        {
            combat.InitAttackTime();
            combat.isInCombat = true;
        }
    }

    public override void OnStateExit(IBotControl controller)
    {
        base.OnStateExit(controller);
        if (controller is IBotCombat combat)
        {
            combat.ResetAttackTime();
            combat.isInCombat = false;
        }
    }

    public override void UpdateCombatState(IBotControl controller)
    {
        if (controller is not IBotShooterControl shooter || !shooter.currentTarget.hasTransform)
            return;

        if (shooter.targetDistance > shooter.attackDistance)
            EngageTarget(shooter);
        else
            CombatMovement(shooter);
        ControlLookPoint(shooter);
        HandleShotAttack(shooter);
    }

    public virtual void HandleShotAttack(IBotShooterControl controller)
    {
        controller.AimToTarget(1f);
        if (controller.CanAttack)
            controller.Attack(false, -1, false);
    }

    public virtual void EngageTarget(IBotShooterControl controller)
    {
        if (!controller.currentTarget.hasTransform)
            return;

        controller.SetSpeed(engageSpeed);
        if (MovementLocks.Any(controller.IsAnimatorTag))
            return;

        var goal = controller.lastTargetPosition;
        controller.StrafeMoveTo(goal, goal - controller.transform.Position);
    }

    public virtual void CombatMovement(IBotShooterControl controller)
    {
        controller.SetSpeed(engageSpeed);
        if (controller.strafeCombatMovement)
            StrafeCombafeMovement(controller);
        else
            SimpleCombatMovement(controller);
    }

    public virtual void ControlLookPoint(IBotShooterControl controller)
    {
        if (controller.currentTarget.hasTransform && controller.currentTarget.collider is not null)
            controller.LookTo(controller.lastTargetPosition, 1f, -1f);
    }

    public virtual void SimpleCombatMovement(IBotShooterControl controller)
    {
        var dir = (controller.lastTargetPosition - controller.transform.Position).Normalized;
        controller.StrafeMoveTo(controller.transform.Position + dir * Step(controller), dir);
    }

    public virtual void StrafeCombafeMovement(IBotShooterControl controller)
    {
        var dir = (controller.lastTargetPosition - controller.transform.Position).Normalized;
        var aside = controller.transform.Right * ((controller.stoppingDistance + 1f) * controller.strafeCombatSide);
        controller.StrafeMoveTo(controller.transform.Position + dir * Step(controller) + aside, dir);
    }

    /// <summary>Forward when far within the range, back when too close, else none.</summary>
    private static float Step(IBotShooterControl controller)
    {
        var d = controller.targetDistance;
        var step = controller.stoppingDistance + 1f;
        return d > 0.8f * controller.combatRange ? step : d < controller.minDistanceToTarget ? -step : 0f;
    }
}
