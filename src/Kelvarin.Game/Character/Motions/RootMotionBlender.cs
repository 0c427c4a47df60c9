namespace Kelvarin.Game.Character;

/// <summary>Switches root motion on or off as its animator state is entered.</summary>
public sealed class RootMotionBlender : StateBehaviour
{
    public bool applyRootMotion;

    public override void OnStateEnter(Animator animator, StateInfo state) => animator.UsesRootMotion = applyRootMotion;
}
