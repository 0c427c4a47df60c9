/*
 * Builds the controls that hold a value or a position: toggle, slider, dropdown, text field and
 * scroll view. Each method first lays out plain boxes, labels and icons under a new node, then
 * adds the control component and hands it the parts it has to drive. Toggle and dropdown take
 * their hover and focus looks from Dress, while slider and text field set their own, on the handle
 * and on the rim.
 */
namespace Kelvarin.Content.Layouts;

public static partial class Widgets
{
    extension(UiComponent parent)
    {
        /// <summary>A text on the left and a switch on the right; in a group, a round mark instead of the switch.</summary>
        public Toggle Toggle(string text, bool isOn = false, ToggleGroup? group = null)
        {
            var node = parent.Node(text);
            node.Text(text).Fill(16f, 0f, 96f, 0f);
            // The switch is 64 wide and stands 16 from the right edge, so the text's right inset
            // of 96 leaves a gap of 16 between them.
            var off = node.Box("Switch", Theme.Ink, Round).At(Anchor.Right, -16f, 0f, group is null ? 64f : 32f, 32f);
            off.Outline(Theme.Muted.WithAlpha(0.45f));
            if (group is null)
                off.Box("Knob", Theme.Muted, Round).At(Anchor.Left, 6f, 0f, 20f, 20f);

            // The on look is a second picture that fills the switch, with a knob of its own on the
            // right. It is the toggle's Mark, so no knob has to move.
            var on = off.Box("On", Theme.Accent, Round);
            // Both pairs add up to the height of 32: 4 + 24 + 4 for the switch and 9 + 14 + 9 for
            // the round mark, which centres its dot.
            var (inset, knob) = group is null ? (4f, 24f) : (9f, 14f);
            on.Box("Knob", Theme.Ink, Round).At(Anchor.Right, -inset, 0f, knob, knob);
            var toggle = Dress(node.Add(new Toggle { Group = group, Mark = on.SceneObject, IsOn = isOn }), ButtonStyle.Ghost);
            toggle.Clicked.Add(PlayClick);
            return toggle;
        }

        /// <summary>Looks right at a height of 32 to 48.</summary>
        public Slider Slider(string name, float min, float max, float value, Axis axis = Axis.Horizontal)
        {
            var node = parent.Node(name);
            var along = axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;
            var across = Vector2.One - along;
            // Stretches the track along the axis and keeps it 8 thick in the middle. A horizontal
            // slider gets anchors (0, 0.5) to (1, 0.5) and a size of (0, 8).
            var track = node.Box("Track", Theme.Line, Round)
                .Anchored(across / 2f, across / 2f + along, Anchor.Center, default, across * 8f);
            var fill = track.Box("Fill", Theme.Accent, Round);
            fill.FillMode = axis == Axis.Horizontal ? FillMode.FromLeft : FillMode.FromBottom;
            var handle = node.Box("Handle", Theme.Text, Round).Sized(26f, 26f);
            var slider = node.Add(new Slider
            {
                Axis = axis,
                Fill = fill,
                Handle = handle.Widget,
                Min = min,
                Max = max,
                Value = value,
            });
            // The negative inset makes the halo 8 larger on each side than the handle, 42 across.
            // Outlining it below copies its corner, so the focus rim is round as well.
            slider.Highlight = handle.Box("Halo", Color.Clear, Round).Fill(-8f);
            (slider.HoverColor, slider.PressedColor) = (Color.White.WithAlpha(0.15f), Theme.Accent.WithAlpha(0.3f));
            slider.FocusMark = slider.Highlight.Outline(Theme.Accent);
            return slider;
        }

