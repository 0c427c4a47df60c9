/*
 * Builds the crate tiles and the unlock dialog once, and leaves their later state to the
 * components it attaches. AddSlots fills a column with numbered tiles, and AddSlot gives each one
 * an empty and a full face, both handed to its CrateWidget. AddDialog builds a hidden overlay
 * around a CrateDialogBox, whose buttons call UnlockCrate with the chosen means or Cancel.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The home page's crate slots, and the dialog that unlocks one.</summary>
public static class CrateLayout
{
    private const float SlotHeight = 176f;

    public static List<Sprite> Pictures => [StoreArt.WinnerCrate, StoreArt.MatchCrate];

    /// <summary>Returns the slots' parent.</summary>
    public static Transform AddSlots(StackLayout column)
    {
        column.Title("Match crates", 22f).Outlined().Tall(32f);
        // Two rows of 176 and the 12 between them make 364, which is room for four slots in two
        // columns. More slots need a taller grid.
        var grid = column.Grid("Crates", columns: 2, SlotHeight, 12f).Tall(SlotHeight * 2f + 12f);
        for (var slot = 1; slot <= CrateUserData.Slots; slot++)
            AddSlot(grid.Tile($"Slot {slot}", null));

        return grid.Transform;
    }

    public static CrateDialogBox AddDialog(MenuParts menu)
    {
        var root = menu.Overlay.Node("Crate dialog").Hidden();
        var card = root.Modal("Veil", out var motion, width: 840f);
        var title = card.Title("", 32f, align: TextAlign.Center).Sized(760f, 48f);
        var stage = card.Node("Crate").Sized(480f, 300f);
        stage.Icon(Icons.Glow, Theme.Accent.WithAlpha(0.35f), "Glow").Fill(-40f);
        // The picture is chosen when it is shown, from the title's text at that moment, so the
        // title must be written before the dialog appears. A text without the Winner word gives
        // the match crate.
        stage.Icon(null).WhenShown(picture =>
            picture.Sprite = title.Text.Contains(CrateWidget.Winner) ? StoreArt.WinnerCrate : StoreArt.MatchCrate);
        card.BoxText($"{LootTable.Cards} cards of cash or skin pieces.").Color = Theme.Muted;

        var dialog = root.Add(new CrateDialogBox
        {
            crateTypeText = title,
            parentGO = root.SceneObject,
            footerGO = menu.Footer.Strip,
            animatedUI = [root.Motion(), motion],
        });
        var choices = card.Row("Choices").Sized(760f, 72f);
        choices.Button("Watch advert", () => dialog.UnlockCrate(CrateDialogBox.Advert), icon: Icons.Video).Flexible();
        var (gold, fee) = choices.BuyButton("Unlock", VirtualCurrency.Gold, "Unlock");
        gold.Flexible().OnClick(() => dialog.UnlockCrate(CrateDialogBox.Gold));
        fee.Show(MainPage.CrateFee);
        // The card is a column and would place this button as a further row; OutOfLayout keeps it
        // in the corner.
        card.IconButton("Cancel", Icons.Close, dialog.Cancel, ButtonStyle.Ghost).At(Anchor.TopRight, -12f, -16f, 56f, 56f)
            .OutOfLayout().OnKey(Key.Escape);
        return dialog;
    }

    private static void AddSlot(Button tile)
    {
        var empty = tile.Node("Empty");
        empty.Icon(Icons.Crate, Theme.Muted.WithAlpha(0.3f)).At(Anchor.Center, 0f, 16f, 64f, 64f);
        empty.Caption("Empty", TextAlign.Center).Along(Anchor.Bottom, 32f, gap: 12f).Color = Theme.Muted.WithAlpha(0.6f);

        var full = tile.Node("Full");
        full.Outline(Theme.Accent.WithAlpha(0.6f));
        full.Icon(Icons.Glow, Theme.Accent.WithAlpha(0.35f), "Glow").Fill(0f, 0f, 0f, 24f);
        // The bottom inset of 44 clears the crate's title, a band of 32 with a gap of 12.
        var picture = full.Icon(null).Fill(16f, 12f, 16f, 44f);
        // The first and last keys are both -2, so the loop repeats without a jump.
        picture.Add(new WidgetAnimator { DefaultState = "Bob" }).AddState("Bob", 2f).Looping()
            .SlideY(picture, (0f, -2f), (0.5f, 4f), (1f, -2f));
        // The tile is made without a click action, because OpenCrate belongs to the widget that is
        // only added here.
        tile.OnClick(tile.Add(new CrateWidget
        {
            emptyGO = empty.SceneObject,
            crateGO = full.SceneObject,
            crateImage = picture,
            crateTypeText = full.Title("", 20f, align: TextAlign.Center).Along(Anchor.Bottom, 32f, gap: 12f),
        }).OpenCrate);
    }
}
