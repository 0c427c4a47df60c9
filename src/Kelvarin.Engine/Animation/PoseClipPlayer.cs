namespace Kelvarin.Engine.Animation;

/// <summary>Plays named pose clips on its own object, one at a time, for props that need no skeleton.</summary>
public sealed class PoseClipPlayer : Component
{
    public List<PoseClip> Clips { get; init; } = [];

    public PoseClip? Playing { get; private set; }

    public bool IsPlaying => Playing is not null && time < Playing.Length;

    private float time;

    /// <summary>Starts the clip from its beginning; an unknown name is logged and does nothing.</summary>
    public void Play(string name)
    {
        if (Clips.Find(clip => clip.Name == name) is not { } clip)
        {
            Log.Warning($"{SceneObject.Name} has no clip '{name}'.");
            return;
        }

        (Playing, time) = (clip, 0f);
        Apply();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        time += Time.Delta;
        Apply();
    }

    private void Apply()
    {
        if (Playing is not { } clip)
            return;

        var t = clip.Length > 0f ? Scalar.SmoothStep(0f, 1f, time / clip.Length) : 1f;
        Transform.LocalRotation = clip.FromRotation.SlerpTo(clip.ToRotation, t);
        Transform.LocalScale = clip.FromScale.LerpTo(clip.ToScale, t);
    }
}