        public Dropdown Dropdown(string name, params string[] options)
        {
            var node = parent.Node(name);
            AddFace(node, ButtonStyle.Plain);
            var caption = node.Text("").Fill(16f, 0f, 56f, 0f);
            node.Icon(Icons.ChevronDown, Theme.Muted).At(Anchor.Right, -16f, 0f, 24f, 24f);

            // Anchors (0, 0) to (1, 0) with the pivot at the top hang the list from the lower edge
            // of the field, at the same width. Its height comes from its rows.
            var list = node.Column("Options", 0f, 4f, fits: true).Anchored(default, Vector2.UnitX, Anchor.Top, default, default)
                .Hidden();
            list.Widget.IsOnTop = true;
            // A button that reaches far past the list on all sides, so that a click elsewhere
            // closes it. As a child of the list it is hidden along with it, and out of the layout
            // it takes no row's place.
            var outside = list.Node("Outside").Fill(-10_000f).OutOfLayout().Add(new Button { Shortcut = Key.Escape });
            list.Box("Face", Theme.Ink, Theme.Corner).OutOfLayout().Outline(Theme.Muted.WithAlpha(0.4f), 1f);

            var dropdown = Dress(
                node.Add(new Dropdown { Caption = caption, PopUp = list.Widget, AddRow = AddRow }), ButtonStyle.Plain);
            // Comes after the caption, the list and the row builder have been handed over.
            dropdown.SetOptions(options);
            dropdown.Clicked.Add(PlayClick);
            outside.Clicked.Add(dropdown.Close);
            return dropdown;

            // The row has no action yet; it is returned for the dropdown to use.
            Button AddRow(string text, bool isChosen) => list.Tile(text, null, ButtonStyle.Ghost).Tall(52f)
                .With(row => row.Text(text, color: isChosen ? Theme.Accent : Theme.Text).Fill(12f, 0f, 12f, 0f));
        }

        public TextField TextField(string name, string placeholder, bool isMasked = false, Sprite? icon = null)
        {
            var face = parent.Box(name, Theme.Ink.WithAlpha(0.9f), Theme.Corner);
            face.Outline(Theme.Line);
            if (icon is not null)
                face.Icon(icon, Theme.Muted).At(Anchor.Left, 18f, 0f, 26f, 26f);

            // With an icon the text starts at 60, which is 18 + 26 for the icon and a gap of 16.
            // Clipping keeps long text inside the field.
            var view = face.Node("View").Fill(icon is null ? 16f : 60f, 0f, 16f, 0f).With(it => it.ClipsChildren = true);
            // Initialisers run from top to bottom and each adds a last child to the view, so their
            // order is the order of the siblings: selection, placeholder, text, caret.
            var field = face.Add(new TextField
            {
                IsMasked = isMasked,
                SelectionMark = view.Box("Selection", Theme.Blue.WithAlpha(0.4f)).At(Anchor.Left, 0f, 0f, 0f, 32f).Widget,
                Placeholder = view.Text(placeholder, color: Theme.Muted.WithAlpha(0.7f)).Named("Placeholder"),
                Display = view.Text(""),
                CaretMark = view.Box("Caret", Theme.Accent).At(Anchor.Left, 0f, 0f, 2f, 32f).Widget,
            });
            field.FocusMark = face.Outline(Theme.Accent);
            (field.Highlight, field.HoverColor) = (face.Outline(Color.Clear), Color.White.WithAlpha(0.18f));
            return field;
        }

        /// <summary>A scrolling column or row, or with <paramref name="columns"/> a grid. Add to its <c>Content</c>.</summary>
        public ScrollView Scroll(
            string name, float spacing = 8f, Axis axis = Axis.Vertical, int columns = 0, float cellHeight = 0f)
        {
            const float Gutter = 16f;
            var view = parent.Box(name, Color.Clear).With(it => it.BlocksHits = true);
            var isVertical = axis == Axis.Vertical;
            var (min, max) = isVertical ? (Anchor.TopLeft, Anchor.TopRight) : (Anchor.BottomLeft, Anchor.TopLeft);
            // Shortens the content by the gutter across the scrolling axis. For a column max - min
            // is (1, 0), so it is 16 narrower and leaves the right side to the bar, which is 14
            // wide.
            var content = view.Node("Content").Anchored(min, max, Anchor.TopLeft, default, -Gutter * (max - min));
            if (columns > 0)
                content.Add(new GridLayout { Columns = columns, CellHeight = cellHeight, Spacing = spacing, FitsContent = true });
            else
                content.Stack(axis, spacing, fits: true);

            var thumb = view.Box("Bar", Color.Clear).Along(isVertical ? Anchor.Right : Anchor.Bottom, 14f)
                .Box("Thumb", Color.Clear);
            thumb.BlocksHits = true;
            // The visible face is 6 thick, but the clear thumb around it takes hits over the full
            // 14.
            thumb.Box("Face", Theme.Muted.WithAlpha(0.5f), Round).Along(isVertical ? Anchor.Right : Anchor.Bottom, 6f);
            return view.Add(new ScrollView { Axis = axis, Content = content, Thumb = thumb.Widget });
        }
    }
}
