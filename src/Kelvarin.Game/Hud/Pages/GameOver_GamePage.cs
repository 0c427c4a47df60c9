using System.Globalization;

namespace Kelvarin.Game.Hud;

/// <summary>
/// The end of an online match: the result, the advert offer, the upload of the match's statistics and the reveal of
/// kills, deaths, K/D, win, experience and crate.
/// </summary>
public sealed class GameOver_GamePage : Page
{
    public MessageBox? messageBox;
    public PanelAnimator? rewardPanel, loadingPanel, experiencePanel;
    public SceneObject? ExperiencePage;
    public Label? killText, deathText, kdText, wonText, xpText, crateType;
    public Image? crateImage;
    public List<Sprite?> crateTypeSprite = [];
    public ExperienceSubPageAnimator? exPageAnimator;
    public int localPlayerWinIndex;
    public float enterTime;

    private bool uploading;

    public override void Initialize()
    {
        base.Initialize();
        exPageAnimator?.Init();
    }

    public override void Open(int index)
    {
        base.Open(index);
        uploading = false;

        // Panels left open by an earlier showing would not open again.
        foreach (var panel in (PanelAnimator?[])[rewardPanel, loadingPanel, experiencePanel])
            panel?.HardClose();
        exPageAnimator?.Init();
        enterTime = Time.Now;
        localPlayerWinIndex = MatchManager.GetInstance()?.localPlayerWinIndex() ?? -1;
        var (sound, message) = localPlayerWinIndex switch
        {
            -1 => (AudioManager.GameSoundEventType.Draw, "DRAW!"),
            1 => (AudioManager.GameSoundEventType.Win, "VICTORY!"),
            _ => (AudioManager.GameSoundEventType.Lose, "DEFEATED!"),
        };
        AudioManager.GetInstance()?.PlaySound(sound, 0f);
        messageBox?.ShowMessage(message, 0.25f);
        StartRoutine(Screen());
    }

    /// <summary>
    /// The offer's two answers. Either way the offer gives way to the loading state at once, and that stays until the
    /// upload has been answered, so the player sees the results being saved rather than a page that waits for nothing.
    /// </summary>
    public void WatchAd(int didWatch)
    {
        // The panel's buttons answer once: a second click would upload twice.
        if (uploading)
            return;

        uploading = true;
        rewardPanel?.Close(null);
        loadingPanel?.Open(null);
        var players = NetworkPlayerManager.GetInstance();
        if (didWatch == 1 && UserManager.GetInstance() is { } user)
        {
            user.ShowRewardedAd(
                () =>
                {
                    players?.PlayerWatchAd(true);
                    players?.UpdateMatchStatistics(dataUpdated, failureMethod);
                },
                Declined);
            return;
        }

        Declined();

        void Declined()
        {
            players?.UpdateMatchStatistics(dataUpdated, failureMethod);
            players?.PlayerWatchAd(false);
        }
    }

    public void dataUpdated(NetworkPlayerManager.StatsUpdateData reply, NetworkPlayerManager.PlayerMatchData record)
    {
        loadingPanel?.Close(null);
        // The match paid cash: without this the menu shows the old balance until the next sign-in.
        UserManager.GetInstance()?.updateCash(reply.Balance);
        xpText?.Show(reply.Result.xpGained);
        killText?.Show(record.kills);
        deathText?.Show(record.death);
        wonText?.Show(record.won);
        // The ratio that the match stored when it ended, as the local figures show it too.
        if (kdText is not null && MatchManager.GetInstance()?.playerMatchData is { } stored)
            kdText.Text = stored.kd.ToString("0.##", CultureInfo.InvariantCulture);

        var crate = (reply.Result.CrateType ?? "").Split('.')[0];
        if (crateType is not null)
            crateType.Text = crate;
        var sprite = crate switch
        {
            "WINNER" => crateTypeSprite.ElementAtOrDefault(0),
            "DEFAULT" => crateTypeSprite.ElementAtOrDefault(1),
            _ => null,
        };
        if (crate is "WINNER" or "DEFAULT" && crateImage is not null)
            crateImage.Sprite = sprite;
        else
        {
            crateImage?.SceneObject.SetActive(false);
            if (crateType is not null)
                crateType.Text = "No reward";
        }

        experiencePanel?.Open(null);
        exPageAnimator?.Animate(false, false);
    }

    public void failureMethod(int code, bool flag)
    {
        loadingPanel?.Close(null);
        OpenExperiencePage();
    }

    public void OpenExperiencePage()
    {
        experiencePanel?.Open(null);
        SetTexts();
        exPageAnimator?.Animate(false, false);
    }

    public void SetTexts()
    {
        if (MatchManager.GetInstance()?.playerMatchData is not { } record)
            return;

        killText?.Show(record.kills);
        deathText?.Show(record.death);
        wonText?.Show(record.won);
        if (kdText is not null)
            kdText.Text = record.kd.ToString("0.##", CultureInfo.InvariantCulture);
        xpText?.Show(record.getTotalXP());
    }

    public void ExitPage() => InGamePageManager.Open(InGamePageManager.Pages.ScorePage);

    private IEnumerator<Wait> Screen()
    {
        ExperiencePage?.SetActive(false);
        yield return Wait.Until(() => Time.Now > enterTime + 3f);
        if (messageBox is null)
        {
            rewardPanel?.Open(null);
            yield break;
        }

        messageBox.CloseMessageBox(() => rewardPanel?.Open(null), 0.25f);
    }
}
