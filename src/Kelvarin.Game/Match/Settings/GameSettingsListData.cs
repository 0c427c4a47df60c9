namespace Kelvarin.Game.Match;

/// <summary>Settings as named groups of texts, the form in which the server's title data keeps them.</summary>
public sealed class GameSettingsListData
{
    public List<GameSettingData> allGameSettings = [];
}
