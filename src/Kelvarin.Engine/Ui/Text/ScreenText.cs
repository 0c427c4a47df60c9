namespace Kelvarin.Engine.Ui;

/// <summary>Text on top of everything, without widgets to set up. It lasts one frame: call it in every frame.</summary>
public static class ScreenText
{
    /// <summary>The area is in canvas units from the top left corner of the window, with y down.</summary>
    public static void Show(string text, Rect area, float fontSize, Color color, TextAlign align = TextAlign.TopLeft)
    {
        var label = World.Get<Overlay>().Take();
        (label.Text, label.FontSize, label.Color, label.Align) = (text, fontSize, color, align);
        (label.Widget.AnchoredPosition, label.Widget.SizeDelta) = (new Vector2(area.X, -area.Y), area.Size);
    }

    private sealed class Overlay
    {
        private readonly SceneObject root = new(nameof(ScreenText));
        private readonly List<Label> labels = [];
        private int used;

        public Overlay()
        {
            root.KeepAcrossScenes();
            root.Add<Widget>();
            root.Add(new Canvas { Order = int.MaxValue });
            World.Current.On(FramePhase.Present, HideUnused);
        }

        public Label Take()
        {
            if (used == labels.Count)
            {
                var widget = root.AddChild("Text").Add<Widget>();
                widget.AnchorMin = widget.AnchorMax = widget.Pivot = Vector2.UnitY;
                labels.Add(widget.SceneObject.Add(new Label
                {
                    Overflow = TextOverflow.Spill,
                    Outline = Color.Black.WithAlpha(0.6f),
                }));
            }

            return labels[used++];
        }

        private void HideUnused()
        {
            for (var i = 0; i < labels.Count; i++)
                labels[i].Enabled = i < used;

            used = 0;
        }
    }
}
