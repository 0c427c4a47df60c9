namespace Kelvarin.Game.Character;

public sealed partial class LocomotiveAbility
{
    /// <summary>Degrees between the recent heading and the stick beyond which the stick counts as reversed.</summary>
    private const float ReversalAngle = 110f;

    /// <summary>The body must still face its recent heading this closely (a dot product) for a reversal to pivot.</summary>
    private const float FacingDot = 0.55f;

    /// <summary>A dodge direction matches the stick above this cosine, about 49 degrees.</summary>
    private const float DodgeMatch = 0.65f;

    private static readonly MovementState[] PivotSources =
    [
        MovementState.MoveStart, MovementState.Pivot, MovementState.Moving, MovementState.MoveEnd, MovementState.Land,
    ];

    public void RotationController()
    {
        if (!canRotate)
            return;

        if (inAimingState() || movementState == MovementState.Dodge)
            FaceCameraForward();
        else
            FaceMovementDirection(false);
    }

    public void FaceCameraForward()
    {
        if (cameraPivot is null || myTransform is null)
            return;

        // The clock since start, not the frame time: from two thirds of a second on, the spine follows the pitch at once.
        vSpineAngle = Scalar.LerpAngle(vSpineAngle, cameraPivot.EulerAngles.X, Time.Now * 1.5f);
        var heading = Quaternion.Euler(0f, cameraPivot.EulerAngles.Y, 0f);
        myTransform.Rotation = myTransform.Rotation.LerpTo(heading, Time.Delta * aimingRotationalSpeed).Normalized;
    }

    public void FaceMovementDirection(bool force)
    {
        vSpineAngle = 0f;
        if (myTransform is null)
            return;

        // A forced turn takes the radians as tenths of a degree: only a nudge.
        var step = force
            ? turnAmount * 10f
            : turnAmount * rotationalSpeed * (isFalling ? 0.1f : 1f) * Time.Delta;
        myTransform.Rotation *= Quaternion.AngleAxis(step, Vector3.Up);
        myTransform.Rotation = Quaternion.Euler(0f, myTransform.EulerAngles.Y, 0f);
    }

    public void freeRotation()
    {
        if (myTransform is null || (Controls.Axis("Vertical") == 0f && Controls.Axis("Horizontal") == 0f))
            return;

        var flat = desiredVelocity.Flat;
        if (flat.IsNearZero || flat.Normalized.Approximately(myTransform.Forward))
            return;

        myTransform.Rotation = myTransform.Rotation.SlerpTo(Quaternion.Look(flat), rotationalSpeed * Time.Delta);
    }

    public void PivotControl()
    {
        mainCamera ??= GetCamera();
        var now = Time.Now;
        if (movementState != MovementState.Stationary && now > lastCacheTime + 0.1f)
        {
            lastCacheTime = now;
            cacheForward = desiredVelocity;
        }

        GetPivotDirection(mainCamera, out _, out direction);
        direction *= 180f;
        var reversed = direction is < -ReversalAngle or > ReversalAngle;
        var facing = myTransform is not null && Vector3.Dot(myTransform.Forward, cacheForward) > FacingDot;

        if (!_shouldPivot && reversed && facing && InState(movementState, PivotSources))
        {
            StartPivot();
            _shouldPivot = true;
        }

        if (movementState == MovementState.Pivot && reversed && facing && _shouldPivot && playerAnimator is { } animator
            && !animator.isInTransition(0) && animator.getBaseStateInfo().NormalizedTime > 0.35f)
        {
            _shouldPivot = false;
            StartPivot();
            cacheForward = myTransform!.Forward;
        }
    }

    public Transform? GetCamera() => Camera.Main?.Transform;

    /// <summary>The stick's signed angle from the recent heading, as a share of 180 degrees; 0 with the stick centred.</summary>
    public void GetPivotDirection(Transform? camera, out float speed, out float direction)
    {
        var h = Controls.Axis("Horizontal");
        var v = Controls.Axis("Vertical");
        var cameraForward = (camera?.Forward ?? Vector3.Forward).Flat;
        var stick = Quaternion.FromTo(Vector3.Forward, cameraForward) * new Vector3(h, 0f, v);
        speed = Math.Clamp(new Vector2(h, v).Length(), 0f, 1f);
        direction = 0f;
        if (speed <= 0.01f)
            return;

        direction = Vector3.Angle(cacheForward, stick) / 180f;
        if (Vector3.Cross(cacheForward, stick).Y < 0f)
            direction = -direction;
    }

    public bool shouldDodge() =>
        Controls.IsDown("Dodge") && moveDirection.Length() > 1f && Time.Now > lastDodgeTime + dodgeRate && getDodgeAnimation() != "";

    public string getDodgeAnimation()
    {
        if (!isLocalPlayer)
            return lastDodgeAnim;

        lastDodgeAnim = GetAngle(dodgePair, new Vector2(desiredMovementDirection.X, desiredMovementDirection.Z));
        return lastDodgeAnim;
    }

    /// <summary>The name whose direction lies closest to the stick within about 49 degrees; of equals, the first.</summary>
    public static string GetAngle(List<KeyValuePair<Vector2, string>> transferPair, Vector2 direction)
    {
        var best = 0f;
        var name = "";
        var stick = direction.Normalized;
        foreach (var (key, value) in transferPair)
        {
            var d = Vector2.Dot(key.Normalized, stick);
            if (d > DodgeMatch && d > best)
                (best, name) = (d, value);
        }

        return name;
    }

    private void StartPivot()
    {
        // The heading is not refreshed for the next quarter second.
        lastCacheTime = Time.Now + 0.15f;
        canRotate = false;
        restrictMovement = true;
        useBuilltInRootMotion = true;
        useBuilltInRootMotionRotation = false;
        SetMovementState(MovementState.Pivot, false);
    }
}
