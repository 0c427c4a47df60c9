namespace Kelvarin.Game.Character;

/// <summary>Keeps root motion on for the first part of its animator state.</summary>
public sealed class RootMotionRangeBlender : StateBehaviour
{
    /// <summary>The normalised time after which root motion is off.</summary>
    public float offTime;

    public override void OnStateEnter(Animator animator, StateInfo state) => animator.UsesRootMotion = true;

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (state.NormalizedTime > offTime)
            animator.UsesRootMotion = false;
    }
}
