namespace Kelvarin.Game.Weapons;

/// <summary>Hands a bot's melee hit on the trigger capsule to the body's damage receiver.</summary>
public sealed class PlayerDamageInterface : Component
{
    public NetworkDamageReceiver? parentDamageReceiver;
    public bool initialize;

    public void InitializeInterface(NetworkDamageReceiver? _damageReceiver) =>
        (parentDamageReceiver, initialize) = (_damageReceiver, true);

    /// <summary>Passes the blow on once set up; one that comes before is ignored.</summary>
    public void OnReceiveAttack(float damage, Transform? attacker)
    {
        if (initialize)
            parentDamageReceiver?.OnReceiveAttack(damage, attacker);
    }
}
