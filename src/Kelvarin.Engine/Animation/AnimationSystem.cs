namespace Kelvarin.Engine.Animation;

/// <summary>Steps a world's running animators, between the update and the late-update hooks.</summary>
internal sealed class AnimationSystem
{
    private readonly List<Animator> animators = [];

    public AnimationSystem() => World.Current.On(FramePhase.Animation, Step);

    public void Add(Animator animator)
    {
        if (!animators.Contains(animator))
            animators.Add(animator);
    }

    private void Step()
    {
        // Dropped here and not when they stop, since a callback may stop one in the middle of the loop.
        animators.RemoveAll(static animator => !animator.IsRunning);
        for (var i = 0; i < animators.Count; i++)
        {
            if (animators[i].IsRunning)
                Log.Guard(animators[i], static animator => animator.Step(Time.Delta));
        }
    }
}
