/*
 * Pairs a climb-over type with its motion for the handler's lookup.
 */
namespace Kelvarin.Game.Character;

public sealed partial class AnimationHashHandler
{
    public sealed class ClimbMecMotion
    {
        public ClimbAbility.ClimbUpType climbType;
        public MecMotion? climbMecMotions;
    }
}
