namespace Kelvarin.Content.Maps;

/// <summary>
/// A part of a map: a model that stands on its origin and faces -z, with the boxes that make it solid. Its first material is
/// the one that feet hear. The model is made when it is first drawn, and all copies share it.
/// </summary>
public sealed record Piece
{
    private readonly Lazy<Model> model;

    public Piece(string name, PhysicsMaterial substance, Action<MeshBuilder> sketch, params Bounds[] solids)
    {
        (Name, Substance, Solids) = (name, substance, solids);
        model = new Lazy<Model>(() =>
        {
            var mesh = new MeshBuilder();
            sketch(mesh);
            return mesh.ToModel(name);
        });
    }

    public Piece(Model finished, PhysicsMaterial substance, params Bounds[] solids) =>
        (Name, Substance, Solids, model) = (finished.Mesh.Name, substance, solids, new Lazy<Model>(finished));

    public string Name { get; }

    public PhysicsMaterial Substance { get; }

    public Bounds[] Solids { get; }

    public Model Model => model.Value;

    /// <summary>Off for backdrop, which then also stays out of the shadow map and the baked light.</summary>
    public ShadowMode Shadows { get; init; }

    /// <summary>Adds what is neither mesh nor box, such as a lamp's light, to each placed copy.</summary>
    public Action<SceneObject>? Fit { get; init; }

    /// <summary>The same piece for beyond the boundary, where it only has to be seen.</summary>
    public Piece Distant => this with { Shadows = ShadowMode.Off };

    /// <summary>A box that stands on the origin.</summary>
    public static Bounds Standing(Vector3 size) => Standing(Vector3.Zero, size);

    public static Bounds Standing(Vector3 foot, Vector3 size) => Bounds.Around(foot + Vector3.Up * size.Y / 2, size);

    public Piece With(Action<SceneObject> more) => this with { Fit = Fit + more };

    public Piece WithCylinder(float radius, float height, Vector3 foot = default) => With(placed => placed.Add(
        new CylinderCollider { Center = foot + Vector3.Up * height / 2, Radius = radius, Height = height, Material = Substance }));

    /// <summary>A solid slope whose surface runs between two points.</summary>
    public Piece WithSlope(Vector3 from, Vector3 to, float width) => With(placed =>
    {
        const float thickness = 0.25f;
        var slope = placed.AddChild("Slope", (from + to) / 2);
        slope.Transform.LocalRotation = Quaternion.Look(to - from);
        var size = new Vector3(width, thickness, Vector3.Distance(from, to));
        slope.Add(new BoxCollider { Center = Vector3.Down * thickness / 2, Size = size, Material = Substance });
    });

    /// <summary>Baked lamps make every pixel dearer, so an intensity of 0 adds none.</summary>
    public Piece WithLamp(Vector3 position, Color color, float intensity, float range) => intensity <= 0 ? this : With(placed =>
        placed.AddChild("Light", position).Add(new Light { Color = color, Intensity = intensity, Range = range, IsStatic = true }));

    /// <summary>Carries a part that the component moves. It casts no shadow, which would have to be drawn every frame.</summary>
    public Piece WithMoving(Piece part, Vector3 position, Func<Component> mover) => With(placed =>
    {
        var moving = placed.AddChild(part.Name, position);
        part.Distant.Furnish(moving);
        moving.Add(mover());
    });

    /// <summary>Places a copy that never moves.</summary>
    public SceneObject Place(SceneObject parent, Vector3 position, float yaw = 0)
    {
        var placed = parent.AddChild(Name, position);
        placed.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
        Furnish(placed).IsStatic = true;
        return placed;
    }

    /// <summary>Gives an object the model and the colliders, free to move.</summary>
    public MeshRenderer Furnish(SceneObject target)
    {
        var renderer = target.Add(new MeshRenderer { Shadows = Shadows });
        renderer.Show(model);
        foreach (var solid in Solids)
            target.Add(new BoxCollider { Center = solid.Center, Size = solid.Size, Material = Substance });
        Fit?.Invoke(target);
        return renderer;
    }
}
