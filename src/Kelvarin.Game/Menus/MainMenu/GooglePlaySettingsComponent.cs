namespace Kelvarin.Game.Menus;

/// <summary>Shows whether a Google account is linked, and asks before linking or unlinking.</summary>
public sealed class GooglePlaySettingsComponent : Component
{
    public required SettingsPage settingsPage;
    public required SceneObject linkButton;
    public required SceneObject unlinkButton;
    public required SceneObject statusGo;

    public void InitComponent()
    {
        var linked = UserManager.Instance.hasLinkedGoogle();
        unlinkButton.SetActive(linked);
        statusGo.SetActive(linked);
        linkButton.SetActive(!linked);
    }

    public void LinkGoogleAccount() => PageManager.Instance.OpenDialogBox("Link Google Account", settingsPage.LinkAccount, null);

    /// <summary>The account server cannot unlink, so either answer only closes the box.</summary>
    public void UnlinkAccount() => PageManager.Instance.OpenDialogBox("Unlink Google Account", null, null);

    protected override void OnEnabled() => InitComponent();
}
