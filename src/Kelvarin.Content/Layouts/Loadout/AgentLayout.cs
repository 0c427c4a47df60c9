/*
 * Builds the agent page and wires its controls to the page logic. Add creates the page object
 * first, because AddPanel hands it to the list panel as parent; the finished panel is then stored
 * back on the page. The list makes its entries from the Cell template, and the details card
 * follows the panel's selected skin. StoryOf is public because the reveal page looks up
 * descriptions through it too.
 */
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Layouts;

/// <summary>The agent page: the portraits on the left, the agent on the dais, and their details on the right.</summary>
public static class AgentLayout
{
    private static readonly Template Cell = new("Agent cell", root =>
    {
        var tile = root.AddWidget().MakeTile(null);
        // The wash and the portrait both stop 44 units above the tile's bottom edge, which is
        // exactly the height of the name strip. The negative vertical zoom turns the fade upside
        // down.
        var wash = tile.Box("Rarity", Color.White, Theme.Corner).Fill(2f, 2f, 2f, 44f);
        (wash.FadeTo, wash.Widget.Opacity, wash.Widget.Zoom) = (Color.White.WithAlpha(0.1f), 0.55f, new Vector2(1f, -1f));
        var cell = tile.AddCellMarks(tile.Icon(null, name: "Portrait").Fill(2f, 4f, 2f, 44f));
        cell.valueImage = wash;

        // A cell's key is the item id, which is not for players to read.
        tile.Title("", 22f, align: TextAlign.Center).Along(Anchor.Bottom, 44f)
            .Follows(() => cell.key, (name, id) => name.Text = CharacterManager.Instance.GetCharacterSkin(id)?.Name);
    });

    public static CharacterSelectionPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.CharacterPage, content =>
    {
        content.Scrim(Anchor.Left, 720f, 0.7f);
        content.Scrim(Anchor.Right, 640f, 0.6f);
        var body = content.PageBody();
        var page = new CharacterSelectionPage
        {
            pageParent = content.SceneObject,
            animatedUI = [body.TitleRow("Agents").Motion(x: -48f)],
            cashAmountText = menu.Header.Cash,
            goldAmountText = menu.Header.Gold,
            pieceAmountText = menu.Header.Pieces,
            characterHolder = Showroom.AddStand(menu.Showroom.SceneObject, "Agent on show"),
        };
        // Assigned after the initializer because AddPanel needs the page it belongs to.
        page.agentListPanel = AddPanel(body.Node("Agent panel").Fill(0f, MenuKit.TitleRowHeight, 0f, 0f), page);
        return page;
    });

    private static AgentListPanel AddPanel(Widget node, CharacterSelectionPage page)
    {
        var list = node.Scroll("Agent list", 12f, columns: 2, cellHeight: 240f).Along(Anchor.Left, 472f);
        var card = node.Panel("Details").At(Anchor.BottomRight, 0f, 0f, 440f, 376f);
        var about = card.Node("About").Fill(32f, 32f, 32f, 120f);
        var rarity = about.Box("Rarity", Color.White, 4f).At(Anchor.TopLeft, 0f, 0f, 184f, 32f);
        var name = about.Title("", 56f).Named("Name").Along(Anchor.Top, 72f, gap: 40f);
        var story = about.Paragraph("", 22f, Theme.Muted).Fill(0f, 120f, 0f, 0f);
        var locked = card.Icon(Icons.Lock, Theme.Muted, "Locked").At(Anchor.TopRight, -32f, -32f, 32f, 32f);
        var action = card.Node("Action").Along(Anchor.Bottom, 72f, gap: 32f, endInset: 32f);
        var equip = action.Button("Equip", null, ButtonStyle.Accent);
        var (buy, cost) = action.BuyButton("Unlock", VirtualCurrency.CP, "Unlock");

        // The buttons above are made without a handler, since their handlers are methods of this
        // panel; they are connected once it exists.
        var panel = node.Add(new AgentListPanel
        {
            panelAnimators = [list.Motion(x: -48f), card.Motion(x: 48f)],
            selectionOffset = 380f,
            list_Prefab = Cell,
            listParent = list.Content.Transform,
            parentPage = page,
            selectButton = equip.SceneObject,
            buyButton = buy.SceneObject,
            infoGO = action.Notice("Equipped", Icons.Check, Theme.Good).SceneObject,
            lockedGO = locked.Motion(zoom: 1.6f),
            itemTypeImage = rarity,
            itemTypeText = rarity.Title("", Theme.CaptionSize, Theme.Ink, TextAlign.Center),
            itemTypeAnimator = about.Motion(x: 16f),
            costText = cost,
        });
        equip.OnClick(panel.SelectSkin);
        buy.OnClick(panel.BuyCharacterSkin);
        // Only name and story are set here. The rarity box and its label go to the panel as
        // itemTypeImage and itemTypeText.
        about.Follows(() => panel.selectedSkin, (_, agent) => (name.Text, story.Text) = (agent.Name, StoryOf(agent)));
        return panel;
    }

    /// <summary>
    /// Takes the first table row with the agent's item id. An id without a row, or a row without a
    /// description, gives an empty string, so callers can assign the result directly.
    /// </summary>
    public static string StoryOf(CharacterSkin agent) =>
        GameTables.Agents.FirstOrDefault(row => row.ItemId == agent.itemId)?.Description ?? "";
}
