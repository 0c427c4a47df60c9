/*
 * Builds clickable widgets from a named child node, a face image and a Button component. The text
 * and icon builders go through Tile, which makes the node and hands it to MakeTile; that adds the
 * face, then the hover and focus looks, then the click sound, then the action. Content such as a
 * title or an icon is put on the finished tile. The style picks the face, the ink and the looks,
 * and the face and looks serve the input controls too.
 */
namespace Kelvarin.Content.Layouts;

public static partial class Widgets
{
    extension(UiComponent parent)
    {
        /// <summary>
        /// A button named after its text. Pass <paramref name="silent"/> when the action plays a sound of its own.
        /// </summary>
        public Button Button(
            string text, Action? click, ButtonStyle style = ButtonStyle.Plain, Sprite? icon = null, bool silent = false)
        {
            var button = parent.Tile(text, click, style, silent);
            var ink = InkOn(style);
            if (icon is null)
            {
                button.Title(text, 22f, ink, TextAlign.Center).Fill(12f, 0f, 12f, 0f);
                return button;
            }

            // Centred both ways, so that icon and text sit in the middle as a pair. This needs a
            // label no wider than its text, hence the zero width and Fitted below.
            var row = button.Row("Content", 12f, along: Align.Center, across: Align.Center);
            row.Icon(icon, ink).Sized(28f, 28f);
            row.Title(text, 22f, ink).Sized(0f, 32f).Fitted();
            return button;
        }

        // The name goes to the node alone and is not shown.
        public Button IconButton(
            string name, Sprite icon, Action? click, ButtonStyle style = ButtonStyle.Plain, bool silent = false) =>
            parent.Tile(name, click, style, silent)
                .With(button => button.Icon(icon, InkOn(style)).At(Anchor.Center, 0f, 0f, 32f, 32f));

        /// <summary>A button with only its face, to be filled with anything: a card, a list cell.</summary>
        public Button Tile(string name, Action? click, ButtonStyle style = ButtonStyle.Plain, bool silent = false) =>
            parent.Node(name).MakeTile(click, style, silent);

        /// <summary>Makes the widget itself a tile: the root of a cell template, say.</summary>
        public Button MakeTile(Action? click, ButtonStyle style = ButtonStyle.Plain, bool silent = false)
        {
            AddFace(parent, style);
            var button = Dress(parent.Add(new Button()), style);
            // The sound is added before the action. A null action still leaves a button that
            // clicks, and OnClick can add the action later.
            if (!silent)
                button.Clicked.Add(PlayClick);

            return click is null ? button : button.OnClick(click);
        }
    }

    extension(Button button)
    {
        /// <summary>For an action that exists only after the button does.</summary>
        public Button OnClick(Action click) => button.With(it => it.Clicked.Add(click));

        // Sets a single shortcut, so a second call replaces the first, while OnClick adds to what
        // is there.
        public Button OnKey(Key key) => button.With(it => it.Shortcut = key);
    }

    private static Color InkOn(ButtonStyle style) => style switch
    {
        ButtonStyle.Accent => Theme.Ink,
        ButtonStyle.Danger => Theme.Red,
        _ => Theme.Text,
    };

    private static void AddFace(UiComponent widget, ButtonStyle style)
    {
        var face = widget.Add(new Image { CornerRadius = Theme.Corner, Color = Color.Clear });
        // Ghost matches neither branch and keeps the clear image. Plain and Danger share the
        // raised face and differ in their rim.
        if (style == ButtonStyle.Accent)
        {
            (face.Color, face.FadeTo) = (Color.Hex(0xFFC444), new Color(1f, 0.85f, 0.4f));
        }
        else if (style != ButtonStyle.Ghost)
        {
            (face.Color, face.FadeTo) = (Theme.Raised.WithAlpha(0.94f), new Color(0.84f, 0.84f, 0.84f));
            face.Outline(style == ButtonStyle.Danger ? Theme.Red.WithAlpha(0.5f) : Color.White.WithAlpha(0.09f), 1f);
        }
    }

    /// <summary>Gives a control its hovered, pressed and focused looks.</summary>
    private static T Dress<T>(T control, ButtonStyle style) where T : Interactive
    {
        var isBright = style == ButtonStyle.Accent;
        control.Highlight = control.Add(new Image { CornerRadius = Theme.Corner, Color = Color.Clear });
        control.HoverColor = Color.White.WithAlpha(isBright ? 0.28f : 0.1f);
        control.PressedColor = Color.Black.WithAlpha(0.25f);
        // Outline copies the corner radius of an image on the same widget, and the highlight above
        // makes sure there is one.
        control.FocusMark = control.Outline(isBright ? Theme.Text : Theme.Accent, isBright ? 3f : 2f);
        return control;
    }

    private static void PlayClick() => SoundManager.PlayUIButtonSound(UISoundFx.ButtonSoundType.Default);
}
