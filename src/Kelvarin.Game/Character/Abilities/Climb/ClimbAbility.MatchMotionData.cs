/*
 * Carries one match from StartMatchMotion, which reads the animation name, crossfade and start
 * offset, to HandleMatchMotion, which passes the target and time window to MatchTarget every tick
 * until targetNormalizedTime is passed.
 */
namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>One root-motion match of a layer-0 animation onto the hang point.</summary>
    public sealed class MatchMotionData
    {
        public required string animationName;
        public float crossfadeTime = 0.1f;
        public float normalizedTransitionTime = 0.1f;
        public float animationStartOffset;
        public Vector3 matchPosition;
        public Quaternion matchRotation = Quaternion.Identity;
        public MatchPart avatarTarget = MatchPart.Root;
        public MatchWeights matchTargetWeightMask;
        public float startNormalizedTime, targetNormalizedTime;
    }
}
