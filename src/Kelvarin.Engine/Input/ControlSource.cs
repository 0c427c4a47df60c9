namespace Kelvarin.Engine.Input;

/// <summary>An on-screen control. It feeds <see cref="Controls"/> only while it runs, so hiding it releases what it held.</summary>
public abstract class ControlSource : Component
{
    /// <summary>Once a frame: call <see cref="Controls.Hold"/> and <see cref="Controls.Push"/> for what the player does.</summary>
    protected internal abstract void Feed();

    protected override void OnEnabled() => Controls.Sources.Add(this);

    protected override void OnDisabled() => Controls.Sources.Remove(this);
}
