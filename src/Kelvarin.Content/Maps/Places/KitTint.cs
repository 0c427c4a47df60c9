namespace Kelvarin.Content.Maps;

/// <summary>
/// Repaints a kit piece's grey concrete in a map's own stone, so that the kit belongs to the place. The yellow marking
/// stays as it is everywhere, and shades keep their steps: a trim darker than the concrete stays darker than the tone.
/// </summary>
public static class KitTint
{
    /// <summary>How far each colour moves towards the tone; the rest keeps a little of the kit's grey.</summary>
    private const float Strength = 0.85f;

    private static readonly float KitGrey = Luminance(Paints.Concrete);

    public static Piece Tinted(this Piece piece, Color tone) =>
        new Piece(piece.Name, piece.Substance, mesh => Repaint(mesh, piece.Model, tone), piece.Solids) with { Fit = piece.Fit, Shadows = piece.Shadows };

    public static Color Tint(Color color, Color tone) =>
        color == Paints.Marking ? color : color.LerpTo(tone.Shade(Luminance(color) / KitGrey) with { A = color.A }, Strength);

    private static void Repaint(MeshBuilder mesh, Model model, Color tone)
    {
        var source = model.Mesh;
        for (var part = 0; part < source.SubMeshes.Length; part++)
        {
            mesh.Use(model.Materials[part]);
            var copies = new Dictionary<int, int>();
            var indices = source.SubMeshes[part];
            for (var i = 0; i + 2 < indices.Length; i += 3)
                mesh.AddTriangle(Copy(indices[i]), Copy(indices[i + 1]), Copy(indices[i + 2]));

            int Copy(int vertex)
            {
                if (copies.TryGetValue(vertex, out var copy))
                    return copy;
                var finish = source.Finishes.Length > 0 ? source.Finishes[vertex] : default;
                var color = source.Colors.Length > 0 ? source.Colors[vertex] : Color.White;
                mesh.Paint(Tint(color, tone), finish.Gloss, finish.Glow, finish.Bare);
                return copies[vertex] = mesh.AddVertex(source.Vertices[vertex], source.Normals[vertex], source.Uv[vertex]);
            }
        }
    }

    private static float Luminance(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
}
