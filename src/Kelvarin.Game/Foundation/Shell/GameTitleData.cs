namespace Kelvarin.Game.Foundation;

/// <summary>Switches that the server gives every player at sign-in.</summary>
public sealed class GameTitleData
{
    public List<GameSettingData> allGameData = [];
    public bool useGoldUnlock;
}
