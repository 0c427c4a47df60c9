/*
 * Lays children end to end in two passes: the first adds up fixed lengths, gaps and flex weights,
 * and the second gives each child its size and corner. The base class calls it from Settle, once
 * Children is up to date.
 */
namespace Kelvarin.Engine.Ui;

/// <summary>A row or a column. Children keep their length unless they have a <see cref="Widget.Flex"/>.</summary>
public sealed class StackLayout : GroupLayout
{
    public Axis Axis { get; init; }

    /// <summary>Where the children gather when they do not fill the length.</summary>
    public Align Along { get; init; }

    public Align Across { get; init; } = Align.Stretch;

    private protected override void PlaceChildren(Vector2 room)
    {
        var (main, cross) = ((int)Axis, 1 - (int)Axis);
        var (taken, flex) = (Spacing * Math.Max(0, Children.Count - 1), 0f);
        foreach (var child in Children)
        {
            taken += child.Flex > 0f ? 0f : child.Size[main];
            flex += child.Flex;
        }

        // A group that fits its content has nothing to spare, so its flexible children get length
        // 0.
        var spare = FitsContent ? 0f : room[main] - taken;
        var corner = Vector2.Zero;
        corner[main] = flex > 0f ? 0f : spare * Share(Along);
        foreach (var child in Children)
        {
            var size = child.Size;
            // With 300 to spare, flexes of 1 and 2 get 100 and 200.
            size[main] = child.Flex > 0f ? Math.Max(0f, spare) * child.Flex / flex : size[main];
            size[cross] = Across == Align.Stretch ? room[cross] : size[cross];
            corner[cross] = (room[cross] - size[cross]) * Share(Across);
            Place(child, corner, size);
            corner[main] += size[main] + Spacing;
        }

        FitAlong(Axis, taken);
    }

    private static float Share(Align align) => align switch { Align.Center => 0.5f, Align.End => 1f, _ => 0f };
}
