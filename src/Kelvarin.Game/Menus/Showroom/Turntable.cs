namespace Kelvarin.Game.Menus;

/// <summary>The zone over which a drag turns the model on show. The look axes are zero in the menus at all other times.</summary>
public sealed class Turntable : ControlSource, IDragHandler
{
    private const string AxisX = "Mouse X";
    private const string AxisY = "Mouse Y";
    private const float AxisPerCanvasUnit = 0.16f;
    private const float DegreesPerAxis = 2.5f;
    private const float FollowSpeed = 20f;

    private Vector2 dragged;

    /// <summary>This frame's drag, in degrees.</summary>
    public static Vector2 Drag => new Vector2(Controls.Axis(AxisX), Controls.Axis(AxisY)) * DegreesPerAxis;

    /// <summary>The local angles of a model that has gone one frame's way towards a rotation.</summary>
    public static Vector3 Follow(Transform model, Quaternion target) =>
        model.LocalRotation.SlerpTo(target, Time.Delta * FollowSpeed).EulerAngles;

    /// <summary>Adds this frame's drag to the yaw that an upright model is heading for, and turns the model towards it.</summary>
    public static void Spin(Transform model, ref float yaw)
    {
        yaw = Scalar.Repeat(yaw - Drag.X, 360f);
        model.LocalEulerAngles = model.LocalEulerAngles with { Y = Follow(model, Quaternion.Euler(0f, yaw, 0f)).Y };
    }

    public void OnDrag(in PointerEvent pointer) => dragged += pointer.Delta;

    protected override void Feed()
    {
        Controls.Push(AxisX, dragged.X * AxisPerCanvasUnit);
        Controls.Push(AxisY, dragged.Y * AxisPerCanvasUnit);
        dragged = Vector2.Zero;
    }
}
