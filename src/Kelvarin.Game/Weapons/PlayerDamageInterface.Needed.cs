namespace Kelvarin.Game.Weapons;

public sealed partial class PlayerDamageInterface : IBotDamageReceiver
{
    /// <summary>A bot's blow, handed to the body's receiver once the interface is initialised.</summary>
    public void OnReceiveAttack(BotDamage damage, BotMotor? attacker)
    {
        if (initialize && parentDamageReceiver is { } receiver)
            receiver.OnReceiveAttack(damage.damageValue, damage.sender);
    }
}
