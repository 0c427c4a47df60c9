namespace Kelvarin.Game.Match;

/// <summary>The behaviour graph of the point-securing game's bots: chase the player, and fight once in sight and in range.</summary>
public static class BotBehaviours
{
    /// <summary>Seconds out of sight after which a fight turns into a chase again.</summary>
    public const float LoseSightTime = 2.5f;

    public static BotStateMachine Shooter()
    {
        var chase = new kAIChaseState();
        var combat = new kAIBaseShooterCombatState();
        var machine = new BotStateMachine { initial = chase };
        machine.AddTransition(chase, combat, bot => bot.canSeeTarget && bot is IBotCombat fighter && bot.targetDistance <= fighter.combatRange);
        machine.AddTransition(combat, chase, bot => bot.timeSinceSeenTarget > LoseSightTime
            || (bot is IBotCombat fighter && bot.targetDistance > fighter.combatRange * 1.4f));
        return machine;
    }
}
