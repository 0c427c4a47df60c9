namespace Kelvarin.Engine.Graphics;

/// <summary>Models, light and a viewpoint, frozen and apart from any scene, for a <see cref="RenderTexture"/>.</summary>
public sealed class Stage
{
    private readonly List<MeshInstance> instances = [];
    private readonly List<LightSample> lights = [];
    private Pose view = new(Vector3.Zero, Quaternion.Identity);
    private float? fitMargin = 1.08f;

    public IReadOnlyList<MeshInstance> Instances => instances;

    public IReadOnlyList<LightSample> Lights => lights;

    /// <summary>A studio with a transparent background, unless set to lighting that has a sky.</summary>
    public SceneLighting Lighting { get; set; } = SceneLighting.Studio;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 20;

    public Stage Add(Model model, Matrix4x4? placement = null)
    {
        instances.Add(new MeshInstance(model.Mesh, model.Materials, placement ?? Matrix4x4.Identity));
        return this;
    }

    /// <summary>
    /// Copies the meshes and lights below <paramref name="root"/> in their present pose; the objects may be destroyed straight
    /// afterwards. The root itself may be inactive, so that none of its components wake.
    /// </summary>
    public Stage Add(SceneObject root)
    {
        foreach (var renderer in root.GetAll<MeshRenderer>())
        {
            if (renderer is { Enabled: true, Mesh: not null })
                instances.Add(renderer.ToInstance(new Matrix4x4[renderer.BoneCount]));
        }

        lights.AddRange(root.GetAll<Light>().Where(light => light.Enabled).Select(light => light.Sample()));
        foreach (var child in root.Transform.Children.Where(child => child.SceneObject.IsActiveSelf))
            Add(child.SceneObject);
        return this;
    }

    public Stage LookFrom(Vector3 eye, Vector3 target)
    {
        view = new Pose(eye, Quaternion.Look(target - eye));
        fitMargin = null;
        return this;
    }

    /// <summary>Looks along a heading (degrees) from just far enough to see everything.</summary>
    public Stage Frame(float yaw, float pitch, float margin = 1.08f)
    {
        view = new Pose(Vector3.Zero, Quaternion.Euler(pitch, yaw, 0));
        fitMargin = margin;
        return this;
    }

    public Viewpoint GetViewpoint(float aspect)
    {
        var eye = fitMargin is { } margin ? FitEye(aspect, margin) : view.Position;
        return Viewpoint.Perspective(eye, view.Rotation, FieldOfView, aspect, near: 0.1f, far: 1000);
    }

    private Vector3 FitEye(float aspect, float margin)
    {
        var toView = Quaternion.Inverse(view.Rotation);
        var points = instances.SelectMany(each => each.PosedVertices()).Select(p => Vector3.Transform(p, toView)).ToList();
        if (points.Count == 0)
            return Vector3.Zero;

        var centre = (points.Aggregate(Vector3.Min) + points.Aggregate(Vector3.Max)) / 2;
        var slope = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) / margin;
        var depth = points.Min(p => p.Z - Math.Max(Math.Abs(p.X - centre.X) / aspect, Math.Abs(p.Y - centre.Y)) / slope);
        return Vector3.Transform(centre with { Z = depth }, view.Rotation);
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation);
}
