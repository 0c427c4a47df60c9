namespace Kelvarin.Engine.Graphics;

/// <summary>
/// A picture of a <see cref="Stage"/>, such as a weapon's icon. The stage is set and photographed when the picture is first
/// shown; without a window it stays transparent and the stage is never built.
/// </summary>
public sealed class RenderTexture(string name, int width, int height, Func<Stage> setStage) : Texture(name, width, height)
{
    public bool IsDrawn => Version > 0;

    public Stage SetStage() => setStage();
}
