/*
 * Holds plain mutable counters that callers read and write directly.
 */
namespace Kelvarin.Game.Netplay;

public sealed class PlayerKillStats
{
    public int kill;
    public int killed;
    public int lastKilledWeaponID;
}
