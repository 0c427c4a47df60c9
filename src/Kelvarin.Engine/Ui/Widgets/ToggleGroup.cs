/*
 * Tracks which toggle is on, and switches the previous one off when another reports itself on.
 */
namespace Kelvarin.Engine.Ui;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Current { get; private set; }

    internal void Notice(Toggle toggle)
    {
        var previous = Current;
        if (toggle.IsOn)
        {
            // Set before the previous toggle goes off, so its nested call here does not clear the
            // new choice.
            Current = toggle;
            previous?.IsOn = false;
        }
        else if (previous == toggle)
        {
            Current = null;
        }
    }
}
