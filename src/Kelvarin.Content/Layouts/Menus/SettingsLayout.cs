/*
 * Assembles the settings page from three sheets that share one place under the title row, one for
 * each tab. Sheets and controls come first, then the SettingsPage that refers to them, and last
 * the callbacks that need that page. OptionsForm fills the graphics and controls sheets, and
 * wallpapers and key bindings are added below its rows.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The settings page: the account, the graphics, and sound and controls.</summary>
public static class SettingsLayout
{
    public static SettingsPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.SettingsPage, content =>
    {
        content.Veil(opacity: 0.6f);
        var body = content.PageBody(hasFooter: false).Node("Sheet");
        // Anchored to the middle of the bottom and top edges, so the height follows the parent
        // while the width stays at 1400.
        body.Anchored(Anchor.Bottom, Anchor.Top, Anchor.Center, default, new Vector2(1400f, 0f));
        var top = body.TitleRow("Settings");
        top.Spacer();
        var tabs = top.Tabs("Tabs", row => row.Wide(880f), null, "Account", "Graphics", "Sound and keys");
        var (account, graphics, controls) = (Sheet("Account"), Sheet("Graphics"), Sheet("Controls"));

        // The options and the wallpaper sit one level above the content that the page gets as
        // pageParent, so switching that content off does not deactivate them.
        var host = content.Transform.Parent!.SceneObject;
        var options = OptionsForm.Add(host, graphics, controls);
        AddWallpapers(graphics, host.Add(new Wallpaper
        {
            wallpaperObject = menu.Header.Wallpaper,
            ImageList = [.. Wallpapers.All],
        }));
        AddBindings(controls);

        var details = account.Column("Details", 8f, fits: true);
        // Counted from the right edge, this row holds the button from 16 to 256, the field from
        // 272 to 784 and the user name from 800 to 1080, with 16 between neighbours.
        var email = OptionsForm.Line(details, "Contact e-mail");
        // The panels follow the order of the tab labels, so a tab and its sheet have to be moved
        // together.
        var page = new SettingsPage
        {
            pageParent = content.SceneObject,
            animatedUI = [body.Motion(y: -24f)],
            tabSelector = tabs,
            panels = [account.SceneObject, graphics.SceneObject, controls.SceneObject],
            accountPanels = [details.SceneObject],
            usernameText = email.Text("", color: Theme.Muted, align: TextAlign.Right).Literal()
                .At(Anchor.Right, -800f, 0f, 280f, 56f),
            emailInputBox = email.TextField("E-mail", "name@example.com", icon: Icons.Mail)
                .At(Anchor.Right, -272f, 0f, 512f, 56f),
        };
        tabs.onChoiceChange.Add(page.OpenPanels);
        page.emailInputBox.Submitted.Add(_ => page.UpdateAccount());
        OnRight(email.Button("Update", page.UpdateAccount));
        AddAccountActions(details, page);
        return page;

        StackLayout Sheet(string name) => body.Panel($"{name} sheet").Along(Anchor.Top, 0f, gap: MenuKit.TitleRowHeight)
            .Stack(Axis.Vertical, 8f, 32f, fits: true);
    });

    private static Button OnRight(Button button) => button.At(Anchor.Right, -16f, 0f, 240f, 56f);

    private static void AddAccountActions(StackLayout details, SettingsPage page)
    {
        var google = OptionsForm.Line(details, "Google account (simulated)");
        // Both buttons lie in the same spot and would overlap if shown together. Their clicks are
        // added once the component they call exists.
        var (link, unlink) = (OnRight(google.Button("Link", null)), OnRight(google.Button("Unlink", null)));
        var status = google.Text("Linked", color: Theme.Good, align: TextAlign.Right).At(Anchor.Right, -280f, 0f, 200f, 56f);
        var linking = google.Add(new GooglePlaySettingsComponent
        {
            settingsPage = page,
            linkButton = link.SceneObject,
            unlinkButton = unlink.SceneObject,
            statusGo = status.SceneObject,
        });
        link.OnClick(linking.LinkGoogleAccount);
        unlink.OnClick(linking.UnlinkAccount);

        details.Rule();
        OnRight(OptionsForm.Line(details, "Sign in as someone else").Button("Log out", page.Logout, icon: Icons.Exit));
        OnRight(OptionsForm.Line(details, "Leave the game").Button("Quit", Application.Quit, icon: Icons.Close));
        details.Rule();
        // The click only opens a dialog and hands it clearPlayerPrefs as a callback.
        // PageManager.Instance is looked up at that moment, not while the page is built.
        OnRight(OptionsForm.Line(details, "Forget the options, the control layout and the remembered account").Button(
            "Clear",
            () => PageManager.Instance.OpenDialogBox("Clear all settings on this device?", page.clearPlayerPrefs, null),
            ButtonStyle.Danger));
    }

    private static void AddWallpapers(StackLayout column, Wallpaper wallpaper)
    {
        column.Rule();
        var choices = OptionsForm.Line(column, "Wallpaper").Tall(96f).Row("Wallpapers", 12f)
            .At(Anchor.Right, -16f, 0f, 880f, 72f);
        // The index counts through the same Wallpapers.All that filled ImageList, so it fits the
        // picture on the tile. Each pass has its own index for the click to keep.
        foreach (var (index, picture) in Wallpapers.All.Index())
            choices.Tile(picture.Name, () => wallpaper.setWallpaper(index)).Flexible().Icon(picture).Fill(4f)
                .Fit = SpriteFit.Cover;
    }

    private static void AddBindings(StackLayout column)
    {
        column.Rule();
        KeyBindings.AddGrid(column);
    }
}
