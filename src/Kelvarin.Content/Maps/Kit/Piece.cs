namespace Kelvarin.Content.Maps;

/// <summary>
/// A part of a map: a model that stands on its origin and faces -z, with the boxes that make it solid. Its first material is
/// the one that feet hear.
/// </summary>
public sealed record Piece(Model Model, PhysicsMaterial Substance, params Bounds[] Solids)
{
    /// <summary>Off for backdrop, which then also stays out of the shadow map and the baked light.</summary>
    public ShadowMode Shadows { get; init; }

    /// <summary>Adds what is neither mesh nor box, such as a lamp's light, to each placed copy.</summary>
    public Action<SceneObject>? Fit { get; init; }

    /// <summary>A box that stands on the origin.</summary>
    public static Bounds Standing(Vector3 size) => Bounds.Around(Vector3.Up * size.Y / 2, size);

    /// <summary>Places a copy that never moves.</summary>
    public SceneObject Place(SceneObject parent, Vector3 position, float yaw = 0)
    {
        var placed = parent.AddChild(Model.Mesh.Name, position);
        placed.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
        Furnish(placed).IsStatic = true;
        return placed;
    }

    /// <summary>Gives an object the model and the colliders, free to move.</summary>
    public MeshRenderer Furnish(SceneObject target)
    {
        var renderer = target.AddModel(Model);
        renderer.Shadows = Shadows;
        foreach (var solid in Solids)
            target.Add(new BoxCollider { Center = solid.Center, Size = solid.Size, Material = Substance });
        Fit?.Invoke(target);
        return renderer;
    }
}
