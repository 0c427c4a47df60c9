namespace Kelvarin.Game.Character;

public sealed partial class PlayerAnimator
{
    /// <summary>The left hand on the weapon.</summary>
    public sealed class HandIKHandler
    {
        /// <summary>Where on the weapon the hand goes.</summary>
        public Transform? leftHandPoint;

        public bool enabled = true;

        /// <summary>While set, only forced changes of the weight apply.</summary>
        public bool lockIK;

        public float target;
        public float ikWeight;
        public float ikTargetWeight;
    }
}
