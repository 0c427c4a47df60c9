namespace Kelvarin.Game.Match;

/// <summary>The tunables that every mode has.</summary>
public class BaseModeSettings
{
    public int Enabled;
    public int MaxPlayer = 10;

    /// <summary>The goal. Kill goals travel as one byte.</summary>
    public int MaxScore = 20;

    /// <summary>Seconds.</summary>
    public int MatchLength = 600;

    internal void Apply(string key, int value) => _ = key switch
    {
        "Max_Player" => MaxPlayer = value,
        "Enabled" => Enabled = value,
        "Max_Score" => MaxScore = value,
        "Match_Length" => MatchLength = value,
        _ => 0,
    };
}
