namespace Kelvarin.Engine.Ui;

/// <summary>What a mouse button or a finger is doing.</summary>
/// <param name="Position">In pixels from the bottom left.</param>
/// <param name="Delta">The motion since the last event, in canvas units.</param>
/// <param name="Button">0 left, 1 right, 2 middle; 0 for a finger.</param>
/// <param name="Pressed">The widget that the press landed on.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, int Button, bool IsTouch, Widget? Pressed)
{
    public bool IsPrimary => Button == 0;
}
