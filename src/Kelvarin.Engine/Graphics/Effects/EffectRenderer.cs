namespace Kelvarin.Engine.Graphics;

/// <summary>A renderer that makes its see-through quads anew for every picture. Effects are drawn far to near.</summary>
public abstract class EffectRenderer : Renderer
{
    protected EffectRenderer() => Material = Material.Transparent;

    public abstract void Draw(QuadList quads, in Viewpoint view);

    protected override void OnEnabled() => RenderScene.Current.Effects.Add(this);

    protected override void OnDisabled() => RenderScene.Current.Effects.Remove(this);
}
