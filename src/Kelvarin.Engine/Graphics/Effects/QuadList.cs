using System.Runtime.InteropServices;

namespace Kelvarin.Engine.Graphics;

/// <summary>
/// The world-space quads of one picture, in runs that share a texture. Additive and covering quads share a run.
/// </summary>
public sealed class QuadList
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private readonly List<Vertex> vertices = [];
    private readonly List<Run> runs = [];
    private Vector4 tint;
    private float coverage;
    private Color sceneLight;

    /// <summary>Four for each quad.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>Starts a picture in which lit materials are multiplied by <paramref name="light"/>.</summary>
    public void Clear(Color light)
    {
        vertices.Clear();
        runs.Clear();
        sceneLight = light;
    }

    /// <summary>Sets the look of the quads that follow. The texture is the material's unless one is given.</summary>
    public void Use(Material material, Texture? texture = null)
    {
        texture ??= material.MainTexture ?? Texture.White;
        tint = material.Color.ToVector4() * (material.IsLit ? sceneLight.ToVector4() : Vector4.One);
        coverage = material.Blend == BlendMode.Additive ? 0 : 1;
        if (runs.Count == 0 || runs[^1].Texture != texture)
            runs.Add(new Run(texture, vertices.Count / 4));
    }

    /// <summary>
    /// A quad that reaches <paramref name="right"/> and <paramref name="up"/> from its centre, and as far back.
    /// </summary>
    public void Add(Vector3 centre, Vector3 right, Vector3 up, Color color, Rect? uv = null)
    {
        var area = uv ?? WholeTexture;
        AddCorner(centre - right + up, new Vector2(area.X, area.Y), color);
        AddCorner(centre + right + up, new Vector2(area.X + area.Width, area.Y), color);
        AddCorner(centre + right - up, new Vector2(area.X + area.Width, area.Y + area.Height), color);
        AddCorner(centre - right - up, new Vector2(area.X, area.Y + area.Height), color);
    }

    /// <summary>Call four times, going round the quad.</summary>
    public void AddCorner(Vector3 position, Vector2 uv, Color color)
    {
        var shade = color.ToVector4() * tint;
        var alpha = Math.Clamp(shade.W, 0, 1);
        vertices.Add(new Vertex(position, uv, new Vector4(shade.AsVector3() * alpha, alpha * coverage)));
    }

    /// <summary>The colour is premultiplied, so an alpha of 0 with some colour left adds light.</summary>
    public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Vector4 Color);

    /// <summary>Lasts until the next run's first quad.</summary>
    public readonly record struct Run(Texture Texture, int FirstQuad);
}
