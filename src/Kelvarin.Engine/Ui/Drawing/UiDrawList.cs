using System.Runtime.InteropServices;

namespace Kelvarin.Engine.Ui;

/// <summary>A world's interface as batches of quads, in drawing order. A renderer keeps one and rebuilds it each frame.</summary>
public sealed partial class UiDrawList
{
    /// <summary>From this many pixels on, plain colour is worth a draw call of its own.</summary>
    private const float LargeArea = 20_000f;

    private readonly List<UiVertex> vertices = [];
    private readonly List<UiBatch> batches = [];
    private readonly UiAtlas atlas = new();
    private Placement place;

    /// <summary>Four for each quad, in order around it.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Replaces the contents with the interface of the current world.</summary>
    public void Build()
    {
        var system = World.Get<UiSystem>();
        Paint(system);
        for (var attempt = 0; attempt < 3 && atlas.IsFull; attempt++)
        {
            atlas.MakeRoom(grow: attempt > 0);
            Paint(system);
        }
    }

    private void Paint(UiSystem system)
    {
        vertices.Clear();
        batches.Clear();
        foreach (ref readonly var placement in system.Arrange())
        {
            if (!placement.IsVisible)
                continue;

            place = placement;
            foreach (var graphic in placement.Widget.Graphics)
                graphic.Paint(this);
        }
    }

    /// <summary>
    /// Adds a rectangle of the current widget; the texture coordinates are those of its top left and bottom right.
    /// </summary>
    private void AddQuad(Texture? texture, Vector2 min, Vector2 max, Vector2 topLeft, Vector2 bottomRight, in Shade shade)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;

        StartQuad(texture);
        AddVertex(min, new Vector2(topLeft.X, bottomRight.Y), shade);
        AddVertex(new Vector2(max.X, min.Y), bottomRight, shade);
        AddVertex(max, new Vector2(bottomRight.X, topLeft.Y), shade);
        AddVertex(new Vector2(min.X, max.Y), topLeft, shade);
    }

    private void AddPlainQuad(Vector2 min, Vector2 max, in Shade shade)
    {
        var area = (max.X - min.X) * (max.Y - min.Y) * place.PixelsPerUnit * place.PixelsPerUnit;
        AddQuad(area > LargeArea ? null : atlas.Texture, min, max, atlas.White, atlas.White, shade);
    }

    private void StartQuad(Texture? texture)
    {
        if (batches.Count > 0 && batches[^1] is var last && last.Texture == texture && last.Clip == place.Clip)
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new UiBatch(texture, place.Clip, vertices.Count / 4, 1));
    }

    private void AddVertex(Vector2 point, Vector2 uv, in Shade shade) =>
        vertices.Add(new UiVertex(Vector2.Transform(point, place.ToScreen), uv, shade.At(point, place.Opacity)));

    /// <summary>The nearest point that falls on a pixel corner, unless the widget is turned.</summary>
    private Vector2 Snap(Vector2 point)
    {
        if (!place.IsUpright)
            return point;

        var pixel = Vector2.Transform(point, place.ToScreen);
        return point + (Vector2.Round(pixel + new Vector2(0.01f)) - pixel) / new Vector2(place.ToScreen.M11, place.ToScreen.M22);
    }
}
