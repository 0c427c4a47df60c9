/*
 * Plain data whose watch time stays at 5 seconds unless overwritten.
 */
namespace Kelvarin.Game.Match;

public sealed class MatchNetworkSettingsScriptableObject
{
    public float deathWatchTime = 5f;
}
