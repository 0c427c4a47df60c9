namespace Kelvarin.Engine.Animation;

/// <summary>Plays one layer of one animator: its fades, its own transitions and its state behaviours.</summary>
internal sealed class LayerPlayer
{
    /// <summary>How many interrupted states keep playing while they fade out. Beyond that the faintest is dropped.</summary>
    private const int MaxSources = 4;

    private readonly AnimatorParameters parameters;

    // The first sourceCount are fading out, the oldest first; the rest are spare.
    private readonly Playback[] sources = new Playback[MaxSources + 1];
    private int sourceCount;
    private float fadeSeconds;
    private float fadeDone = 1f;
    private Fade? requested;

    public LayerPlayer(AnimatorLayer layer, AnimatorParameters parameters)
    {
        Layer = layer;
        this.parameters = parameters;
        for (var i = 0; i < sources.Length; i++)
            sources[i] = new Playback(layer.States[0]);

        Newest = new Playback(layer.States[0]);
        Newest.Start(layer.States[0], 0f, parameters);
    }

    public AnimatorLayer Layer { get; }

    public float Weight { get; set; } = 1f;

    /// <summary>The state being faded to, or the only one playing.</summary>
    public Playback Newest { get; private set; }

    /// <summary>During a fade this is still the state that was playing before it.</summary>
    public Playback Current => sourceCount > 0 ? sources[0] : Newest;

    /// <summary>
    /// Also true for a fade that waits for the next step, so that nobody acts on the time of the state it ends.
    /// </summary>
    public bool IsFading => sourceCount > 0 || requested is not null;

    /// <summary>The fade starts at the next step; a later request before then replaces it.</summary>
    public void Request(Fade fade) => requested = fade;

    /// <summary>Answers whether a fade began.</summary>
    public bool Step(Animator animator, float seconds)
    {
        var fade = requested ?? (sourceCount == 0 ? DueTransition() : null);
        requested = null;
        if (fade is { } beginning)
            Begin(beginning);

        Newest.Advance(seconds, parameters);
        fadeDone = fadeSeconds > 0f ? MathF.Min(1f, fadeDone + seconds / fadeSeconds) : 1f;
        if (fadeDone >= 1f)
            sourceCount = 0;
        for (var i = 0; i < sourceCount; i++)
            sources[i].Advance(seconds, parameters);

        foreach (var behaviour in Newest.State.Behaviours)
        {
            if (fade is null)
                behaviour.OnStateUpdate(animator, Newest.Info);
            else
                behaviour.OnStateEnter(animator, Newest.Info);
        }

        return fade is not null;
    }

    /// <summary>How the last step moved the root, in the root's own space.</summary>
    public Placement Travel()
    {
        var travel = Newest.Travel(Newest.LastStep.From, Newest.LastStep.To);
        var total = fadeDone;
        for (var i = 0; i < sourceCount; i++)
        {
            var weight = sources[i].Weight * (1f - fadeDone);
            if (weight <= 0f)
                continue;

            total += weight;
            travel = Placement.Lerp(travel, sources[i].Travel(sources[i].LastStep.From, sources[i].LastStep.To), weight / total);
        }

        return travel;
    }

    public void Apply(ref Pose pose)
    {
        if (Weight <= 0f)
            return;

        if (sourceCount == 0)
        {
            Newest.Apply(ref pose, Newest.Time, Layer.Mask, Weight);
            return;
        }

        // Each state is laid over the pose by itself, since they may move different bones or blend in different ways.
        var below = pose;
        Newest.Apply(ref pose, Newest.Time, Layer.Mask, Weight);
        var total = fadeDone;
        for (var i = 0; i < sourceCount; i++)
        {
            var weight = sources[i].Weight * (1f - fadeDone);
            if (weight <= 0f)
                continue;

            var source = below;
            sources[i].Apply(ref source, sources[i].Time, Layer.Mask, Weight);
            total += weight;
            pose.BlendTo(source, weight / total);
        }
    }

    private Fade? DueTransition()
    {
        foreach (var transition in Newest.State.Transitions)
        {
            if (!transition.IsDue(Newest.Time, parameters))
                continue;

            transition.UseTriggers(parameters);
            return new Fade(Layer.Find(Animator.Hash(transition.To))!, transition.Seconds, InSeconds: true, 0f, 0f);
        }

        return null;
    }

    private void Begin(Fade fade)
    {
        fadeSeconds = fade.InSeconds ? fade.Duration : fade.Duration * Current.Length;

        // Whatever was on show, an interrupted fade included, becomes the source.
        for (var i = 0; i < sourceCount; i++)
            sources[i].Weight *= 1f - fadeDone;
        Newest.Weight = fadeDone;
        (sources[sourceCount], Newest) = (Newest, sources[sourceCount]);
        if (++sourceCount > MaxSources)
            DropFaintestSource();

        Newest.Start(fade.State, fade.Offset, parameters);
        fadeDone = Math.Clamp(fade.Done, 0f, 1f);
    }

    private void DropFaintestSource()
    {
        // The oldest stays, however faint: it is what the layer reports as its current state.
        var faintest = 1;
        for (var i = 2; i < sourceCount; i++)
        {
            if (sources[i].Weight < sources[faintest].Weight)
                faintest = i;
        }

        var dropped = sources[faintest];
        Array.Copy(sources, faintest + 1, sources, faintest, --sourceCount - faintest);
        sources[sourceCount] = dropped;
        sources[sourceCount - 1].Weight += dropped.Weight;
    }

    /// <param name="Duration">Seconds, or a share of the current state's length.</param>
    /// <param name="Offset">The normalised time at which the state starts.</param>
    /// <param name="Done">How much of the fade counts as over already.</param>
    public readonly record struct Fade(AnimatorState State, float Duration, bool InSeconds, float Offset, float Done);
}
