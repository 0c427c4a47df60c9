namespace Kelvarin.Engine.Input;

/// <summary>A button as one frame sees it.</summary>
internal struct ButtonState
{
    private bool wasHeld;

    public bool IsHeld { get; private set; }
    public readonly bool IsDown => IsHeld && !wasHeld;
    public readonly bool IsUp => !IsHeld && wasHeld;

    public void Advance(bool held) => (wasHeld, IsHeld) = (IsHeld, held);
}
