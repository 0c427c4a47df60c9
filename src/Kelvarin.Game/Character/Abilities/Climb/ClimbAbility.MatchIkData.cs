namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>Both hands onto the navigator's hand targets between two normalised times of an animation.</summary>
    public sealed class MatchIkData
    {
        public Vector3 matchPosition;
        public Quaternion matchRotation = Quaternion.Identity;
        public Transform? ikTransform;
        public IkGoal iKGoal;
        public float startNormalizedTime, targetNormalizedTime;
        public required string animationName;
    }
}
