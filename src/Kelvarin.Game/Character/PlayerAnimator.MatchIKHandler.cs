namespace Kelvarin.Game.Character;

public sealed partial class PlayerAnimator
{
    /// <summary>The four limbs on their holds while climbing.</summary>
    public sealed class MatchIKHandler
    {
        public bool enabled;
        public readonly IkHandler leftHandIK = new(IkGoal.LeftHand);
        public readonly IkHandler rightHandIK = new(IkGoal.RightHand);
        public readonly IkHandler leftFootIK = new(IkGoal.LeftFoot);
        public readonly IkHandler rightFootIK = new(IkGoal.RightFoot);

        public MatchIKHandler() => all = [leftFootIK, rightFootIK, leftHandIK, rightHandIK];

        /// <summary>In the order that the pass places them. An array, so that walking it every frame allocates nothing.</summary>
        public IkHandler[] all { get; }

        public IkHandler? GetHandler(IkGoal goal) => goal switch
        {
            IkGoal.LeftHand => leftHandIK,
            IkGoal.RightHand => rightHandIK,
            IkGoal.LeftFoot => leftFootIK,
            IkGoal.RightFoot => rightFootIK,
            _ => null,
        };
    }
}
