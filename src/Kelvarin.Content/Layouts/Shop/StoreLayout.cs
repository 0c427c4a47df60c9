/*
 * Builds the store page and connects its widgets to an IAPPage, which does the buying and fills in
 * the figures. Add lays out the tabs, the three shelves and the hidden odds popup, then creates
 * the page, and only then calls AddCrates and AddPacks, because the buttons they make call the
 * page and their cells go into its lists. Most price and amount labels start empty and reach the
 * page through those cells. Position ties things together: a card's index picks its picture and is
 * what its button sends to the page.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The store page: a tab each for crates, cash and gold.</summary>
public static class StoreLayout
{
    /// <summary>
    /// The pack pictures stop at this height, and the bar itself is 2 shorter because it starts 2
    /// above the card's edge.
    /// </summary>
    private const float PriceBarHeight = 72f;
    private const float PackHeight = 360f;

    /// <summary>
    /// Indexed by the box's place in the economy table, like StoreArt.Boxes. The table may not hold
    /// more boxes than either list, or building the page throws.
    /// </summary>
    private static readonly Color[] BoxColors = [Theme.Blue, Theme.Pieces, Theme.Accent];

    public static IAPPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.IAP_Page, content =>
    {
        content.Veil(opacity: 0.6f);
        var body = content.PageBody();
        var top = body.TitleRow("Store");
        top.Node("Gap").Wide(24f);
        var tabs = top.Tabs("Shelves", row => row.Wide(720f), null, "Crates", "Cash", "Gold");
        top.Spacer();
        var sale = top.Box("Sale", Theme.Red, Theme.Corner).Wide(400f);

        var shelves = body.Node("Panels").Fill(0f, MenuKit.TitleRowHeight, 0f, 0f);
        var crates = shelves.Row("Crate shelf", 24f);
        var (cash, gold) = (shelves.Grid("Cash shelf", 3, PackHeight, 24f), shelves.Grid("Gold shelf", 3, PackHeight, 24f));
        // Same order as the tab names above, since the page gets the tabs and the panels as two
        // separate lists.
        UiComponent[] panels = [crates, cash, gold];
        foreach (var panel in panels)
            panel.Motion(y: -16f).OpensByItself = true;

        var popup = menu.Overlay.Node("Crate odds").Hidden();
        popup.Motion();
        var odds = popup.Modal("Veil", out var oddsMotion);
        oddsMotion.OpensByItself = true;
        odds.Title("Contents", Theme.HeadingSize, align: TextAlign.Center).Sized(640f, 40f);

        var page = new IAPPage
        {
            pageParent = content.SceneObject,
            animatedUI = [body.Motion(y: -24f)],
            choiceSelector = tabs,
            panels = [.. panels.Select(panel => panel.SceneObject)],
            salesPanlGO = sale.SceneObject,
            salesText = sale.Title("", 22f, align: TextAlign.Center),
            crateStatGO = popup.SceneObject,
            crateStatText = odds.BoxText(),
            allCrateCells = [],
            cashCell = [],
            goldCell = [],
        };
        // Added after the page exists, because its click calls the page, and after the text, so
        // that it comes below it in the popup.
        odds.Button("Close", page.CloseLootStat).Sized(280f, Theme.ControlHeight).OnKey(Key.Escape);
        AddCrates(crates, page);
        AddPacks(cash, gold, page);
        return page;
    });

    private static void AddCrates(StackLayout shelf, IAPPage page)
    {
        // The loop variables are new in each pass, so each button's lambda keeps its own index.
        foreach (var (index, box) in GameTables.Economy.Boxes.Index())
        {
            var detail = $"{LootTable.Cards} cards of cash or skin pieces. {box.Pieces.Min} to {box.Pieces.Max} pieces a card.";
            var card = TallCard(shelf, box.Name, detail, BoxColors[index], () => page.BuyLootBox(index), out var art);
            art.Icon(StoreArt.Boxes[index], name: "Picture").Fill(16f);
            card.IconButton("Odds", Icons.Info, () => page.ShowLootStat(index), ButtonStyle.Ghost).At(Anchor.TopRight, -8f, -8f, 56f, 56f);
            // Cells are added in table order, which keeps a box's index valid for this list too.
            // Crates have no amount label, hence the null.
            page.allCrateCells.Add(new(box.Id, Describe(box), Cell(card, PriceBar(card).Price(VirtualCurrency.Gold, 30f), null)));
        }

        var pieces = GameTables.Economy.CharacterBox.DuplicatePieces;
        var agents = TallCard(shelf, "Agent Box", $"One random agent, or {pieces} character pieces if you own them already.",
            Theme.Good, page.TestCharacterPurchase, out var poster);
        poster.Icon(StoreArt.AgentBox, name: "Picture").Fit = SpriteFit.Cover;
        // The agent box has a fixed cost that is shown here at once. It gets no cell, so
        // allCrateCells stays in step with the economy's boxes.
        PriceBar(agents).Price(VirtualCurrency.Gold, 30f).Show(IAPPage.CharacterBoxCost);
    }

    private static void AddPacks(GridLayout cash, GridLayout gold, IAPPage page)
    {
        foreach (var (index, picture) in StoreArt.CashPacks.Index())
        {
            // Pack numbers start at 1: the first picture buys pack 1.
            var card = PackCard(cash, $"Cash pack {index + 1}", "Cash", picture, Theme.Cash, () => page.BuyCash(index + 1), out var amount);
            page.cashCell.Add(Cell(card, PriceBar(card).Price(VirtualCurrency.Gold, 30f), amount));
        }

        // With five cash packs this tile takes the sixth place and completes two rows of three.
        var more = cash.Tile("Get gold", page.GoToStore_Gold);
        more.Icon(Icons.Gold, Theme.Gold).At(Anchor.Center, 0f, 56f, 96f, 96f);
        more.Title("Short of gold?", Theme.HeadingSize, align: TextAlign.Center).At(Anchor.Center, 0f, -32f, 480f, 40f);
        more.Text("See the gold packs", color: Theme.Muted, align: TextAlign.Center).At(Anchor.Center, 0f, -76f, 480f, 40f);

        foreach (var (index, picture) in StoreArt.GoldPacks.Index())
        {
            var card = PackCard(gold, $"Gold pack {index + 1}", "Gold", picture, Theme.Gold, () => page.BuyGold(index + 1), out var amount);
            var bar = PriceBar(card);
            bar.Caption("Simulated").Fill(24f, 0f, 0f, 0f);
            // The price is a plain label rather than Price, as gold is not paid for with a game
            // currency; it has no currency icon and does not turn red.
            page.goldCell.Add(Cell(card, bar.Text("", 30f, align: TextAlign.Center).Bold(), amount));
        }
    }

    private static Button TallCard(StackLayout shelf, string title, string detail, Color color, Action buy, out Image art)
    {
        var card = shelf.Tile(title, buy).Flexible();
        // The lower part is stacked by distance from the bottom edge: price bar 2 to 72, detail
        // 100 to 196, title 204 to 252, coloured edge 270 to 274, and the picture from 272 up.
        // Changing one height means moving its neighbours.
        art = card.Backdrop(color).Fill(2f, 2f, 2f, 272f);
        card.Box("Edge", color).Along(Anchor.Bottom, 4f, gap: 270f, endInset: 2f);
        card.Title(title, 32f).Along(Anchor.Bottom, 48f, gap: 204f, endInset: 32f);
        card.Paragraph(detail, 22f, Theme.Muted).Along(Anchor.Bottom, 96f, gap: 100f, endInset: 32f);
        return card;
    }

    private static Button PackCard(GridLayout shelf, string name, string unit, Sprite picture, Color color, Action buy, out Label amount)
    {
        var card = shelf.Tile(name, buy);
        card.Backdrop(color.WithAlpha(0.5f)).Fill(2f, 2f, 2f, PriceBarHeight).Icon(picture, name: "Picture").Fill(136f, 16f, 8f, 8f);
        // The amount reaches over the left part of the picture, so it is added after it and
        // outlined to stay readable.
        amount = card.Title("", 48f).Named("Amount").Outlined().At(Anchor.TopLeft, 24f, -16f, 320f, 56f);
        card.Title(unit, 22f, color).At(Anchor.TopLeft, 26f, -72f, 200f, 32f);
        return card;
    }

    private static Image PriceBar(Button card) =>
        card.Box("Price bar", Theme.Ink.WithAlpha(0.6f), Theme.Corner).Along(Anchor.Bottom, PriceBarHeight - 2f, gap: 2f, endInset: 2f);

    /// <summary>
    /// Also makes the hidden old price for a sale. The strike is added after the figure so that it
    /// is drawn across it, and the page gets both the object to show and the label to fill.
    /// </summary>
    private static IAPPage.IAPCell Cell(Button card, Label cost, Label? amount)
    {
        var old = card.Node("Before the sale").At(Anchor.BottomRight, -16f, 16f, 96f, 40f).Hidden();
        var figure = old.Text("", color: Theme.Muted, align: TextAlign.Center);
        old.Box("Strike", Theme.Red).Sized(80f, 3f);
        return new(cost, amount, old.SceneObject, figure);
    }

    private static string Describe(LootTable box)
    {
        // Weights are relative, so each is divided by their sum: 6, 3 and 1 read 60%, 30% and 10%.
        // Rarities of weight zero are left out, so a sum of zero is never divided by. These shares
        // apply to the cards that hold no cash, not to the whole box.
        var total = (float)box.RarityWeights.Values.Sum();
        var rarities = box.RarityWeights.Where(odds => odds.Value > 0).Select(odds => $"{odds.Key}  <b>{odds.Value / total:0%}</b>");
        return $"<b>{box.Name}</b>: {LootTable.Cards} cards\n\n"
            + $"<b>{box.CashChance:0%}</b> of cards hold {box.Cash.Min} to {box.Cash.Max} cash.\n"
            + $"The others hold {box.Pieces.Min} to {box.Pieces.Max} pieces of a skin:\n\n{string.Join('\n', rarities)}";
    }
}
