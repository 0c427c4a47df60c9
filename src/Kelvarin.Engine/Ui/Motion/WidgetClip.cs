namespace Kelvarin.Engine.Ui;

/// <summary>A named state of a <see cref="WidgetAnimator"/>. Its keys are (share of the length, value), eased between.</summary>
public sealed class WidgetClip(string name, float length)
{
    private readonly List<(Action<float> Write, Curve Curve)> tracks = [];

    public string Name { get; } = name;

    /// <summary>In seconds, at speed 1.</summary>
    public float Length { get; } = length;

    public bool Loops { get; private set; }

    internal Signal Ended { get; } = new();

    /// <summary>Animates any number.</summary>
    public WidgetClip Track(Action<float> write, params (float At, float Value)[] keys)
    {
        tracks.Add((write, Curve.Eased(keys)));
        return this;
    }

    public WidgetClip Fade(UiComponent target, params (float At, float Value)[] keys) =>
        Track(value => target.Widget.Opacity = value, keys);

    public WidgetClip SlideX(UiComponent target, params (float At, float Value)[] keys) =>
        Track(value => target.Widget.Shift = target.Widget.Shift with { X = value }, keys);

    public WidgetClip SlideY(UiComponent target, params (float At, float Value)[] keys) =>
        Track(value => target.Widget.Shift = target.Widget.Shift with { Y = value }, keys);

    public WidgetClip Zoom(UiComponent target, params (float At, float Value)[] keys) =>
        Track(value => target.Widget.Zoom = new Vector2(value), keys);

    /// <summary>Whether the target takes clicks, from the first moment of this state on.</summary>
    public WidgetClip Clickable(UiComponent target, bool clickable) => Track(_ => target.Widget.IgnoresPointer = !clickable);

    public WidgetClip Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Calls when playing reaches the end, which a seek to the end does not.</summary>
    public WidgetClip OnEnd(Action call)
    {
        Ended.Add(call);
        return this;
    }

    internal void Pose(float normalizedTime)
    {
        var at = Loops ? Scalar.Repeat(normalizedTime, 1f) : normalizedTime;
        foreach (var (write, curve) in tracks)
            write(curve.Evaluate(at));
    }
}
