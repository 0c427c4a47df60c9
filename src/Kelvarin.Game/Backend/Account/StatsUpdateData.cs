namespace Kelvarin.Game.Backend;

/// <summary>Reply of the user model's match upload.</summary>
public sealed class StatsUpdateData : RewardReply
{
    public StatsResult? Result;

    /// <summary>The account's cash after the upload.</summary>
    public int Balance;
}
