/*
 * The shape of the handlers that vaultEvent accepts: an index and a start time.
 */
namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    public delegate void voidEvent(int index, float startTime);
}
