/*
 * Builds the home page, with two columns over the showroom's agent, and hands its widgets to a
 * MainPage component. The header, footer and showroom must already be in the menu, because
 * MainPage takes its labels and objects from them. AddLoadout and AddNews fill the left column,
 * while the crate slots and then AddPlay fill the right. The columns stack their children in the
 * order they are added, so the order of these calls is the order on screen.
 */
using Pages = Kelvarin.Game.Menus.MainMenuPageManager.Pages;

namespace Kelvarin.Content.Layouts;

/// <summary>The home page: the loadout on the left, the agent in the middle and the crates and the way to battle on the right.</summary>
public static class HomeLayout
{
    private const float ColumnWidth = 440f;

    public static MainPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.MainMenuPage, content =>
    {
        content.Scrim(Anchor.Left, 640f, 0.6f);
        content.Scrim(Anchor.Right, 640f, 0.6f);
        var body = content.PageBody();
        var left = body.Column("Left", 12f).Along(Anchor.Left, ColumnWidth);
        var right = body.Column("Right", 12f).Along(Anchor.Right, ColumnWidth);

        // The profile goes on the overlay instead of the page's content, and starts hidden.
        var profile = menu.Overlay.Veil("Profile Panel", 0.94f).Hidden();
        var sheet = profile.Node("Sheet").Sized(1560f, 840f);
        profile.Motion();
        // CrateLayout.AddSlots runs inside this initializer, which puts the crate slots in the
        // right column before AddPlay adds its tiles below them.
        var page = new MainPage
        {
            pageParent = content.SceneObject,
            animatedUI = [left.Motion(x: -48f), right.Motion(x: 48f)],
            footerObject = menu.Footer.Strip,
            characterMenuViewer = menu.Showroom,
            usernameText = menu.Header.Name,
            userLevelText = menu.Header.Level,
            userXPSlider = menu.Header.Experience,
            cashAmountText = menu.Header.Cash,
            goldAmountText = menu.Header.Gold,
            cpAmountText = menu.Header.Pieces,
            lootBoxHolder = CrateLayout.AddSlots(right),
            lootBoxIcons = CrateLayout.Pictures,
            crateDialogBox = CrateLayout.AddDialog(menu),
            userDisplayParent = profile.SceneObject,
            userDisplay = ProfileLayout.AddCard(sheet.Node("Own profile").Fill(0f, MenuKit.TitleRowHeight, 800f, 0f)),
            staticsticList = ProfileLayout.AddRanking(sheet.Node("Ranking").Fill(784f, MenuKit.TitleRowHeight, 0f, 0f)),
        };
        // Back passes 0 to OpenUserDisplay, while the Profile entry in AddNews passes 1.
        sheet.TitleRow("Profile", back: () => page.OpenUserDisplay(0));
        AddLoadout(left, menu);
        AddNews(left, page);
        AddPlay(right);

        // Read once while the page is built, so a later change to Current does not reach these
        // links.
        var links = WebLinks.Current;
        body.Row("Links", 4f, along: Align.Center).Along(Anchor.Bottom, 48f).AddLinks(
            ("Twitter", links.twitter, page.OpenTwitter),
            ("Facebook", links.facebook, page.OpenFacebook),
            ("YouTube", links.youtube, page.OpenYoutube),
            ("Instagram", links.instagram, page.OpenInstagram),
            ("Discord", links.discord, page.OpenDiscord));
        return page;
    });

    /// <summary>
    /// The cards have no click action of their own and get one from Opens if the weapon page is
    /// found. That page must therefore be added before the home page, or the cards show the weapon
    /// but lead nowhere.
    /// </summary>
    private static void AddLoadout(StackLayout column, MenuParts menu)
    {
        column.Title("Loadout", 22f).Outlined().Tall(32f);
        // The index is the slot: 0 is the primary weapon and sets isPrimary, 1 is the secondary.
        foreach (var (slot, (title, picture)) in new[] { ("Primary", Icons.Rifle), ("Secondary", Icons.Pistol) }.Index())
        {
            var card = column.Tile(title, null, silent: true).Tall(176f);
            card.Icon(Icons.Glow, Theme.Blue.WithAlpha(0.22f), "Glow").Fill(40f, 8f, 8f, 8f).Fit = SpriteFit.Stretch;
            card.Box("Stripe", Theme.Accent).Along(Anchor.Left, 4f, endInset: 16f);
            card.Caption(title).At(Anchor.TopLeft, 24f, -14f, 240f, 28f);
            card.Add(new SelectedWeaponCard
            {
                isPrimary = slot == 0,
                icon = card.Icon(picture).At(Anchor.Right, -20f, 4f, 300f, 136f),
                weaponName = card.Title("", Theme.HeadingSize).Named("Weapon").At(Anchor.BottomLeft, 24f, 12f, 300f, 40f),
            });

            // Both slots open the page as the primary one, since only that has the turntable.
            if (menu.Pages.Transform.Find(MainMenuPageManager.PrimaryWeaponPage))
                card.Opens(Pages.PrimaryWeaponPage, slot, UISoundFx.TabButtonSoundType.Weapon);
        }
    }

    /// <summary>
    /// The spacer comes first so that it takes the free height and pushes the entries to the
    /// bottom, away from the loadout.
    /// </summary>
    private static void AddNews(StackLayout column, MainPage page)
    {
        column.Spacer();
        Entry(column, "Profile", "Your statistics and ranking", Icons.Trophy, () => page.OpenUserDisplay(1));
        Entry(column, "Missions", "Coming soon", Icons.Flag, page.OpenMissions);
        Entry(column, "Featured", "Coming soon", Icons.Star, page.OpenFeature);
    }

    /// <summary>
    /// Of the 88 in height, the title takes 12 to 46 and the detail 44 to 76. Both stop 56 from the
    /// right, clear of the chevron, which takes 20 to 44.
    /// </summary>
    private static void Entry(StackLayout column, string title, string detail, Sprite icon, Action click)
    {
        var tile = column.Tile(title, click).Tall(88f);
        tile.Icon(icon, Theme.Accent).At(Anchor.Left, 24f, 0f, 40f, 40f);
        tile.Title(title, 22f).Fill(84f, 12f, 56f, 42f);
        tile.Text(detail, 20f, Theme.Muted).Fill(84f, 44f, 56f, 12f);
        tile.Icon(Icons.ChevronRight, Theme.Muted).At(Anchor.Right, -20f, 0f, 24f, 24f);
    }

    /// <summary>The way into the tutorial, pointed out until it has been finished once.</summary>
    private static void AddTutorial(StackLayout column)
    {
        // KelvarinGameManager.Instance is read on the click, so it need not exist while the menu
        // is built.
        var tile = column.Tile("Tutorial", () => KelvarinGameManager.Instance.LoadLevel(Scenes.TutorialScene.Definition.Index, waitForPlayerInput: false)).Tall(104f);
        tile.Box("Stripe", Theme.Good).Along(Anchor.Left, 4f, endInset: 16f);
        tile.Icon(Icons.Book, Theme.Good).At(Anchor.Left, 28f, 0f, 44f, 44f);
        tile.Title("Tutorial", Theme.HeadingSize).Fill(88f, 16f, 56f, 48f);
        tile.Text("Learn to aim, take cover and climb", 20f, Theme.Muted).Fill(88f, 56f, 56f, 16f);
        tile.Icon(Icons.ChevronRight, Theme.Muted).At(Anchor.Right, -20f, 0f, 24f, 24f);

        // Beside the tile, pointing at it from the middle of the screen.
        var pointer = tile.Node("Pointer").At(Anchor.Left, -228f, 0f, 216f, 48f).OutOfLayout();
        // The pointer is 216 wide and ends 12 before the tile. The badge leaves another 24 free at
        // its right, and the arrow lies on the badge at 152 to 180.
        pointer.Box("Badge", Theme.Good, 24f).Fill(0f, 0f, 24f, 0f);
        pointer.Icon(Icons.ChevronRight, Theme.Ink, "Arrow").At(Anchor.Right, -36f, 0f, 28f, 28f);
        pointer.Title("New? Start here", 18f, Theme.Ink, TextAlign.Center).Fill(12f, 0f, 60f, 0f);
        // The setting is read each time shown is called, and the value 1 alone hides the pointer.
        pointer.Add(new WidgetScript { shown = () => pointer.SceneObject.SetActive(Settings.GetInt(GameKeys.TUTORIAL_COMPLETE) != 1) });
    }

    private static void AddPlay(StackLayout column)
    {
        column.Spacer();
        // The cost is written into the text when the page is built, while the purchase method is
        // fetched from GameManager on the click.
        Entry(column, "Agent box", $"A random agent for {IAPPage.CharacterBoxCost} gold", Icons.Agent,
            () => IAPPage.OfferCharacterBox(GameManager.Instance.PurchaseCharacter));
        AddTutorial(column);
        var battle = column.Tile("Battle", null, ButtonStyle.Accent, silent: true).Tall(136f).Opens(Pages.BattlePage)
            .OnKey(Key.Enter);
        // The gaps from the right edge are 120, 76 and 32 and the opacities 0.06, 0.10 and 0.14,
        // so the slashes grow stronger to the right.
        for (var i = 0; i < 3; i++)
            battle.Box("Slash", Theme.Ink.WithAlpha(0.06f + 0.04f * i)).Along(Anchor.Right, 28f, gap: 120f - 44f * i)
                .Slant = 0.35f;

        battle.Title("Battle", 56f, Theme.Ink).Fill(32f, 12f, 120f, 48f);
        battle.Text("Play online, up to ten players", 20f, Theme.Ink).Fill(34f, 84f, 100f, 20f);
        battle.Icon(Icons.Play, Theme.Ink).At(Anchor.Right, -32f, 0f, 56f, 56f);
    }
}
