namespace Kelvarin.Engine.Graphics;

/// <summary>Shows the scene from its object, looking along z. Screen points are pixels from the bottom left corner.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera being shown: of the enabled ones, the highest priority, then the latest enabled.</summary>
    public static Camera? Main => RenderScene.Current.MainCamera;

    public int Priority { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 600;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public float Aspect => Screen.Size.X / Screen.Size.Y;

    public Viewpoint Viewpoint => GetViewpoint(Aspect);

    private float TanHalfView => MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public Viewpoint GetViewpoint(float aspect) => IsOrthographic
        ? Viewpoint.Orthographic(
            Transform.Position, Transform.Rotation, new Vector2(aspect, 1) * OrthographicSize * 2, NearClip, FarClip)
        : Viewpoint.Perspective(Transform.Position, Transform.Rotation, FieldOfView, aspect, NearClip, FarClip);

    /// <summary>x and y are 0..1 across the picture; z is metres in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var half = HalfSizeAt(local.Z);
        return half.Y == 0 ? Vector3.Zero : new Vector3(local.AsVector2() / half / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var local = new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(Screen.Size, 1);

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var origin = ViewportToWorldPoint(new Vector3(point, NearClip));
        return new Ray(origin, Vector3.Normalize(ViewportToWorldPoint(new Vector3(point, NearClip + 100)) - origin));
    }

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / Screen.Size);

    protected override void OnEnabled() => RenderScene.Current.Cameras.Add(this);

    protected override void OnDisabled() => RenderScene.Current.Cameras.Remove(this);

    private Vector2 HalfSizeAt(float depth) => new Vector2(Aspect, 1) * (IsOrthographic ? OrthographicSize : TanHalfView * depth);
}
