namespace Kelvarin.Engine.Ui;

/// <summary>A component of the interface: its object has a <see cref="Ui.Widget"/>.</summary>
public abstract class UiComponent : Component
{
    public Widget Widget => field ??= Require<Widget>();
}
