/*
 * Grades the wall run's debug output, from none up to drawn probes.
 */
namespace Kelvarin.Game.Character;

public sealed partial class WallRunAbility
{
    public enum DebugLevel
    {
        None = 0,
        Low = 1,

        /// <summary>Draws the detection probes.</summary>
        High = 2,
    }
}
