/*
 * Names three distances, numbered from the farthest at 0 to the closest at 2.
 */
namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    public enum VaultDistance
    {
        Far = 0,
        Medium = 1,
        Close = 2,
    }
}
