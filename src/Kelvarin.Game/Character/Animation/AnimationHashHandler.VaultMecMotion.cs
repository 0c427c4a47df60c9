/*
 * Pairs a vault type with its motion for the handler's lookup.
 */
namespace Kelvarin.Game.Character;

public sealed partial class AnimationHashHandler
{
    public sealed class VaultMecMotion
    {
        public VaultAbility.VaultType vaultType;
        public MecMotion? vaultMecMotions;
    }
}
