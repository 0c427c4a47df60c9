namespace Kelvarin.Game.Character;

public sealed partial class PlayerAnimator
{
    /// <summary>One limb's goal: a transform to follow, or else a fixed place.</summary>
    public sealed class IkHandler(IkGoal avatarIKGoal)
    {
        public bool enabled;
        public IkGoal avatarIKGoal = avatarIKGoal;
        public Transform? ikTransform;
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
        public float weight;
    }
}
