/*
 * Switches between the settings tabs and passes account requests to UserManager. Each visit starts
 * on the first tab with the footer hidden, and leaving brings the footer back. The account fields
 * are read from TavrikManager on the first visit and again after a Google link, not on each Open.
 * A request first shows a message box without a button, and its success or failure reply then
 * turns that box into one with an OK button.
 */
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Menus;

/// <summary>The main menu's tabbed settings, and the account operations of their first tab.</summary>
public sealed class SettingsPage : Page
{
    public required ChoiceSelector tabSelector;

    /// <summary>One for each tab.</summary>
    public required List<SceneObject> panels;

    /// <summary>The first is shown with the account tab.</summary>
    public required List<SceneObject> accountPanels;

    public required TextField emailInputBox;
    public required Label usernameText;

    /// <summary>
    /// Once set it stays set, so later visits leave the text in the email box as it is.
    /// </summary>
    private bool hasInitializedAccountValues;

    public override void Initialize()
    {
        base.Initialize();
        OpenPanels(0);
    }

    public override void Open(int index)
    {
        base.Open(index);
        CharacterMenuViewer.Instance.SetCameraPosition(selector: false, enabledVirtualMachine: true);
        if (!hasInitializedAccountValues)
            InitializeAccountValues();

        OpenPanels(0);
        MainMenuPageManager.Current?.OpenFooterPanel(false);
    }

    public override void close()
    {
        base.close();
        MainMenuPageManager.Current?.OpenFooterPanel(true);
    }

    public void OpenPanels(int index)
    {
        // Exactly one panel shows for a valid index: with three panels, 2 hides the first two and
        // shows the third. An index outside the list hides them all.
        for (var i = 0; i < panels.Count; i++)
            panels[i].SetActive(i == index);

        tabSelector.LocalSelect(index);
        // The account tab needs at least one entry in accountPanels, or this throws.
        if (index == 0)
            accountPanels[0].SetActive(true);
    }

    public void UpdateAccount()
    {
        Manager.OpenMessageBox("Updating account", waitForEvent: true, warning: false);
        // Both replies go to Tell, because the waiting box has no button and would otherwise stay
        // up.
        UserManager.Instance.LinkUserEmail(emailInputBox.Text, () => Tell("Account updated"), Tell);
    }

    public void LinkGoogleAccount()
    {
        Manager.OpenMessageBox("Linking Account", waitForEvent: true, warning: false);
        UserManager.Instance.LinkGoogleAccount(OnLinked, Tell);

        void OnLinked()
        {
            Tell("Account Linked");
            InitializeAccountValues();
            GetInChildren<GooglePlaySettingsComponent>()?.InitComponent();
        }
    }

    public void AccountLinked()
    {
        // Does nothing if no box is open, since closeHard returns early on an inactive page.
        Manager.CloseMessageBox();
        OpenPanels(0);
    }

    /// <summary>What a confirmed request to link leads to.</summary>
    public void LinkAccount() => LinkGoogleAccount();

    /// <summary>
    /// Logout runs only on Yes. No has nothing to run and just closes the box.
    /// </summary>
    public void Logout() => Manager.OpenDialogBox("Are you sure you want to logout?", KelvarinGameManager.Instance.Logout, null);

    public void clearPlayerPrefs() => Settings.DeleteAll();

    /// <summary>These are the web service's. A player who is not signed in there has none.</summary>
    private void InitializeAccountValues()
    {
        usernameText.Text = TavrikManager.localUser?.userName;
        emailInputBox.Text = TavrikManager.localUser?.email;
        hasInitializedAccountValues = true;
    }
}
