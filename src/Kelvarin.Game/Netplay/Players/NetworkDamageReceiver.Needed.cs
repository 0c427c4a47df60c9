/*
 * Stores the spawn time and tells listeners that protection has begun.
 */
namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkDamageReceiver
{
    public float lastSpawnTime;

    public void SetLastSpawnTime(float time)
    {
        lastSpawnTime = time;
        OnSpawnProtection.Raise(true);
    }
}
