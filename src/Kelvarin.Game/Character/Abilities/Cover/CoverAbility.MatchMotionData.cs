namespace Kelvarin.Game.Character;

public sealed partial class CoverAbility
{
    /// <summary>A root-motion state pinned to a place: a body part reaches it within a window of the state's time.</summary>
    public sealed class MatchMotionData
    {
        public string animationName = "";

        /// <summary>Seconds.</summary>
        public float crossfadeTime = 0.1f;

        /// <summary>The normalised time at which the state starts.</summary>
        public float animationStartOffset;

        public Vector3 matchPosition;
        public Quaternion matchRotation = Quaternion.Identity;
        public MatchPart avatarTarget;
        public MatchWeights matchTargetWeightMask;
        public float startNormalizedTime, targetNormalizedTime;
    }
}
