/*
 * Fills cells row by row from the top left, with their width derived from the room.
 */
namespace Kelvarin.Engine.Ui;

/// <summary>Rows of equal cells that share the width.</summary>
public sealed class GridLayout : GroupLayout
{
    public required int Columns { get; init; }

    public required float CellHeight { get; init; }

    private protected override void PlaceChildren(Vector2 room)
    {
        var cell = new Vector2((room.X - Spacing * (Columns - 1)) / Columns, CellHeight);
        for (var i = 0; i < Children.Count; i++)
            Place(Children[i], new Vector2(i % Columns, i / Columns) * (cell + new Vector2(Spacing)), cell);

        // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (Children.Count + Columns - 1) / Columns;
        FitAlong(Axis.Vertical, Math.Max(0f, rows * (CellHeight + Spacing) - Spacing));
    }
}
