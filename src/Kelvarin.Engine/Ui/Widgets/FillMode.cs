namespace Kelvarin.Engine.Ui;

/// <summary>From where an image fills. The radial ones start at the top.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    Clockwise,
    CounterClockwise,
}
