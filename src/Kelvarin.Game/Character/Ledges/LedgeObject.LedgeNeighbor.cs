namespace Kelvarin.Game.Character;

public sealed partial class LedgeObject
{
    /// <summary>A ledge that can be jumped to, from the part of this one that <see cref="range"/> covers in local x.</summary>
    public sealed class LedgeNeighbor
    {
        public LedgeObject? neighbor;

        /// <summary>From this ledge to the neighbour; every search that considers it writes it anew.</summary>
        public Vector2 relativeDirection;

        public Vector2 range = new(-0.5f, 0.5f);
    }
}
