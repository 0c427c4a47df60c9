namespace Kelvarin.Engine.Ui;

/// <summary>Where text sits in its rectangle. Left, Center and Right are centred vertically.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
