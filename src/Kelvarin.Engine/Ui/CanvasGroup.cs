namespace Kelvarin.Engine.Ui;

/// <summary>Fades or switches off a whole subtree of widgets.</summary>
public sealed class CanvasGroup : UiComponent
{
    /// <summary>Clamped to 0..1.</summary>
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>When off, the buttons and fields below still catch the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the subtree.</summary>
    public bool BlocksHits { get; set; } = true;

    protected override void OnEnabled() => Widget.Group = this;

    protected override void OnDisabled() => Widget.Group = null;
}
