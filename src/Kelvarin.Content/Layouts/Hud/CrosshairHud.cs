using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Layouts;

/// <summary>A small crosshair in the middle of the screen: four ticks round a dot, kept clear of the body.</summary>
public static class CrosshairHud
{
    private const float Gap = 9f, Tick = 10f, Thickness = 2f;

    public static CrosshairController Build(SceneObject parent)
    {
        var canvas = parent.AddChild("Crosshair HUD").AddCanvas(order: 5, hasTabOrder: false);
        var crosshair = canvas.Node("Crosshair").At(Anchor.Center, 0f, 0f, 64f, 64f);
        var ink = Theme.Text.WithAlpha(0.9f);
        crosshair.Icon(Icons.Disc, ink, "Dot").At(Anchor.Center, 0f, 0f, 5f, 5f);
        foreach (var side in (Vector2[])[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            var size = side.X != 0f ? new Vector2(Tick, Thickness) : new Vector2(Thickness, Tick);
            var at = side * (Gap + Tick / 2f);
            crosshair.Node("Tick").At(Anchor.Center, at.X, at.Y, size.X, size.Y).Add(new Image { Color = ink, BlocksHits = false });
        }

        return parent.Add(new CrosshairController { crosshair = crosshair.SceneObject });
    }
}
