namespace Kelvarin.Game.Match;

/// <summary>The tunables of the three online modes.</summary>
public sealed class GameModeSettings
{
    public BaseModeSettings teamDeathMatchSettings = new();
    public BaseModeSettings freeForAllMatchSettings = new();
    public CapturePointMatchSettings capturePointMatchSettings = new();
}
