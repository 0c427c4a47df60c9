namespace Kelvarin.Engine.Graphics;

/// <summary>Draws a mesh at its object.</summary>
public class MeshRenderer : Renderer
{
    private RenderScene? scene;
    private Lazy<Model>? promised;
    private Mesh? mesh;

    public Mesh? Mesh
    {
        get
        {
            Resolve();
            return mesh;
        }
        set
        {
            Resolve();
            mesh = value;
            OnLookChanged();
        }
    }

    public ShadowMode Shadows
    {
        get;
        set
        {
            field = value;
            OnLookChanged();
        }
    }

    /// <summary>
    /// A promise that it stays as it is while the scene lasts. Static meshes are merged by material, darken the corners they
    /// form and cost nothing for each frame's shadows; but adding, hiding or changing one bakes the whole scene again.
    /// </summary>
    public bool IsStatic
    {
        get;
        set
        {
            var listedIn = scene;
            ListIn(null);
            field = value;
            ListIn(listedIn);
        }
    }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    public virtual int BoneCount => 0;

    public void Show(Model model)
    {
        Mesh = model.Mesh;
        Materials = model.Materials;
    }

    /// <summary>The model is made only when its mesh or materials are asked for, which without a window may be never.</summary>
    public void Show(Lazy<Model> model)
    {
        promised = model;
        OnLookChanged();
    }

    /// <summary>The mesh as it stands now. <paramref name="skin"/> has room for <see cref="BoneCount"/> matrices.</summary>
    public virtual MeshInstance ToInstance(Matrix4x4[] skin) =>
        new(Mesh ?? throw new InvalidOperationException($"{Name} has no mesh."), Materials, Transform.LocalToWorld)
        {
            Shadows = Shadows,
            Layer = SceneObject.Layer,
        };

    protected override void OnEnabled() => ListIn(RenderScene.Current);

    protected override void OnDisabled() => ListIn(null);

    protected override void OnLookChanged()
    {
        if (IsStatic && scene != null)
            scene.StaticVersion++;
    }

    private protected override void Resolve()
    {
        if (promised is not null)
            (mesh, materials, promised) = (promised.Value.Mesh, promised.Value.Materials, null);
    }

    private void ListIn(RenderScene? next)
    {
        OnLookChanged();
        (IsStatic ? scene?.StaticMeshes : scene?.MovingMeshes)?.Remove(this);
        scene = next;
        (IsStatic ? scene?.StaticMeshes : scene?.MovingMeshes)?.Add(this);
        OnLookChanged();
    }
}
