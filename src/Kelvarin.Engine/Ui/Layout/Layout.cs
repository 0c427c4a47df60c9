namespace Kelvarin.Engine.Ui;

/// <summary>Sizes or places widgets at the end of each frame, but only when something that it depends on has changed.</summary>
public abstract class Layout : UiComponent
{
    /// <summary>How often any layout of this world has had to run.</summary>
    public static int RunCount => World.Get<UiSystem>().LayoutCount;

    /// <summary>Brings every active layout up to date at once, for code that needs to read the result.</summary>
    public static void RefreshNow() => World.Get<UiSystem>().LayOut();

    /// <summary>Returns whether there was anything to do.</summary>
    internal abstract bool Settle();

    protected override void OnEnabled() => World.Get<UiSystem>().Layouts.Add(this);

    protected override void OnDisabled() => World.Get<UiSystem>().Layouts.Remove(this);
}
