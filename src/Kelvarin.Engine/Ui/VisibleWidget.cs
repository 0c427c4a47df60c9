namespace Kelvarin.Engine.Ui;

/// <summary>A widget as the player sees it now.</summary>
/// <param name="Bounds">In pixels from the bottom left.</param>
/// <param name="Text">What its own label says, without markup.</param>
/// <param name="ClickPoint">Where a click lands on it or on the button it is part of; none when it is covered.</param>
public sealed record VisibleWidget(Widget Widget, Rect Bounds, string? Text, Vector2? ClickPoint);
