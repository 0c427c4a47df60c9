namespace Kelvarin.Engine.Input;

/// <summary>A finger in this frame. Positions are pixels from the bottom left; it is listed once more when it lifts.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, bool Began, bool Ended);
