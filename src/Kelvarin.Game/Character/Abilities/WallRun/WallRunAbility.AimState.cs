/*
 * How the weapon is held during a wall run: FreeAim for hip fire, Base for the rest, sights
 * included.
 */
namespace Kelvarin.Game.Character;

public sealed partial class WallRunAbility
{
    public enum AimState
    {
        Base = 0,
        FreeAim = 1,
    }
}
