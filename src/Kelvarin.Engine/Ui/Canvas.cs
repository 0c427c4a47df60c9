namespace Kelvarin.Engine.Ui;

/// <summary>
/// The root of a tree of widgets. It covers the window and is at least <see cref="ReferenceSize"/> units in both
/// directions. World positions below it are pixels from the bottom left.
/// </summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Canvases with a higher order are drawn later. Read when the canvas is enabled.</summary>
    public int Order { get; set; }

    /// <summary>Tab walks through the widgets. Turn it off where Tab belongs to play.</summary>
    public bool HasTabOrder { get; set; } = true;

    /// <summary>Pixels per canvas unit.</summary>
    public static float ScaleFactor => Math.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y);

    internal void CoverScreen()
    {
        var (middle, scale) = (new Vector3(Screen.Size / 2f, 0f), new Vector3(ScaleFactor));
        if (Transform.LocalPosition != middle || Transform.LocalScale != scale)
            (Transform.LocalPosition, Transform.LocalScale) = (middle, scale);

        Widget.SizeDelta = Screen.Size / ScaleFactor;
    }

    internal override void OnAttached() => CoverScreen();

    protected override void OnEnabled() => World.Get<UiSystem>().Add(this);

    protected override void OnDisabled() => World.Get<UiSystem>().Remove(this);
}
