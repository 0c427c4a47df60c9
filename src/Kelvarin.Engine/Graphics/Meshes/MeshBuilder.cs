namespace Kelvarin.Engine.Graphics;

/// <summary>
/// Models a mesh from shapes. The paint, material, bones and placement that are set apply to the shapes that follow. Texture
/// coordinates are in metres, so that a brick is the same size on every wall.
/// </summary>
/// <example><code>
/// var crate = new MeshBuilder().Use(planks).Paint(oak).Box(Vector3.Zero, Vector3.One, chamfer: 0.03f);
/// using (crate.At(new Vector3(0, 0.5f, 0), yaw: 45))
///     crate.Paint(steel, gloss: 0.6f).Cylinder(Vector3.Zero, Vector3.UnitY * 0.1f, radius: 0.2f);
/// parent.AddModel(crate.ToModel("Crate"));
/// </code></example>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<Finish> finishes = [];
    private readonly List<BoneWeight> weights = [];
    private readonly OrderedDictionary<Material, List<int>> subMeshes = [];

    private Material material = Material.Default;
    private Color color = Color.White;
    private Finish finish;
    private Func<Vector3, BoneWeight>? skin;
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;
    private bool mirrored;

    /// <summary>Each material becomes a sub-mesh, and so a draw: prefer <see cref="Paint"/> where a colour will do.</summary>
    public MeshBuilder Use(Material next)
    {
        material = next;
        return this;
    }

    /// <summary>Sets the vertex colour and the <see cref="Finish"/>.</summary>
    public MeshBuilder Paint(Color next, float gloss = 0, float glow = 0, bool bare = false)
    {
        color = next;
        finish = new Finish(gloss, glow, bare);
        return this;
    }

    /// <summary>Fixes what follows to one bone.</summary>
    public MeshBuilder Bone(int bone) => Skin(_ => new BoneWeight(bone));

    /// <summary>Blends what follows from one bone to another between two points of the finished mesh, as across a knee.</summary>
    public MeshBuilder Bones(int first, Vector3 from, int second, Vector3 to) => Skin(point =>
        new BoneWeight(first, second, Math.Clamp(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1)));

    /// <summary>Weighs what follows by its position in the finished mesh.</summary>
    public MeshBuilder Skin(Func<Vector3, BoneWeight> weigh)
    {
        skin = weigh;
        return this;
    }

    /// <summary>Moves and turns (degrees) what follows, until the result is disposed. Scopes nest.</summary>
    public Scope At(Vector3 position, float yaw = 0, float pitch = 0, float roll = 0) =>
        At(position, Quaternion.Euler(pitch, yaw, roll));

    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        At(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position));

    public Scope At(Matrix4x4 local)
    {
        var scope = new Scope(this, placement);
        Place(local * placement);
        return scope;
    }

    /// <summary>Builds twice: as written, then mirrored in x. The argument is +1 the first time and -1 the second.</summary>
    public MeshBuilder BothSides(Action<int> build)
    {
        build(1);
        using (At(Matrix4x4.CreateScale(-1, 1, 1)))
            build(-1);
        return this;
    }

    /// <summary>Adds a finished model with its own materials and paint.</summary>
    public MeshBuilder Append(Model model)
    {
        var before = material;
        for (var i = 0; i < model.Mesh.SubMeshes.Length; i++)
            Use(model.Materials[i]).Append(new MeshPart(model.Mesh, i, Matrix4x4.Identity));
        return Use(before);
    }

    /// <summary>Adds a sub-mesh in the present material. It keeps its own paint and bones where it has them.</summary>
    public MeshBuilder Append(MeshPart part)
    {
        using var scope = At(part.Placement);
        var mesh = part.Mesh;
        var copies = new int[mesh.Vertices.Length];
        Array.Fill(copies, -1);
        var indices = mesh.SubMeshes[part.SubMesh];
        for (var i = 0; i + 2 < indices.Length; i += 3)
            AddTriangle(Copy(indices[i]), Copy(indices[i + 1]), Copy(indices[i + 2]));
        return this;

        int Copy(int source)
        {
            if (copies[source] >= 0)
                return copies[source];

            var copy = AddVertex(mesh.Vertices[source], Own(mesh.Normals, source, default), Own(mesh.Uv, source, default));
            colors[copy] = Own(mesh.Colors, source, color);
            finishes[copy] = Own(mesh.Finishes, source, finish);
            weights[copy] = Own(mesh.BoneWeights, source, weights[copy]);
            return copies[source] = copy;
        }

        static T Own<T>(T[] values, int index, T fallback) => values.Length > 0 ? values[index] : fallback;
    }

    public Mesh ToMesh(string name = "Mesh") => new(name)
    {
        Vertices = [.. positions],
        Normals = [.. normals],
        Uv = [.. uvs],
        Colors = [.. colors],
        Finishes = [.. finishes],
        BoneWeights = skin != null || weights.Exists(weight => weight != default) ? [.. weights] : [],
        SubMeshes = [.. subMeshes.Values.Select(indices => indices.ToArray())],
    };

    public Model ToModel(string name = "Model") => new(ToMesh(name), [.. subMeshes.Keys]);

    /// <summary>For shapes that the vocabulary lacks. Returns the index to give to <see cref="AddTriangle"/>.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        var placed = Vector3.Transform(position, placement);
        positions.Add(placed);
        normals.Add(Unit(Vector3.TransformNormal(normal, normalPlacement)));
        uvs.Add(uv);
        colors.Add(color);
        finishes.Add(finish);
        weights.Add(skin?.Invoke(placed) ?? default);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (!subMeshes.TryGetValue(material, out var indices))
            subMeshes[material] = indices = [];
        indices.AddRange(a, mirrored ? c : b, mirrored ? b : c);
    }

    // Not the engine's rounding normalise: the cross product of two millimetre edges is tiny, yet has a direction.
    private static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.Zero;

    private void Place(Matrix4x4 next)
    {
        placement = next;
        mirrored = next.GetDeterminant() < 0;
        normalPlacement = Matrix4x4.Invert(next, out var inverse) ? Matrix4x4.Transpose(inverse) : next;
    }

    /// <summary>Restores the placement that held before <see cref="At(Matrix4x4)"/>.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 before) : IDisposable
    {
        public void Dispose() => builder.Place(before);
    }
}
