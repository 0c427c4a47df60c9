/*
 * Builds the loot page and its face-down cards. Add lays out the heading, the row of cards and the
 * Done button, and ties them to a LootPage. AddCard gives each node a back, a front with a cash
 * and an item version, and a LootCardComponent that holds the parts to fill in. A click on the
 * back calls Flip on the card and closes the back's own motion, while the front has a separate
 * motion that the card holds. The colours around the front follow whichever version is active.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The loot page: a crate's cards, which deal in one after another and turn over when clicked.</summary>
public static class LootLayout
{
    /// <summary>Seconds for each half of a turn.</summary>
    private const float HalfTurn = 0.14f;
    private const float Corner = 14f;

    /// <summary>
    /// No width and a little extra height, like a card seen from its edge. The back shrinks to this
    /// and the front grows from it, so the two look like one turning card.
    /// </summary>
    private static readonly Vector2 EdgeOn = new(0f, 1.08f);

    public static LootPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.Loot_Page, content =>
    {
        content.Veil(opacity: 0.82f).Sounding(UISoundFx.ActivitySoundType.LootOpen);
        content.Icon(Icons.Glow, Theme.Blue.WithAlpha(0.2f), "Glow").Sized(2000f, 1000f).Fit = SpriteFit.Stretch;
        var heading = content.Node("Heading").At(Anchor.Center, 0f, 328f, 1600f, 104f);
        heading.Text("Turn the cards to see what you have won.", color: Theme.Muted, align: TextAlign.Center).Along(Anchor.Bottom, 40f);
        // Four cards of 368 with gaps of 40 take 1592 of the 1700; a fifth would need 2000 and
        // overflow the row.
        var cards = content.Row("Cards", 40f, along: Align.Center).At(Anchor.Center, 0f, -40f, 1700f, 540f);
        for (var i = 0; i < LootTable.Cards; i++)
            AddCard(cards.Node($"Card {i + 1}").Wide(368f), i);

        // The button comes before the page, which needs its object, so its click can only be
        // attached once the page exists.
        var done = content.Button("Done", null, ButtonStyle.Accent).At(Anchor.Center, 0f, -408f, 360f, 72f).OnKey(Key.Enter);
        done.Motion(y: -24f);
        var page = new LootPage
        {
            pageParent = content.SceneObject,
            animatedUI = [heading.Motion(y: 24f)],
            crateTypeText = heading.Title("", align: TextAlign.Center).Along(Anchor.Top, 56f),
            doneButton = done.SceneObject,
            footerObject = menu.Footer.Strip,
            lootHolder = cards.Transform,
        };
        done.OnClick(page.Done);
        return page;
    });

    private static void AddCard(Widget node, int place)
    {
        var back = AddBack(node);
        // This motion is not handed to the card component, so it opens by itself; otherwise the
        // back would stay unseen.
        var turnAway = back.Add(new OpenCloseMotion { ClosedZoom = EdgeOn, Duration = HalfTurn, OpensByItself = true });
        var front = node.Node("Front");
        // Added before the face and of the same size, so that just its blurred edge shows around
        // the card.
        var halo = front.Box("Halo", Color.White, Corner).With(it => it.Blur = 28f);
        front.Box("Face", Theme.Panel.WithAlpha(1f), Corner);
        var flare = front.Icon(Icons.Glow, name: "Flare").At(Anchor.Top, 0f, -24f, 360f, 360f);
        var rim = front.Node("Rim").Add(new Image { CornerRadius = Corner, Border = 3f });

        var cash = front.Node("Cash");
        Band(cash, Theme.Cash).Title("Cash", 22f, Theme.Ink, TextAlign.Center);
        cash.Icon(StoreArt.CashPacks[2]).At(Anchor.Top, 0f, -88f, 420f, 240f);
        cash.Caption("Added to your balance", TextAlign.Center).Along(Anchor.Bottom, 32f, gap: 56f);

        // Measured up from the bottom edge, the bar takes 36 to 48, the caption 56 to 88, the
        // amount 88 to 160 and the name 168 to 208. Check the neighbours when changing a gap or
        // height.
        var item = front.Node("Item");
        var band = Band(item, Color.White);
        item.Caption("Skin pieces", TextAlign.Center).Along(Anchor.Bottom, 32f, gap: 56f);
        // The deal is staggered by place: card 0 starts after 0.15 seconds, card 1 after 0.27 and
        // card 2 after 0.39. Each takes 0.35, so neighbours overlap.
        var card = node.Add(new LootCardComponent
        {
            flipTime = HalfTurn,
            moveSpeed = 0.6f,
            backGO = back.SceneObject,
            frontGO = front.SceneObject,
            cashGO = cash.SceneObject,
            itemGO = item.SceneObject,
            cashAmount = Amount(cash),
            pieceAmount = Amount(item),
            rankColorImage = band,
            tagLabel = band.Title("", 22f, Theme.Ink, TextAlign.Center),
            itemIcon = item.Icon(null).At(Anchor.Top, 0f, -104f, 336f, 200f),
            itemName = item.Title("", 26f, align: TextAlign.Center).Along(Anchor.Bottom, 40f, gap: 168f, endInset: 16f),
            itemAmountSlider = item.Bar("Pieces", Theme.Accent, track => track.Along(Anchor.Bottom, 12f, gap: 36f, endInset: 40f)),
            motion = node.Motion(y: -160f, zoom: 0.7f, delay: 0.15f + 0.12f * place).With(deal => deal.Duration = 0.35f),
            animator = front.Add(new OpenCloseMotion { ClosedZoom = EdgeOn, Duration = HalfTurn * 2f }),
        });
        back.OnClick(card.Flip).OnClick(() => turnAway.Close());
        // Polled each frame, so whatever switches the cash node or recolours the band need not
        // know of the rim, halo and flare. The band's colour counts only while the cash node is
        // inactive.
        front.Follows(() => cash.SceneObject.IsActiveSelf ? Theme.Cash : band.Color, (_, color) =>
            (rim.Color, halo.Color, flare.Color) = (color, color.WithAlpha(0.45f), color.WithAlpha(0.5f)));
    }

    private static Button AddBack(Widget node)
    {
        var back = node.Tile("Back", null, ButtonStyle.Ghost, silent: true);
        var face = back.Box("Face", Color.Hex(0x27405E), Corner).With(it => it.FadeTo = new Color(0.45f, 0.45f, 0.5f));
        face.Outline(Theme.Accent.WithAlpha(0.8f), 3f);
        var field = face.Node("Field").Fill(16f).With(it => it.ClipsChildren = true);
        field.Outline(Color.White.WithAlpha(0.12f));
        // Stripes of 48 repeat every 96, from -48 to 336. The field is 368 less two insets of 16,
        // or 336 wide, so the first and last start just outside its edges and the clipping cuts
        // what their slant leaves there.
        for (var i = 0; i < 5; i++)
            field.Box("Slash", Color.White.WithAlpha(0.035f)).Along(Anchor.Left, 48f, gap: 96f * i - 48f).Slant = 0.35f;

        var glow = face.Icon(Icons.Glow, Theme.Accent.WithAlpha(0.3f), "Glow").Sized(340f, 340f);
        face.Add(new WidgetAnimator { DefaultState = "Pulse" }).AddState("Pulse", 1.6f).Looping()
            .Fade(glow, (0f, 0.5f), (0.5f, 1f), (1f, 0.5f));
        face.Icon(Logo.Emblem, name: "Emblem").Sized(152f, 152f);
        face.Caption("Click to turn", TextAlign.Center).Along(Anchor.Bottom, 32f, gap: 40f);
        // Added last, so that the hover tint lies over the emblem and the caption.
        back.Highlight = face.Box("Hover", Color.Clear, Corner);
        return back;
    }

    private static Image Band(Widget face, Color color) =>
        face.Box("Band", color, Theme.Corner).At(Anchor.Top, 0f, -24f, 240f, 44f);

    /// <summary>
    /// The gap of 88 is where the caption beneath ends, at 56 plus its height of 32.
    /// </summary>
    private static Label Amount(Widget face) =>
        face.Title("", 64f, align: TextAlign.Center).Named("Amount").Along(Anchor.Bottom, 72f, gap: 88f);
}
