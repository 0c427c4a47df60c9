namespace Kelvarin.Engine.Animation;

/// <summary>States of which one plays at a time, over the result of the layers below.</summary>
public sealed class AnimatorLayer
{
    private readonly Dictionary<int, AnimatorState> byHash;

    /// <param name="states">The layer starts in the first.</param>
    public AnimatorLayer(string name, BoneMask mask, params IReadOnlyList<AnimatorState> states)
    {
        ArgumentOutOfRangeException.ThrowIfZero(states.Count);
        Name = name;
        Mask = mask;
        States = states;
        byHash = states.ToDictionary(state => state.Hash);

        foreach (var transition in states.SelectMany(state => state.Transitions))
        {
            if (Find(Animator.Hash(transition.To)) is null)
                throw new ArgumentException($"Layer '{name}' has a transition to the unknown state '{transition.To}'.");
        }
    }

    public string Name { get; }

    public BoneMask Mask { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    public AnimatorState? Find(int hash) => byHash.GetValueOrDefault(hash);
}
