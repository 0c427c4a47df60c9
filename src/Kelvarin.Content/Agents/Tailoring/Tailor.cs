using Bone = Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>
/// Models a body and its kit round the resting <see cref="Humanoid"/>. Whatever comes in pairs is given for the right.
/// </summary>
/// <param name="girth">Thickens or slims the limbs and the trunk.</param>
/// <param name="baggy">Extra cloth round the thighs and knees, in metres.</param>
internal sealed partial class Tailor(float girth = 1f, float baggy = 0f)
{
    /// <summary>How far from the middle the right arm and leg hang.</summary>
    public const float ArmX = 0.205f, LegX = 0.095f;

    private int side = 1;

    public MeshBuilder Mesh { get; } = new();

    public Tailor Paint(uint rgb, float gloss = 0f, float glow = 0f)
    {
        Mesh.Paint(Color.Hex(rgb), gloss, glow);
        return this;
    }

    /// <summary>Fixes what follows to a bone.</summary>
    public Tailor On(Bone bone)
    {
        Mesh.Bone(Index(bone));
        return this;
    }

    /// <summary>Lets what follows bend from one bone at one height to another at another.</summary>
    public Tailor On(Bone first, float firstY, Bone second, float secondY)
    {
        Mesh.Bones(Index(first), Vector3.Up * firstY, Index(second), Vector3.Up * secondY);
        return this;
    }

    /// <summary>Builds on the right, then mirrored on the left with the left side's bones.</summary>
    public Tailor Pair(Action build)
    {
        Mesh.BothSides(next =>
        {
            side = next;
            build();
        });
        side = 1;
        return this;
    }

    /// <summary>A closed surface through sections listed from the bottom up.</summary>
    public Tailor Shell(ReadOnlySpan<Section> sections, float x = 0f, int sides = 10, bool smooth = true)
    {
        List<Vector3[]> rings = [];
        foreach (var section in sections)
            rings.Add([.. Enumerable.Range(0, sides).Select(i => section.At((i + 0.5f) * 360f / sides) + Vector3.Right * x)]);
        Mesh.Loft(rings, smooth);
        return this;
    }

    /// <summary>A shell of flat faces, for whatever is stiff.</summary>
    public Tailor Facets(ReadOnlySpan<Section> sections, float x = 0f, int sides = 10) =>
        Shell(sections, x, sides, smooth: false);

    /// <summary>A faceted strap or cuff all the way round.</summary>
    public Tailor Band(Section middle, float height, float x = 0f, int sides = 10) =>
        Facets([middle with { Y = middle.Y - height / 2f }, middle with { Y = middle.Y + height / 2f }], x, sides);

    /// <summary>A plate or a cloth that goes only part of the way round, between two bearings.</summary>
    public Tailor Wrap(Section[] sections, float from, float to, float x = 0f, float thickness = 0.02f, int steps = 6)
    {
        Section[] cut = [.. Enumerable.Reverse(sections), .. sections.Select(section => section.Grown(-thickness))];
        var rings = Enumerable.Range(0, steps + 1)
            .Select(step => Array.ConvertAll(cut,
                section => section.At(float.Lerp(from, to, (float)step / steps)) + Vector3.Right * x));
        Mesh.Loft([.. rings], smooth: false);
        return this;
    }

    /// <summary>A box with its edges taken off.</summary>
    public Tailor Block(float x, float y, float z, float width, float height, float depth, float pitch = 0f, float yaw = 0f,
        float roll = 0f)
    {
        var size = new Vector3(width, height, depth);
        var thinnest = MathF.Min(width, MathF.Min(height, depth));
        using (Mesh.At(new Vector3(x, y, z), yaw, pitch, roll))
            Mesh.Box(Vector3.Zero, size, chamfer: thinnest < 0.026f ? 0f : thinnest * 0.24f);
        return this;
    }

    public Tailor Rod(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8)
    {
        Mesh.Cone(from, to, radius, endRadius ?? radius, sides);
        return this;
    }

    public Tailor Ball(float x, float y, float z, float radius, int sides = 8)
    {
        Mesh.Sphere(new Vector3(x, y, z), radius, sides);
        return this;
    }

    /// <summary>A flat ribbon through points, lying across x.</summary>
    public Tailor Strap(float width, params ReadOnlySpan<Vector3> path)
    {
        const float halfThickness = 0.007f;
        List<Vector3[]> rings = [];
        for (var i = 0; i < path.Length; i++)
        {
            var along = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            var (across, through) = (Vector3.Right * width / 2f, Vector3.Cross(along, Vector3.Right).Normalized * halfThickness);
            rings.Add([path[i] + across + through, path[i] - across + through, path[i] - across - through,
                path[i] + across - through]);
        }

        Mesh.Loft(rings, smooth: false);
        return this;
    }

    public Model Finish(string name)
    {
        var model = Mesh.ToModel(name);
        model.Mesh.BindPoses = Array.ConvertAll(
            Enum.GetValues<Bone>(), bone => Matrix4x4.CreateTranslation(-Humanoid.Skeleton.Joint(bone)));
        return model;
    }

    private int Index(Bone bone) => (int)(side < 0 ? Skeleton.Opposite(bone) : bone);
}
