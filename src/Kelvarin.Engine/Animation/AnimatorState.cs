namespace Kelvarin.Engine.Animation;

/// <summary>A named motion on a layer. Without a motion it lasts one second and leaves the layers below as they are.</summary>
public sealed class AnimatorState(string name, BodyMotion? motion = null)
{
    public string Name { get; } = name;

    public int Hash { get; } = Animator.Hash(name);

    public BodyMotion? Motion { get; } = motion;

    /// <summary>Lets logic ask what kind of state is playing without knowing its name.</summary>
    public string Tag { get; init; } = "";

    /// <summary>Tried in order.</summary>
    public StateTransition[] Transitions { get; init; } = [];

    public StateBehaviour[] Behaviours { get; init; } = [];
}
