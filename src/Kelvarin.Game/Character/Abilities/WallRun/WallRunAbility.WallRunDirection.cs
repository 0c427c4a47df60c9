namespace Kelvarin.Game.Character;

public sealed partial class WallRunAbility
{
    /// <summary>The side on which the wall lies; one raw byte on the wire.</summary>
    public enum WallRunDirection : byte
    {
        None = 0,
        Left = 1,
        Right = 2,
    }
}
