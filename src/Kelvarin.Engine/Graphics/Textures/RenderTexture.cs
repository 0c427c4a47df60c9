namespace Kelvarin.Engine.Graphics;

/// <summary>
/// A picture of a <see cref="Stage"/>, such as a weapon's icon. The stage is set and photographed when the picture is first
/// shown; without a window it stays transparent and the stage is never built.
/// </summary>
public sealed class RenderTexture(string name, int width, int height, Func<Stage> setStage) : Texture(name, width, height)
{
    public bool IsDrawn => Version > 0;

    /// <summary>
    /// Has the picture photographed in the next frame drawn, before anything shows it. Call it while a scene loads, for what
    /// its pages show once play has begun: that frame is behind the loader, and the one that first shows the picture is not.
    /// </summary>
    public override void Prepare()
    {
        if (!IsDrawn)
            base.Prepare();
    }

    public Stage SetStage() => setStage();
}
