namespace Kelvarin.Game.Weapons;

/// <summary>Hands a bot's melee hit on the trigger capsule to the body's damage receiver.</summary>
public sealed partial class PlayerDamageInterface : Component
{
    public NetworkDamageReceiver? parentDamageReceiver;
    public bool initialize;

    public void InitializeInterface(NetworkDamageReceiver? _damageReceiver) =>
        (parentDamageReceiver, initialize) = (_damageReceiver, true);
}
