/*
 * Each LateUpdate turns mouse movement into yaw and pitch and the wheel into a desired distance,
 * shortens that distance when a ray from the target hits an obstacle, eases currentDistance
 * towards it and then places the camera. Start takes the angles from the object's present
 * rotation.
 */
namespace Kelvarin.Game.Tools;

/// <summary>A sample camera that orbits its target by the mouse, zooms by the wheel and pulls in before obstacles.</summary>
public sealed class CameraController : Component
{
    private const float ObstacleGap = 0.25f;

    public required Transform target;
    public float maxDistance = 20f, minDistance = 0.6f;
    public float mouseRotationSpeed = 5f;

    /// <summary>Degrees of pitch.</summary>
    public float yMinLimit = -80f, yMaxLimit = 80f;
    public float zoomSpeed = 5f;
    public Vector3 playerOffset = new(0f, 0.5f, 0f);

    /// <summary>Must not hold the target's layer.</summary>
    public LayerMask obstacles = LayerMask.All;

    private float yaw, pitch;
    /// <summary>
    /// The zoom asked for, kept apart from currentDistance so that the camera moves back out once
    /// an obstacle is gone.
    /// </summary>
    private float desiredDistance;

    public float currentDistance { get; private set; }

    protected override void Start()
    {
        (pitch, yaw) = (Transform.EulerAngles.X, Transform.EulerAngles.Y);
        currentDistance = desiredDistance = (minDistance + maxDistance) / 2f;
    }

    protected override void LateUpdate()
    {
        yaw += SampleMouse.Movement.X * mouseRotationSpeed;
        pitch = Scalar.Clamp(pitch - SampleMouse.Movement.Y * mouseRotationSpeed, yMinLimit, yMaxLimit);
        desiredDistance = Scalar.Clamp(desiredDistance - Mouse.Wheel * Time.Delta * zoomSpeed * 4f, minDistance, maxDistance);

        // The pose is not yet updated here, so the ray follows the view direction from before this
        // frame's mouse movement.
        var isObstructed = Cast.Ray(target.Position, -Transform.Forward, out var hit, desiredDistance, obstacles);
        var correctedDistance = isObstructed ? hit.Distance - ObstacleGap : desiredDistance;
        // The clamp applies to the starting value alone, so a near obstacle can still pull the
        // camera inside minDistance.
        currentDistance = Scalar.Lerp(Scalar.Clamp(currentDistance, minDistance, maxDistance), correctedDistance, Time.Delta * zoomSpeed);

        var rotation = Quaternion.Euler(pitch, yaw, 0f);
        Transform.SetPose(target.Position + playerOffset - rotation * Vector3.Forward * currentDistance, rotation);
    }
}
