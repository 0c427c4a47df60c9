namespace Kelvarin.Content.Layouts;

/// <summary>
/// The widget builders. Each adds a last child that fills its parent until <see cref="Placing"/> says otherwise:
/// <c>card.Title("Settings").Along(Anchor.Top, 64, gap: 24, endInset: 32)</c>.
/// </summary>
public static partial class Widgets
{
    /// <summary>A corner radius that makes any box a disc or a pill.</summary>
    public const float Round = 9999f;

    /// <summary>Makes an object the root of an interface.</summary>
    public static Canvas AddCanvas(this SceneObject root, int order = 0, bool hasTabOrder = true)
    {
        root.Add<Widget>();
        return root.Add(new Canvas { Order = order, HasTabOrder = hasTabOrder });
    }

    /// <summary>Makes an object a widget: the root of a row template, say.</summary>
    public static Widget AddWidget(this SceneObject root) => root.Add<Widget>().Fill();

    extension(UiComponent parent)
    {
        /// <summary>An empty rectangle.</summary>
        public Widget Node(string name) => parent.SceneObject.AddChild(name).AddWidget();

        public Image Box(string name, Color color, float corner = 0f) =>
            parent.Node(name).Add(new Image { Color = color, CornerRadius = corner });

        /// <summary>The standard card, which stops the pointer.</summary>
        public Image Panel(string name) => parent.Box(name, Theme.Panel, Theme.Corner).With(panel =>
        {
            panel.BlocksHits = true;
            panel.Outline(Theme.Line, 1f);
        });

        /// <summary>Draws a rim on the widget itself, and returns the rim.</summary>
        public Image Outline(Color color, float width = 2f) =>
            parent.Add(new Image
            {
                Color = color,
                Border = width,
                CornerRadius = parent.Get<Image>()?.CornerRadius ?? Theme.Corner,
            });

        /// <summary>Darkens all behind it and keeps pointer and keys from it.</summary>
        public Image Veil(string name = "Veil", float opacity = 0.72f) =>
            parent.Box(name, Theme.Ink.WithAlpha(opacity)).With(veil => veil.BlocksHits = true);

        /// <summary>A shade that is darkest at one edge and fades to nothing, to set text off from the scene.</summary>
        public Image Scrim(Vector2 edge, float thickness, float opacity = 0.85f) =>
            parent.Box("Scrim", Theme.Ink.WithAlpha(opacity)).Along(edge, thickness).With(scrim =>
            {
                (scrim.FadeTo, scrim.FadeAxis) = (Color.Clear, edge.X == 0.5f ? Axis.Vertical : Axis.Horizontal);
                if (edge != Anchor.Right && edge != Anchor.Bottom)
                    return;

                // A gradient runs from the left or the top, so these two are mirrored about their middle.
                scrim.Widget.Zoom = new Vector2(-1f);
            });

        /// <summary>An icon or a picture, kept in shape. It shows nothing while it has no sprite.</summary>
        public Image Icon(Sprite? sprite, Color? color = null, string name = "Icon") =>
            parent.Node(name).Add(new Image { Sprite = sprite, Color = color ?? Color.White, NeedsSprite = true });

        /// <summary>
        /// A track with a fill; returns the fill, whose parent is the track. Place it through <paramref name="place"/>.
        /// </summary>
        public Image Bar(string name, Color color, Action<Image> place, float amount = 0f) =>
            parent.Box(name, Theme.Ink.WithAlpha(0.7f), Round).With(place).Box("Fill", color, Round)
                .With(fill => fill.FillAmount = amount);

        /// <summary>A ring that fills clockwise.</summary>
        public Image Ring(string name, Color color, float thickness = 4f) =>
            parent.Box(name, color, Round).With(ring => (ring.Border, ring.FillMode) = (thickness, FillMode.Clockwise));

        public Label Text(string text, float size = Theme.TextSize, Color? color = null, TextAlign align = TextAlign.Left) =>
            parent.Node("Text").Add(new Label { Text = text, FontSize = size, Color = color ?? Theme.Text, Align = align });

        /// <summary>Bold capitals.</summary>
        public Label Title(string text, float size = Theme.TitleSize, Color? color = null, TextAlign align = TextAlign.Left) =>
            parent.Text(text, size, color, align).Named("Title").Bold()
                .With(label => (label.IsInCapitals, label.Tracking) = (true, 0.04f));

        /// <summary>Small muted capitals that name a value or a group.</summary>
        public Label Caption(string text, TextAlign align = TextAlign.Left) =>
            parent.Title(text, Theme.CaptionSize, Theme.Muted, align).Named("Caption").With(label => label.Tracking = 0.08f);

        /// <summary>Text that wraps.</summary>
        public Label Paragraph(
            string text, float size = Theme.TextSize, Color? color = null, TextAlign align = TextAlign.TopLeft) =>
            parent.Text(text, size, color, align).With(label => label.Overflow = TextOverflow.Wrap);

        /// <summary>The picture of a key, for hints. Returns its face.</summary>
        public Image KeyCap(string key) => parent.Box("Key", Theme.Ink.WithAlpha(0.8f), 4f).With(cap =>
        {
            cap.Outline(Theme.Muted.WithAlpha(0.6f), 1f);
            cap.Title(key, 16f, Theme.Text, TextAlign.Center).Fill(3f, 0f, 2f, 0f);
        });

        public StackLayout Row(
            string name, float spacing = 16f, Padding padding = default,
            Align along = Align.Start, Align across = Align.Stretch, bool fits = false) =>
            parent.Node(name).Stack(Axis.Horizontal, spacing, padding, along, across, fits);

        public StackLayout Column(
            string name, float spacing = 16f, Padding padding = default,
            Align along = Align.Start, Align across = Align.Stretch, bool fits = false) =>
            parent.Node(name).Stack(Axis.Vertical, spacing, padding, along, across, fits);

        /// <summary>
        /// Makes the widget itself a row or a column. With <paramref name="fits"/> it is as long as its children.
        /// </summary>
        public StackLayout Stack(
            Axis axis, float spacing = 16f, Padding padding = default,
            Align along = Align.Start, Align across = Align.Stretch, bool fits = false) =>
            parent.Add(new StackLayout
            {
                Axis = axis,
                Spacing = spacing,
                Padding = padding,
                Along = along,
                Across = across,
                FitsContent = fits,
            });

        public GridLayout Grid(string name, int columns, float cellHeight, float spacing = 16f) =>
            parent.Node(name).Add(new GridLayout { Columns = columns, CellHeight = cellHeight, Spacing = spacing });

        /// <summary>Takes up the spare room of a row or column.</summary>
        public Widget Spacer() => parent.Node("Spacer").Flexible();

        /// <summary>A thin line between the children of a column.</summary>
        public Image Rule() => parent.Box("Rule", Theme.Line).Tall(2f);
    }

    extension(Label label)
    {
        public Label Bold() => label.With(it => it.Weight = FontWeight.Bold);

        /// <summary>For a label that shows what a player wrote.</summary>
        public Label Literal() => label.With(it => it.HasMarkup = false);

        /// <summary>For text in front of the scene.</summary>
        public Label Outlined() => label.With(it => it.Outline = Theme.Ink.WithAlpha(0.55f));

        /// <summary>As tall as its wrapped text, or else as wide as its line.</summary>
        public Label Fitted() => label.With(it =>
        {
            it.Overflow = it.Overflow == TextOverflow.Wrap ? TextOverflow.Wrap : TextOverflow.Spill;
            it.Add(new FitToText());
        });
    }
}
