namespace Kelvarin.Engine.Ui;

/// <summary>One choice out of a list that opens below the widget.</summary>
public sealed class Dropdown : Button
{
    private readonly List<string> options = [];
    private readonly List<Button> rows = [];
    private int current;

    /// <summary>Also when set from code to another value.</summary>
    public Signal<int> Changed { get; } = new();

    public required Label Caption { get; init; }

    /// <summary>Active while the list is open.</summary>
    public required Widget PopUp { get; init; }

    /// <summary>Adds to the pop-up the row for an option, given its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Button> AddRow { get; init; }

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => current;
        set
        {
            var previous = current;
            current = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
            Caption.Text = options.Count > 0 ? options[current] : "";
            if (current != previous)
                Changed.Raise(current);
        }
    }

    /// <summary>Replaces the options and shows the first, without raising <see cref="Changed"/>.</summary>
    public void SetOptions(params IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        Value = current = 0;
    }

    public void Close()
    {
        PopUp.SceneObject.SetActive(false);
        rows.ForEach(row => row.SceneObject.Destroy());
        rows.Clear();
    }

    internal override bool TakeKeys()
    {
        var direction = Stroke(Key.Up, Key.Down);
        Value += direction;
        return direction != 0 || base.TakeKeys();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private protected override void OnPressed()
    {
        if (PopUp.SceneObject.IsActiveSelf)
        {
            Close();
            return;
        }

        foreach (var (index, text) in options.Index())
        {
            rows.Add(AddRow(text, index == current));
            rows[^1].Clicked.Add(() => Choose(index));
        }

        PopUp.SceneObject.SetActive(true);
        OpenUpwardsIfCramped();
    }

    private void OpenUpwardsIfCramped()
    {
        Layout.RefreshNow();
        var side = Widget.ScreenCenter.Y < (PopUp.Size.Y + Widget.Size.Y) * Canvas.ScaleFactor ? 1f : 0f;
        (PopUp.AnchorMin, PopUp.AnchorMax, PopUp.Pivot) = (new(0f, side), new(1f, side), new(0.5f, 1f - side));
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }
}
