namespace Kelvarin.Game.Netplay;

/// <summary>The network player manager's tuning of player bodies.</summary>
public sealed class MatchNetworkPlayerInfo
{
    public const float DefaultProtection = 3.5f;

    /// <summary>Seconds after a spawn in which a body cannot be hurt, but by a kill zone.</summary>
    public float spawnProtectionTime = DefaultProtection;
}
