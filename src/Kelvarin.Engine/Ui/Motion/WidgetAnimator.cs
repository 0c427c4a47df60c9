namespace Kelvarin.Engine.Ui;

/// <summary>Plays named property clips, one at a time, and holds the last pose.</summary>
public sealed class WidgetAnimator : Component
{
    private readonly Dictionary<string, WidgetClip> states = [];
    private WidgetClip? current;

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Played whenever the animator is enabled with nothing else to play.</summary>
    public string? DefaultState { get; set; }

    public string StateName => current?.Name ?? "";

    /// <summary>Grows past 1, looping or not.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>The seconds that the current state takes at the current speed.</summary>
    public float StateLength => current is null || Speed == 0f ? 0f : current.Length / Math.Abs(Speed);

    /// <summary>Adds a state, to be given its tracks.</summary>
    public WidgetClip AddState(string name, float seconds) => states[name] = new WidgetClip(name, seconds);

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Starts a state, unless it is the current one.</summary>
    public void Play(string name)
    {
        if (name != current?.Name)
            Play(name, Speed < 0f ? 1f : 0f);
    }

    /// <summary>Seeks, and shows that pose at once. An unknown name is logged and changes nothing.</summary>
    public void Play(string name, float normalizedTime)
    {
        if (!states.TryGetValue(name, out var clip))
        {
            Log.Warning($"{this} has no state '{name}'.");
            return;
        }

        (current, NormalizedTime) = (clip, normalizedTime);
        clip.Pose(normalizedTime);
    }

    protected override void OnEnabled()
    {
        if (current is null && DefaultState is not null)
            Play(DefaultState);
    }

    protected override void Update()
    {
        if (current is not { } clip)
            return;

        var before = NormalizedTime;
        NormalizedTime += Time.Delta * Speed / Math.Max(clip.Length, 0.001f);
        if (clip.Loops || Scalar.Clamp01(before) != Scalar.Clamp01(NormalizedTime))
            clip.Pose(NormalizedTime);

        if (before < 1f && NormalizedTime >= 1f)
            clip.Ended.Raise();
    }

    protected override void OnDisabled() => current = null;
}
