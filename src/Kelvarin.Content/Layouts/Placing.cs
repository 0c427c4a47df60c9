namespace Kelvarin.Content.Layouts;

/// <summary>Where a widget goes and how it arrives. Each call returns what it was called on, so that calls chain.</summary>
public static class Placing
{
    extension<T>(T part) where T : UiComponent
    {
        /// <summary>Puts the widget's own anchor point at an offset (y up) from the same point of its parent.</summary>
        public T At(Vector2 anchor, float x, float y, float width, float height) =>
            part.Anchored(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));

        /// <summary>Covers the parent, less an inset all round. Every new widget starts like this.</summary>
        public T Fill(float inset = 0f) => part.Fill(inset, inset, inset, inset);

        public T Fill(float left, float top, float right, float bottom) => part.Anchored(
            Vector2.Zero, Vector2.One, Anchor.Center,
            new Vector2(left - right, bottom - top) / 2f, -new Vector2(left + right, top + bottom));

        /// <summary>A band along one edge (Anchor.Top, Bottom, Left or Right), <paramref name="gap"/> away from it.</summary>
        public T Along(Vector2 edge, float thickness, float gap = 0f, float endInset = 0f)
        {
            var across = edge.X == 0.5f ? Vector2.UnitY : Vector2.UnitX;
            var length = Vector2.One - across;
            var inward = Vector2.One - edge * 2f;
            return part.Anchored(
                edge * across, edge * across + length, edge, inward * gap, across * thickness - length * endInset * 2f);
        }

        /// <summary>For a child of a row or column, which decides the place.</summary>
        public T Sized(float width, float height) => part.At(Anchor.Center, 0f, 0f, width, height);

        /// <summary>For a child of a column, which stretches it to its own width.</summary>
        public T Tall(float height) => part.Sized(0f, height);

        /// <summary>For a child of a row, which stretches it to its own height.</summary>
        public T Wide(float width) => part.Sized(width, 0f);

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public T Flexible(float share = 1f) => part.With(it => it.Widget.Flex = share);

        /// <summary>Keeps its own place inside a row, column or grid.</summary>
        public T OutOfLayout() => part.With(it => it.Widget.IgnoresLayout = true);

        public T Named(string name) => part.With(it => it.SceneObject.Name = name);

        public T Hidden() => part.With(it => it.SceneObject.SetActive(false));

        /// <summary>Sets whatever the builders have no argument for.</summary>
        public T With(Action<T> change)
        {
            change(part);
            return part;
        }

        public T Anchored(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
        {
            var widget = part.Widget;
            (widget.AnchorMin, widget.AnchorMax, widget.Pivot, widget.SizeDelta) = (min, max, pivot, sizeDelta);
            widget.AnchoredPosition = position;
            return part;
        }
    }

    extension(UiComponent part)
    {
        /// <summary>Puts another component on the widget's object, and returns that component.</summary>
        public TComponent Add<TComponent>(TComponent component) where TComponent : Component => part.SceneObject.Add(component);

        /// <summary>Adds a motion that comes in from an offset and a size. The widget is unseen until the motion opens.</summary>
        public OpenCloseMotion Motion(float x = 0f, float y = 0f, float zoom = 1f, float delay = 0f) =>
            part.Add(new OpenCloseMotion { ClosedShift = new Vector2(x, y), ClosedZoom = new Vector2(zoom), Delay = delay });

        /// <summary>Adds an animator with "Fade In" and "Fade Out". It starts faded out, and takes clicks only when in.</summary>
        public WidgetAnimator Fader(float seconds = 0.25f)
        {
            var animator = part.Add(new WidgetAnimator());
            animator.AddState("Fade In", seconds).Fade(part, (0f, 0f), (1f, 1f)).Clickable(part, true);
            animator.AddState("Fade Out", seconds).Fade(part, (0f, 1f), (1f, 0f)).Clickable(part, false);
            (part.Widget.Opacity, part.Widget.IgnoresPointer) = (0f, true);
            return animator;
        }
    }
}
