namespace Kelvarin.Game.Foundation;

/// <summary>One byte in room and player properties.</summary>
public enum Team : byte
{
    None = 0,
    Free = 1,
    Blue = 2,
    Red = 3,
}
