namespace Kelvarin.Game.Match;

/// <summary>One named group of settings.</summary>
public sealed class GameSettingData
{
    public string Key = "";
    public List<KeyValue> allData = [];
}
