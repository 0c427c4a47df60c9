namespace Kelvarin.Engine.Ui;

/// <summary>
/// Something that a widget shows in its rectangle. <see cref="Component.Enabled"/> hides it without its children.
/// </summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops here, even when the colour is clear.</summary>
    public bool BlocksHits { get; set; }

    internal abstract void Paint(UiDrawList list);

    protected override void OnEnabled()
    {
        // In component order, however they were switched on and off.
        Widget.Graphics.Clear();
        foreach (var component in SceneObject.components)
        {
            if (component is Graphic { IsRunning: true } graphic)
                Widget.Graphics.Add(graphic);
        }
    }

    protected override void OnDisabled() => Widget.Graphics.Remove(this);
}
