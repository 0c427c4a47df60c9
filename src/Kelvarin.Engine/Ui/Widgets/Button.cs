namespace Kelvarin.Engine.Ui;

/// <summary>Raises <see cref="Clicked"/> for a click, a tap, its shortcut, or Enter or Space while it has focus.</summary>
public class Button : Interactive, IClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>Works only while a click would, so a box in front of the button takes its key away.</summary>
    public Key Shortcut { get; set; }

    public Key SecondShortcut { get; set; }

    public void OnClick(in PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            Press();
    }

    internal void Press()
    {
        if (!IsUsable)
            return;

        OnPressed();
        Clicked.Raise();
    }

    internal override bool TakeKeys()
    {
        if (!IsConfirmed())
            return false;

        Press();
        return true;
    }

    private protected virtual void OnPressed() { }
}
