namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    /// <summary>Heights above the feet of the rays that look for a ledge to land on from the air.</summary>
    public sealed class LedgeLandDetectorValues
    {
        public float hardLandLowHeight;
        public float hardLandHighHeight;
        public float softLandLowHeight;
        public float softLandHighHeight;
    }
}
