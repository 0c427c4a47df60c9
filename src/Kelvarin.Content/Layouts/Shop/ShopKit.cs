namespace Kelvarin.Content.Layouts;

/// <summary>What the pages that sell things have in common.</summary>
public static class ShopKit
{
    extension(UiComponent parent)
    {
        /// <summary>A coloured wash with slashes and a glow, for a picture to stand in front of.</summary>
        public Image Backdrop(Color color) => parent.Box("Backdrop", color.WithAlpha(0.36f)).With(wash =>
        {
            (wash.FadeTo, wash.Widget.ClipsChildren) = (Color.White.WithAlpha(0.1f), true);
            for (var i = 0; i < 3; i++)
                wash.Box("Slash", color.WithAlpha(0.07f)).Along(Anchor.Left, 96f - 32f * i, gap: 72f + 140f * i).Slant = 0.35f;

            wash.Icon(Icons.Glow, color.WithAlpha(0.4f), "Glow").Fill(-32f);
        });

        /// <summary>An accent button with a word and a price. Returns the button, and the price's label.</summary>
        public (Button Button, Label Cost) BuyButton(string name, string currency, string word = "Buy")
        {
            var button = parent.Tile(name, null, ButtonStyle.Accent);
            button.Title(word, 22f, Theme.Ink).Fill(24f, 0f, 160f, 0f);
            var tag = button.Box("Tag", Theme.Ink.WithAlpha(0.88f), Theme.Corner).Along(Anchor.Right, 152f, gap: 6f, endInset: 6f);
            return (button, tag.Price(currency));
        }

        /// <summary>A currency's icon and a figure, centred. The figure is red while the player has less than that.</summary>
        public Label Price(string currency, float size = 26f)
        {
            var row = parent.Row("Price", 8f, along: Align.Center, across: Align.Center);
            var (icon, color) = currency switch
            {
                VirtualCurrency.Cash => (Icons.Cash, Theme.Cash),
                VirtualCurrency.Gold => (Icons.Gold, Theme.Gold),
                _ => (Icons.Piece, Theme.Pieces),
            };
            row.Icon(icon, color).Sized(size + 4f, size + 4f);
            return row.Text("", size).Named("Cost").Bold().Tall(size + 8f).Fitted().EachFrame(cost => cost.Color =
                int.TryParse(cost.Text, out var amount) && !UserManager.Instance.canBuy(currency, amount) ? Theme.Red : Theme.Text);
        }

        /// <summary>Stands where a button would, to say why there is none.</summary>
        public Image Notice(string text, Sprite icon, Color color) => parent.Notice(text, icon, color, out _);

        public Image Notice(string text, Sprite icon, Color color, out StackLayout row)
        {
            var face = parent.Box(text, Theme.Ink.WithAlpha(0.8f), Theme.Corner);
            face.Outline(color.WithAlpha(0.5f), 1f);
            row = face.Row("Content", 8f, along: Align.Center, across: Align.Center);
            row.Icon(icon, color).Sized(26f, 26f);
            row.Title(text, 20f, color).Tall(32f).Fitted();
            return face;
        }

        /// <summary>A locked notice that ends in a level. Returns the notice, and the level's label.</summary>
        public (Image Notice, Label Level) LevelNotice(string text, Color color) =>
            (parent.Notice(text, Icons.Lock, color, out var row), row.Title("", 20f, color).Named("Level").Tall(32f).Fitted());

        /// <summary>Gives a tile the three marks of a loadout cell, and makes its click select the cell.</summary>
        public Alpha_ListItem_Component AddCellMarks(Image picture)
        {
            var pointer = parent.Node("Pointer");
            pointer.Outline(Theme.Accent, 3f);

            // Under the badge, which covers it: a guest's equipped agent is not owned, and is still the one it plays.
            var locked = parent.Icon(Icons.Lock, Theme.Muted, "Locked").At(Anchor.TopRight, -10f, -10f, 26f, 26f);
            var equipped = parent.Box("Equipped", Theme.Good, Widgets.Round).At(Anchor.TopRight, -10f, -10f, 28f, 28f);
            equipped.Icon(Icons.Check, Theme.Ink).Fill(5f);
            var cell = parent.Add(new Alpha_ListItem_Component
            {
                Item_Image = picture,
                pointSelectedGO = pointer.SceneObject,
                selectedGo = equipped.SceneObject,
                lockedGo = locked.SceneObject,
            });
            parent.Require<Button>().OnClick(cell.SelectItem);
            return cell;
        }
    }
}
