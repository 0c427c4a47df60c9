namespace Kelvarin.Content.Layouts;

/// <summary>
/// What each key does in play, as the controls bind it: the settings page and the match menu show this table, and the
/// README's table of controls is the same. Shift is the roll control, whose tap rolls, takes or leaves cover and drops
/// from a ledge, and whose hold slides; E slides at once.
/// </summary>
public static class KeyBindings
{
    public static IReadOnlyList<(string Keys, string Does)> All { get; } =
    [
        ("W A S D", "Move"), ("Mouse", "Look"),
        ("Left click", "Fire"), ("Right click", "Aim"),
        ("Space", "Jump, vault, climb, wall run"), ("Shift", "Roll, cover, drop; hold: slide"),
        ("E", "Slide"), ("Q", "Dodge while aiming"),
        ("G", "Grenade"), ("R", "Reload"),
        ("Wheel, 1, 2", "Switch weapon"), ("Middle click", "Other shoulder"),
        ("Tab, Enter", "Scores, chat"), ("Esc, F11", "Pause, full screen"),
    ];

    /// <summary>
    /// The table in two columns, each key on its cap in the lower 32 units of its row; returns the grid, which fits its
    /// rows. The match menu's rows are closer, to leave room under them for its layout button.
    /// </summary>
    public static Widget AddGrid(UiComponent parent, float rowHeight = 56f, float spacing = 12f)
    {
        var grid = parent.Node("Keys").Add(new GridLayout { Columns = 2, CellHeight = rowHeight, Spacing = spacing, FitsContent = true });
        foreach (var (keys, does) in All)
        {
            var cell = grid.Node(does);
            cell.KeyCap(keys).At(Anchor.Left, 16f, -(rowHeight - 32f) / 2f, 168f, 40f);
            cell.Text(does, 22f, Theme.Muted).Fill(208f, rowHeight - 32f, 0f, 0f);
        }

        return grid.Widget;
    }
}
