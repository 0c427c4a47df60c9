/*
 * Tests how one settings component turns a keyed list of text values into match settings and item
 * colours. A test either loads a list and reads the values back through the getters and records,
 * or fills the component directly and asks it for an answer. The component is built on first use,
 * so a test that instantiates its own from a template has no second one beside it.
 */
namespace Kelvarin.Game.Tests.Match.Modes;

public sealed class GameSettingsManagerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Lazy<GameSettingsManager> settings = new(() => new SceneObject("Settings").Add<GameSettingsManager>());

    private GameSettingsManager Manager => settings.Value;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_keyed_list_fills_each_modes_record_and_reads_what_is_no_whole_number_as_zero()
    {
        Manager.LoadSettings(List(
            ("FFA_Data", "Match_Length", "abc"),
            ("TDM_Data", "Max_Score", "30"),
            ("CP_Data", "Max_Player", "8"),
            ("CP_Data", "Pulse_Rate", "0.5"),
            ("TDM_Data", "Capture_Score", "6"),
            ("Other", "Score_Update_Rate", "12"),
            ("Other", "Max_Score", "99"),
            ("Game_Data", "SpawnOnTeamMember", "2"),
            ("Game_Data", "ClientSendRate", "20")));

        var modes = Manager.gameModeSettings;
        Assert.Equal(0, Manager.getMatchLength(KelvarinGameManager.GameMode.FreeForAll));
        Assert.Equal(30, modes.teamDeathMatchSettings.MaxScore);
        Assert.Equal(8, Manager.getMatchMaxPlayers(KelvarinGameManager.GameMode.CapturePoint));
        // "0.5" is no whole number, so the pulse rate reads 0. The update rate of 12 came through
        // the group "Other" and the capture score of 6 through "TDM_Data": both keys reach the
        // capture-point record from a foreign group.
        Assert.Equal((0f, 12f, 6), (modes.capturePointMatchSettings.pulseRate, modes.capturePointMatchSettings.scoreUpdateRate, modes.capturePointMatchSettings.captureScore));
        // A group of another name passes on only its capture-point keys.
        Assert.Equal([20, 20], new[] { modes.freeForAllMatchSettings, modes.capturePointMatchSettings }.Select(mode => mode.MaxScore));
        // The flag was given as "2", which does not count as true.
        Assert.False(Manager.gameSettings.spawnOnTeamMember);
        Assert.Equal(20, Manager.gameSettings.clientSendRate);
    }

    [Fact]
    public void A_mode_without_a_record_gets_five_hundred()
    {
        Manager.gameModeSettings.capturePointMatchSettings.MatchLength = 420;

        Assert.Equal(420, Manager.getMatchLength(KelvarinGameManager.GameMode.CapturePoint));
        // 7 stands for a mode that has no record, so both getters fall back to 500 instead of
        // throwing.
        Assert.Equal(500, Manager.getMatchLength((KelvarinGameManager.GameMode)7));
        Assert.Equal(500, Manager.getMatchMaxPlayers((KelvarinGameManager.GameMode)7));
    }

    [Fact]
    public void Of_two_colours_given_for_one_rarity_the_first_is_kept()
    {
        var built = new Template("Settings", root => root.Add<GameSettingsManager>().GameItemValueSetting.itemValueData =
        [
            new(ItemValueType.Rare, Color.Hex(0x0000FF)),
            new(ItemValueType.Rare, Color.Hex(0xFF0000)),
        ]).Instantiate().Require<GameSettingsManager>();

        // The duplicate red entry is dropped without an error, while a rarity with no entry throws
        // on lookup.
        Assert.Equal(Color.Hex(0x0000FF), built.GetItemValuedata(ItemValueType.Rare).color);
        Assert.Throws<KeyNotFoundException>(() => built.GetItemValuedata(ItemValueType.Epic));
    }

    private static GameSettingsListData List(params (string Group, string Key, string Value)[] entries) => new()
    {
        allGameSettings = [.. entries.GroupBy(entry => entry.Group).Select(group => new GameSettingData
        {
            Key = group.Key,
            allData = [.. group.Select(entry => new KeyValue(entry.Key, entry.Value))],
        })],
    };
}
