/*
 * Runs a results screen whose main panels are shown one at a time. Start shows panel 0 and hides
 * the saving panel, and OpenMainStat goes on to panel 2. Continue clears the stored statistics and
 * then loads the main menu; a guest is sent there by an ad at start, whether it succeeds or fails.
 * Double offers another ad, and only its success changes cashEarned and the label.
 */
namespace Kelvarin.Game.Tools;

/// <summary>A stand-alone results scene. Its labels keep what the scene gave them, and doubling changes only the label.</summary>
public sealed class StatsSceneControl : Singleton<StatsSceneControl>
{
    private const string ADD_SYMBOL = "+";

    public required Label killAmountText, deathAmountText, assistAmountText, xpAmountText, levelAmountText;
    public required Slider xpSlider;
    public required Label resourceEarnedText;
    public required SceneObject doubleButton, leveledUpGO;
    public required Label levelUpBonusText;
    public required Label pWeaponName, pKillAmountText, pXpAmountText, pLevelAmountText;
    public required Slider pWeaponXpSlider;
    public required Label sWeaponName, sKillAmountText, sXpAmountText, sLevelAmountText;
    public required Slider sWeaponXpSlider;
    public required SceneObject savingPanel;

    /// <summary>Three of them.</summary>
    public required List<SceneObject> mainPanels;
    public required Image crateImage;
    public required List<Sprite> allCrateIcon;
    public int cashEarned;
    public bool leveledUp;

    /// <summary>0 when the statistic is absent.</summary>
    public static int getStatsValue(StatisticList result, string key) =>
        result.Statistics.FirstOrDefault(statistic => statistic.StatisticName == key)?.Value ?? 0;

    /// <summary>Left empty: the labels keep what the scene gave them.</summary>
    public void GetStatsUpdate(StatisticList statsData, PlayerMatchStatData gameStatData, int cashEarned)
    {
    }

    public void OpenMainStat() => ShowPanel(2);

    public void TryContinue() => Continue();

    public void Continue()
    {
        UserManager.Instance.ClearStatData();
        KelvarinGameManager.Instance.LoadLevel_Async(KelvarinGameManager.GameScenes.MainMenu, false);
    }

    public void Double() => UserManager.Instance.ShowRewardedAd(AdSucess, AdFail);

    protected override void Start()
    {
        ShowPanel(0);
        savingPanel.SetActive(false);
        if (UserManager.isGuestAccount)
            UserManager.Instance.ShowRewardedAd(Continue, Continue);
    }

    private static void AdFail() => Log.Info("Add fail");

    private void AdSucess()
    {
        // Doubles the field in place: 150 becomes 300 and the label reads "+300". A second success
        // would make it 600, so the button is hidden once the reward is given.
        cashEarned *= 2;
        resourceEarnedText.Text = ADD_SYMBOL + cashEarned;
        doubleButton.SetActive(false);
    }

    /// <summary>
    /// Positions count from 0, so 2 shows the third panel and switches the others off. A number
    /// outside the list hides them all.
    /// </summary>
    private void ShowPanel(int shown)
    {
        foreach (var (index, panel) in mainPanels.Index())
            panel.SetActive(index == shown);
    }
}
