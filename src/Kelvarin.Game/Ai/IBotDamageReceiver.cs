namespace Kelvarin.Game.Ai;

/// <summary>Something a bot's attack can reach.</summary>
public interface IBotDamageReceiver
{
    void OnReceiveAttack(BotDamage damage, BotMotor? attacker);
}
