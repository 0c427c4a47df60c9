/*
 * The two values that the ability's vaultMode field can hold; an unset field reads as Single.
 */
namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    public enum VaultMode
    {
        Single = 0,
        Double = 1,
    }
}
