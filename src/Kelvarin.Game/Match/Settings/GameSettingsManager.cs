/*
 * Holds the tunables that the modes read, starting from defaults and overlaid by LoadSettings.
 * Each pair of a loaded list is routed by its group's name: Game_Data goes to the general settings
 * and the fixed time step, other known groups to a mode's record. A key missing from the list
 * keeps its present value, so a second load does not restore defaults. The item value table is
 * separate: it is filled on awake and read through GetItemValuedata.
 */
using System.Globalization;

namespace Kelvarin.Game.Match;

/// <summary>The game's tunables: each mode's goal and length, the send rates and the rarity colours.</summary>
public sealed class GameSettingsManager : Singleton<GameSettingsManager>
{
    /// <summary>The answer for a mode that has no record.</summary>
    private const int UnknownModeValue = 500;

    /// <summary>The keyed list last loaded.</summary>
    public GameSettingsListData gameSetting = new();
    public GameModeSettings gameModeSettings = new();
    public GameSettings gameSettings = new();
    public GameItemValueSetting GameItemValueSetting = new();

    private readonly Dictionary<ItemValueType, ItemValueData> _GameItemValueSetting = [];

    /// <summary>
    /// Throws KeyNotFoundException for a type without an entry, and for any type before
    /// SingletonAwake has filled the table.
    /// </summary>
    public ItemValueData GetItemValuedata(ItemValueType type) => _GameItemValueSetting[type];

    public int getMatchLength(KelvarinGameManager.GameMode mode) => SettingsOf(mode)?.MatchLength ?? UnknownModeValue;

    public int getMatchMaxPlayers(KelvarinGameManager.GameMode mode) => SettingsOf(mode)?.MaxPlayer ?? UnknownModeValue;

    /// <summary>Values are whole numbers; anything else counts as 0.</summary>
    public void LoadSettings(GameSettingsListData list)
    {
        gameSetting = list;
        foreach (var group in list.allGameSettings)
        {
            foreach (var pair in group.allData)
            {
                var value = int.TryParse(pair.value, CultureInfo.InvariantCulture, out var number) ? number : 0;
                if (group.Key == "Game_Data")
                {
                    ApplyGameData(pair, value);
                    continue;
                }

                SettingsOf(group.Key)?.Apply(pair.key, value);
                // Reached from each group but Game_Data, not just CP_Data. The capture keys share
                // no name with the common ones, so Max_Score changes nothing here.
                gameModeSettings.capturePointMatchSettings.ApplyCaptureRule(pair.key, value);
            }
        }
    }

    /// <summary>An authoring aid.</summary>
    public void GenerateData() => Log.Info(Json.Write(gameSetting));

    /// <summary>
    /// TryAdd keeps the first entry when a type is listed twice; Add would throw.
    /// </summary>
    protected override void SingletonAwake() =>
        GameItemValueSetting.itemValueData.ForEach(entry => _GameItemValueSetting.TryAdd(entry.itemType, entry));

    private BaseModeSettings? SettingsOf(KelvarinGameManager.GameMode mode) => mode switch
    {
        KelvarinGameManager.GameMode.FreeForAll => gameModeSettings.freeForAllMatchSettings,
        KelvarinGameManager.GameMode.TeamDeathMatch => gameModeSettings.teamDeathMatchSettings,
        KelvarinGameManager.GameMode.CapturePoint => gameModeSettings.capturePointMatchSettings,
        _ => null,
    };

    private BaseModeSettings? SettingsOf(string group) => group switch
    {
        "FFA_Data" => gameModeSettings.freeForAllMatchSettings,
        "TDM_Data" => gameModeSettings.teamDeathMatchSettings,
        "CP_Data" => gameModeSettings.capturePointMatchSettings,
        _ => null,
    };

    private void ApplyGameData(KeyValue pair, int value)
    {
        // The step can be a fraction, which the whole-number parse loses: "0.02" arrives here with
        // value 0, so the text is parsed again as a float. Unreadable text or an absent manager
        // leaves the step as it was.
        if (pair.key != "FixedTimeStep")
        {
            gameSettings.Apply(pair.key, value);
        }
        else if (float.TryParse(pair.value, CultureInfo.InvariantCulture, out var step)
            && KelvarinGameManager.GetInstance() is { } manager)
        {
            manager.fixedTimeStep = step;
            manager.SetFixedTimeStep();
        }
    }
}
