namespace Kelvarin.Game.Character;

public sealed partial class LedgeObject
{
    /// <summary>The ledge beyond a corner, and where the corner ray met it.</summary>
    public sealed class CornerNeighbor
    {
        public LedgeObject? corner;
        public Vector3 cornerPosition;
    }
}
