/*
 * Pairs a ledge-landing type with its motion for the handler's lookup.
 */
namespace Kelvarin.Game.Character;

public sealed partial class AnimationHashHandler
{
    public sealed class LandLedgeMotion
    {
        public VaultAbility.LandLedgeType landLedgeType;
        public MecMotion? ledgeLandMecMotions;
    }
}
