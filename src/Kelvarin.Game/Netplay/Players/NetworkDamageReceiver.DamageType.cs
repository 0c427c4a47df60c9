namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkDamageReceiver
{
    /// <summary>What caused a hit; the numbers cross the wire.</summary>
    public enum DamageType : byte
    {
        Bullet = 0,
        ShotgunBullet = 1,
        SniperBullet = 2,
        Explosion = 3,
        SelfHarm = 4,
        KillZone = 5,
        Fall = 6,
    }
}
