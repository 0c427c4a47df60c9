/*
 * Fills the header from UserManager, sets out the player's character and switches between the
 * footer and the profile panel. The page manager calls Initialize when it registers the page, then
 * Open on each visit and close on leaving. Open builds the view step by step: header, camera,
 * character, then the profile panel closed and the crate box shut. Between visits the character
 * stays in its field but hidden, and Update turns it toward newX while there is one.
 */
namespace Kelvarin.Game.Menus;

/// <summary>The home page: the player's name, level and balances, the agent on its turntable, and the profile panel.</summary>
public sealed partial class MainPage : BalancePage
{
    public required SceneObject footerObject;
    public required CharacterMenuViewer characterMenuViewer;
    public required Label usernameText;
    public required Label userLevelText;
    public required Image userXPSlider;
    public required Label cpAmountText;

    /// <summary>The profile panel. It carries an open-close motion.</summary>
    public required SceneObject userDisplayParent;
    public required UserDisplay userDisplay;
    public required StaticsticListComponent staticsticList;

    /// <summary>
    /// Null until the first Open, and possibly destroyed later, so close goes through Alive and
    /// Update tests it before use.
    /// </summary>
    private Transform? character;

    /// <summary>The yaw that the turntable is heading for.</summary>
    private float newX;

    protected override Label PiecesText => cpAmountText;

    public override void Initialize()
    {
        base.Initialize();
        // Called here and not in Open, because Open runs again on each visit.
        FollowBalances();
    }

    public override void Open(int index)
    {
        base.Open(index);
        InitLootCrate();
        InitializeHeader();
        characterMenuViewer.SetCameraPosition(selector: false, enabledVirtualMachine: true);
        character = characterMenuViewer.CreateCharacter();
        character?.SceneObject.SetActive(true);
        // Otherwise the turntable would start out toward the heading left from the last visit.
        newX = 0f;
        // Any value but 1 closes, so a page that was left with the profile open comes back with it
        // shut and the footer showing.
        OpenUserDisplay(0);
        characterMenuViewer.ShowCharacter(true);
        characterMenuViewer.EnableScene(true);
        characterMenuViewer.SetCharacterPosition(baseView: true);
        crateDialogBox.HardClose();
        footerObject.SetActive(true);
    }

    public override void close()
    {
        base.close();
        // The character goes at once, while Page.close hides the page itself only after
        // closeWaitTime.
        character.Alive?.SceneObject.SetActive(false);
    }

    public void InitializeHeader()
    {
        // Read again on every Open, so a name or level that changed while another page was up is
        // current here.
        var user = UserManager.Instance;
        usernameText.Text = user.username;
        userLevelText.Show(user.Level);
        UpdateCurrency();
        userXPSlider.FillAmount = user.GetXpRequiredForNextLevelPercent(0, -1);
    }

    /// <summary>1 opens the profile panel and anything else closes it.</summary>
    public void OpenUserDisplay(int open)
    {
        if (open != 1)
        {
            userDisplayParent.Require<OpenCloseMotion>().Close(force: true);
            footerObject.SetActive(true);
            return;
        }

        // Tested only after the closing branch has returned. Open closes the panel on each visit,
        // so an earlier test would warn a guest every time the home page appeared.
        if (Feedback.RefusesGuest("Cannot see User details on a guest account"))
            return;

        userDisplayParent.SetActive(true);
        staticsticList.DisplayLeaderBoard();
        userDisplay.Show();
        userDisplayParent.Require<OpenCloseMotion>().Open(force: true);
        // The footer and the profile panel take turns: the closing branch above brings the footer
        // back.
        footerObject.SetActive(false);
    }

    /// <summary>0 for the primary weapon and 1 for the secondary.</summary>
    public void OpenWeaponPage(int index) => Manager.Open_Page(MainMenuPageManager.PrimaryWeaponPage, index, force: false);

    public void OpenTwitter() => KelvarinGameManager.OpenTwitter();

    public void OpenFacebook() => KelvarinGameManager.OpenFacebook();

    public void OpenYoutube() => KelvarinGameManager.OpenYoutube();

    public void OpenInstagram() => KelvarinGameManager.OpenInstagram();

    public void OpenDiscord() => KelvarinGameManager.OpenDiscord();

    /// <summary>
    /// Opens no page: Tell puts the text in the message box with an OK button.
    /// </summary>
    public void OpenFeature() => Tell("Get special deals on skins and cloths in the release version!");

    public void OpenRank() => Tell("See player statistics in the release version!");

    public void OpenMissions() => Tell("Daily and weekly missions coming soon!");

    public void OpenIAP() => Tell("See cash and gold in the release version with <b>NO PAY TO WIN </b> elements");

    public void OpenBattlePass() => Tell("Get rewards for playing in the release version!");

    public void OpenStore() =>
        Tell("Get gold to unlock cloths and weapon skin in the release version. \n <b> NO PAY TO WIN </b>");

    protected override void Update()
    {
        if (character)
            Turntable.Spin(character, ref newX);
    }
}
