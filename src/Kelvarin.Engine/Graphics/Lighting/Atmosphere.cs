namespace Kelvarin.Engine.Graphics;

/// <summary>Gives the scene its lighting while enabled. Of several, the latest enabled holds.</summary>
public sealed class Atmosphere : Component
{
    public SceneLighting Lighting { get; set; } = SceneLighting.Day;

    protected override void OnEnabled() => RenderScene.Current.Atmospheres.Add(this);

    protected override void OnDisabled() => RenderScene.Current.Atmospheres.Remove(this);
}
