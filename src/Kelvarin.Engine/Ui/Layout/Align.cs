namespace Kelvarin.Engine.Ui;

/// <summary>Where children go along an axis. Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}
