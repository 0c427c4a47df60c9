namespace Kelvarin.Game.Character;

public sealed partial class LedgeObject
{
    public enum LedgeType
    {
        /// <summary>Grabbed from the ground or the air, and linked to its neighbours by the bake.</summary>
        Default = 0,

        /// <summary>Grabbed only from the air; the bake never links or clears it.</summary>
        AirLedge = 1,
    }
}
