/*
 * Gives scene-wide access to one settings object, created with its defaults.
 */
namespace Kelvarin.Game.Match;

public sealed class MatchNetworkSettings : Singleton<MatchNetworkSettings>
{
    public MatchNetworkSettingsScriptableObject settings = new();
}
