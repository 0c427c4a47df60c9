namespace Kelvarin.Game.Netplay;

/// <summary>The local player's score against one opponent in this match.</summary>
public sealed class PlayerKillStats
{
    /// <summary>Times the local player killed the opponent.</summary>
    public int kill;

    /// <summary>Times the opponent killed the local player.</summary>
    public int killed;

    /// <summary>Nothing writes it.</summary>
    public int lastKilledWeaponID;
}
