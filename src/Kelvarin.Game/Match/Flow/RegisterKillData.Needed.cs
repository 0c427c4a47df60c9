/*
 * Groups two property tables, one for each side of a kill, both empty until filled.
 */
namespace Kelvarin.Game.Match;

public sealed class RegisterKillData
{
    public PropertyTable deadPlayerHash = [];
    public PropertyTable killerHash = [];
}
