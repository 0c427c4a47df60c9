namespace Kelvarin.Game.Weapons;

/// <summary>The capsule by which blasts and capture zones find a player.</summary>
public sealed class PlayerTrigger : Component
{
    public NetworkDamageReceiver? damageReceiver { get; set; }

    public NetworkPlayer? networkPlayer { get; set; }

    public void Init(NetworkDamageReceiver? _damageReceiver) =>
        (damageReceiver, networkPlayer) = (_damageReceiver, _damageReceiver?.Get<NetworkPlayer>());
}
