/*
 * Builds the social page: three lists in one place on the left, and a profile card with its action
 * buttons on the right. Rows are not made here but described by two templates, which the list
 * components receive together with the transform to put them in. Most controls start without a
 * click, since the SocialPage they call needs references to them first. Once it exists, tabs,
 * search and buttons are connected to its methods.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The social page: the chosen list on the left, and the player on display with their buttons on the right.</summary>
public static class SocialLayout
{
    private const float ListWidth = 680f;

    /// <summary>
    /// The component sits on the row's root and the button on a child, so the click is passed on to
    /// the component. Both presence dots have the same place, over the lower right corner of the
    /// icon: it spans 24 to 64, a dot 54 to 70.
    /// </summary>
    private static readonly Template FriendTemplate = new("Friend row", root =>
    {
        var (tile, selected, plain, name, status) = Row(root, Icons.User);
        tile.OnClick(root.Add(new FriendComponent
        {
            selectedGO = selected,
            nonSelectedGO = plain,
            displayNameText = name,
            statusText = status,
            onlineGO = Dot(Theme.Good),
            offlineGO = Dot(Theme.Muted.Shade(0.6f)),
        }).Click);

        SceneObject Dot(Color color) => tile.Box("Presence", color, Widgets.Round).At(Anchor.Left, 54f, -18f, 16f, 16f).SceneObject;
    });

    private static readonly Template RequestTemplate = new("Request row", root =>
    {
        var (tile, selected, plain, name, status) = Row(root, Icons.Mail);
        tile.OnClick(root.Add(new FriendRequestComponent
        {
            selectedGO = selected,
            nonSelectedGO = plain,
            displayNameText = name,
            statusText = status,
        }).Click);
    });

    public static SocialPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.Social_Page, content =>
    {
        content.Veil(opacity: 0.6f);
        var body = content.PageBody();
        var top = body.TitleRow("Social");
        top.Node("Gap").Wide(24f);
        var tabs = top.Tabs("Lists", row => row.Wide(680f), null, "Friends", "Requests", "Ranking");
        top.Spacer();
        var search = top.TextField("Player name", "Find a player by name", icon: Icons.Search).Wide(440f);
        var find = top.Button("Search", null).Wide(168f);

        // The three lists overlap in this strip of 680 units, and the right side starts 24 beyond
        // it. Their order in allTabs matches the tab labels.
        var left = body.Node("Left").Fill(0f, MenuKit.TitleRowHeight, 0f, 0f).Node("List").Along(Anchor.Left, ListWidth);
        var (friends, requests) = (AddFriends(left.Panel("Friend list")), AddRequests(left.Panel("Request list")));
        var rankingTab = left.Panel("Ranking tab");
        // Checked each frame, so the hint follows a change between guest and account without a
        // call from the page.
        Hint(rankingTab, Icons.Trophy, "Guests have no ranking.").EachFrame(hint => hint.Opacity = UserManager.isGuestAccount ? 1f : 0f);

        var right = body.Node("Right").Fill(ListWidth + 24f, MenuKit.TitleRowHeight, 0f, 0f);
        var nobody = right.Panel("Nobody");
        Hint(nobody, Icons.Search, "Find a player by name to see their record\nand send them a friend request.");
        var profile = right.Node("Player on display");
        var display = ProfileLayout.AddCard(profile);
        // The panel gives way through its opacity and not by being switched off, so it stays
        // active and this check goes on running.
        nobody.EachFrame(panel => panel.Widget.Opacity = profile.SceneObject.IsActiveSelf ? 0f : 1f);

        // Another player's progress is not known, so their presence takes the bar's place.
        display.xp_slider.Transform.Parent!.SceneObject.SetActive(false);
        // The buttons add up to 1380 units before gaps, but the row has 640, so only a few can
        // show at a time. Join and Remove, for example, need 248 + 12 + 200 = 460. The page gets
        // each as an object of its own to switch.
        var actions = profile.Row("Actions", 12f, along: Align.End).At(Anchor.TopRight, -32f, -104f, 640f, 56f);
        var join = actions.Button("Join match", null, ButtonStyle.Accent, Icons.Play).Wide(248f);
        var send = actions.Button("Add friend", null, ButtonStyle.Accent, Icons.Plus).Wide(248f);
        var cancel = actions.Button("Cancel request", null).Wide(272f);
        var answers = actions.Row("Answers", 12f).Wide(412f);
        var remove = actions.Button("Remove", null, ButtonStyle.Danger).Wide(200f);

        // The ranking list has its own node beside rankingTab and not inside it. Switching the
        // tab's object therefore leaves the list as it is, and the page reaches it through
        // staticsticListComponent. Being made last of the left side, it is drawn over the tab's
        // panel.
        var page = new SocialPage
        {
            pageParent = content.SceneObject,
            animatedUI = [body.Motion(y: -24f)],
            searchField = search,
            choiceSelector = tabs,
            listComponent = friends,
            requestlistComponent = requests,
            staticsticListComponent = ProfileLayout.AddRanking(left.Node("Friend ranking")),
            allTabs = [friends.SceneObject, requests.SceneObject, rankingTab.SceneObject],
            userDisplay = display,
            OnlineGO = Presence(profile, "Online", Theme.Good),
            OfflineGO = Presence(profile, "Offline", Theme.Muted),
            JoinGameGO = join.SceneObject,
            SendRequestGO = send.SceneObject,
            CancelRequestGO = cancel.SceneObject,
            RequestAcceptanceGO = answers.SceneObject,
            RemoveFriendGO = remove.SceneObject,
        };
        tabs.onChoiceChange.Add(page.OpenTab);
        // The submitted text is ignored, because the page holds the field itself. Enter in the
        // field and the Search button thus end in the same call.
        search.Submitted.Add(_ => page.GetAccountInfo());
        find.OnClick(page.GetAccountInfo);
        join.OnClick(page.JoinFriend);
        send.OnClick(page.SendFriendRequest);
        cancel.OnClick(page.CancelFriendRequest);
        remove.OnClick(page.RemoveFriend);
        // One method takes both answers: 0 declines, and SocialPage.Accept accepts.
        answers.Button("Decline", () => page.AcceptFriendRequest(0)).Flexible();
        answers.Button("Accept", () => page.AcceptFriendRequest(SocialPage.Accept), ButtonStyle.Accent).Flexible();
        return page;
    });

    /// <summary>
    /// The component goes on the panel itself, so the SceneObject that allTabs takes from it is the
    /// whole panel, title and hint included.
    /// </summary>
    private static FriendListComponent AddFriends(Image panel)
    {
        var count = panel.Row("Online count", 8f, along: Align.End).At(Anchor.TopRight, -32f, -32f, 200f, 40f);
        var online = count.Title("0", 22f, Theme.Good).Wide(0f).Fitted();
        count.Caption("Online").Wide(0f).Fitted();
        return panel.Add(new FriendListComponent
        {
            content = Rows(panel, "Friends"),
            friendComponentPrefab = FriendTemplate,
            onlineText = online,
            noFriendsGO = Hint(panel, Icons.Users, "No friends yet.").SceneObject,
        });
    }

    private static FriendRequestListComponent AddRequests(Image panel) => panel.Add(new FriendRequestListComponent
    {
        content = Rows(panel, "Requests"),
        friendComponentPrefab = RequestTemplate,
        noFriendRequestGO = Hint(panel, Icons.Mail, "No requests sent or received.").SceneObject,
    });

    /// <summary>
    /// Returns the transform inside the scroll view, where the rows belong, and not the view
    /// itself.
    /// </summary>
    private static Transform Rows(Image panel, string title)
    {
        panel.Title(title, Theme.HeadingSize).At(Anchor.TopLeft, 32f, -32f, 320f, 40f);
        return panel.Scroll("Rows").Fill(32f, 96f, 16f, 32f).Content.Transform;
    }

    private static Widget Hint(Image panel, Sprite icon, string text) => panel.Node("Hint").With(hint =>
    {
        hint.Icon(icon, Theme.Muted.WithAlpha(0.4f)).At(Anchor.Center, 0f, 56f, 96f, 96f);
        hint.Paragraph(text, 26f, Theme.Muted, TextAlign.Top).At(Anchor.Center, 0f, -64f, 600f, 88f);
    });

    /// <summary>
    /// Fills the place of the hidden experience bar. That bar started at 32 + 144 = 176 in the
    /// card, and the dot, 24 left of the text at 200, starts there too.
    /// </summary>
    private static SceneObject Presence(Widget profile, string text, Color color)
    {
        var marker = profile.Title(text, 20f, color).Named(text).At(Anchor.TopLeft, 200f, -126f, 160f, 32f);
        marker.Box("Dot", color, Widgets.Round).At(Anchor.Left, -24f, 0f, 14f, 14f);
        return marker.SceneObject;
    }

    /// <summary>
    /// The icon exists twice in one place, accented and muted, for the component to show according
    /// to selection. The name starts at 88, which is 24 past the icon, and stops 208 from the
    /// right, 4 short of the status. The click is null until the caller has its component.
    /// </summary>
    private static (Button Tile, SceneObject Selected, SceneObject Plain, Label Name, Label Status) Row(SceneObject root, Sprite icon)
    {
        var tile = root.AddWidget().Tall(80f).MakeTile(null);
        var (selected, plain) = (tile.Node("Selected"), tile.Node("Plain"));
        selected.Outline(Theme.Accent);
        selected.Icon(icon, Theme.Accent).At(Anchor.Left, 24f, 0f, 40f, 40f);
        plain.Icon(icon, Theme.Muted).At(Anchor.Left, 24f, 0f, 40f, 40f);
        return (tile, selected.SceneObject, plain.SceneObject,
            tile.Text("", 26f).Named("Name").Bold().Literal().Fill(88f, 0f, 208f, 0f),
            tile.Text("", 20f, Theme.Muted, TextAlign.Right).Named("Status").Along(Anchor.Right, 184f, gap: 20f));
    }
}
