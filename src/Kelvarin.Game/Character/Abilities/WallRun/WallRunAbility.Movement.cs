namespace Kelvarin.Game.Character;

// Finding the wall, keeping to it, jumping off it, and the air between walls.
public sealed partial class WallRunAbility
{
    /// <summary>The first moments of a run need only the wall ray, so that the body can settle onto it.</summary>
    private const float SettleTime = 0.15f;

    /// <summary>A wall that turns away more than this ends the run.</summary>
    private const float SharpestBend = 60f;

    /// <summary>From the air, a second run on the same side needs a wall turned more than this from the last.</summary>
    private const float NewWallAngle = 75f;

    /// <summary>Side rays against the runnable walls; the nearer wins and a tie goes right.</summary>
    public bool DetectObject()
    {
        if (!CanDetect())
            return false;

        var found = ProbeWalls(out wallRunDirection, out var hit);
        if (found)
            wallRayHit = hit;
        return found;
    }

    /// <summary>
    /// A press of Space would start a run now, or take the body from the air onto another wall: the moment to show the player
    /// the second press. Changes nothing.
    /// </summary>
    public bool IsRunOffered()
    {
        if (playerController is not { isLocal: true } controller || !CanDetect() || !ProbeWalls(out var side, out var hit))
            return false;

        if (controller.currentAbilityType == PlayerController.AbilityType.Locomotive)
            return !controller.isGrounded() && controller.getAirVelocity() > -5f;

        return wallRunState is WallRunStates.WallJump or WallRunStates.Fall
            && (side != cachedDirection || Vector3.Angle(wallRayHit.Normal, hit.Normal) > NewWallAngle);
    }

    private bool CanDetect()
    {
        if (myTransform is null || playerController is not { } controller)
            return false;

        var onWall = controller.currentAbilityType == PlayerController.AbilityType.WallRun && wallRunState == WallRunStates.WallRun;
        return controller.currentAbilityType is PlayerController.AbilityType.Locomotive or PlayerController.AbilityType.WallRun && !onWall;
    }

    private bool ProbeWalls(out WallRunDirection side, out CastHit hit)
    {
        var body = myTransform!;
        var from = body.Position + Vector3.Up * rayHeight;
        var reach = rayStartDistance + 0.3f;
        var right = Cast.Ray(from, body.Right, out var rightHit, reach, runnableLayer);
        var left = Cast.Ray(from, -body.Right, out var leftHit, reach, runnableLayer);
        if (!right && !left)
        {
            (side, hit) = (WallRunDirection.None, default);
            return false;
        }

        side = left && (!right || leftHit.Distance < rightHit.Distance) ? WallRunDirection.Left : WallRunDirection.Right;
        hit = side == WallRunDirection.Left ? leftHit : rightHit;
        return true;
    }

    /// <summary>A run begins: an upward kick that shrinks with each run of this activation.</summary>
    public void WallRunInit()
    {
        jumpOrAir = false;
        enterTime = Time.Now;
        moveDirection.Y = MathF.Max(jumpForce - 3f * wallRunCount, 0f);
        ButtonHandler();
        FireControl(fireInput);
        cachedDirection = wallRunDirection;
        wallRunCount++;
    }

    /// <summary>Off the wall, along the stick or straight ahead, rising less with each run.</summary>
    public void Jump()
    {
        didJump = true;
        playerController?.UpdateInput();
        var stick = playerController?.desiredVelocity.Normalized ?? Vector3.Zero;
        moveDirection = stick * wallJumpSpeed;
        if (moveDirection.Length() < 0.1f)
            moveDirection = (myTransform?.Forward.Normalized ?? Vector3.Forward) * wallJumpSpeed;
        moveDirection.Y = MathF.Max(wallJumpForce - 1.35f * (wallRunCount - 1), 0f);
        jumpTime = Time.Now;
        jumpOrAir = true;
        FaceMovementDirection(true);
    }

    public void ApplyGravity()
    {
        var forward = myTransform?.Forward.Normalized ?? Vector3.Forward;
        float gravity, limit;
        if (!jumpOrAir)
        {
            (moveDirection.X, moveDirection.Z) = (forward.X * wallRunSpeed, forward.Z * wallRunSpeed);
            (gravity, limit) = (wallRunGravity, wallTerminalVelocity);
        }
        else
        {
            if (!didJump)
                (moveDirection.X, moveDirection.Z) = (forward.X * wallRunSpeed / 1.5f, forward.Z * wallRunSpeed / 1.5f);
            (gravity, limit) = (fallGravity, fallTerminalVelocity);
        }

        moveDirection.Y = Math.Clamp(moveDirection.Y - gravity * Time.Delta, -limit, 10f);
    }

    /// <summary>Holds the body to the wall, or turns it in the air; a lost wall, a low roof, a bend or an obstacle ends the run.</summary>
    public override void LateUpdateAbility()
    {
        if (myTransform is not { } body)
            return;

        if (jumpOrAir)
        {
            if (wallRunState == WallRunStates.AimFall)
                FaceCameraForward();
            else
                FaceMovementDirection(false);
            return;
        }

        var from = body.Position + Vector3.Up * rayHeight;
        var towards = cachedDirection == WallRunDirection.Right ? body.Right : -body.Right;
        var hit = Cast.Ray(from, towards, out wallRayHit, rayCheckDistance, runnableLayer);
        var normal = wallRayHit.Normal;
        var side = cachedDirection == WallRunDirection.Right ? -1f : 1f;
        directionalVector = Vector3.Cross(normal * side, Vector3.Up).Normalized * 2f;

        var since = Time.Now - enterTime;
        if (!hit || (since > SettleTime && !WayIsClear(from, body.Forward, normal)))
        {
            SetState(WallRunStates.Fall, false);
            return;
        }

        var turnRate = since > 0.2f ? 7.5f : 12f;
        body.Rotation = body.Rotation.SlerpTo(Quaternion.Look(directionalVector), Time.Delta * turnRate);
        var onWall = new Vector3(wallRayHit.Point.X, body.Position.Y, wallRayHit.Point.Z) + normal * wallOffset;
        body.Position = body.Position.LerpTo(onWall, Time.Delta * 7.5f);
    }

    /// <param name="force">Turns by the stick's whole angle at once.</param>
    public void FaceMovementDirection(bool force)
    {
        if (myTransform is not { } body || playerController is not { } controller)
            return;

        controller.UpdateInput();
        var turn = force ? controller.turnAmount : controller.turnAmount * rotationalSpeed * Time.Delta;
        body.Rotate(0f, turn, 0f);
        body.Rotation = Quaternion.Euler(0f, body.EulerAngles.Y, 0f);
    }

    public void FaceCameraForward()
    {
        if (myTransform is not { } body || cameraPivot is not { } pivot)
            return;

        body.Rotation = body.Rotation.LerpTo(Quaternion.Euler(0f, pivot.EulerAngles.Y, 0f), Time.Delta * aimingRotationalSpeed);
    }

    /// <summary>From the air: the opposite wall always, the same side only when the wall turned more than 75 degrees.</summary>
    public bool shouldKeepWallRunning()
    {
        previousNormal = wallRayHit.Normal;
        if (!DetectObject())
            return false;

        return wallRunDirection != cachedDirection || Vector3.Angle(previousNormal, wallRayHit.Normal) > NewWallAngle;
    }

    private bool WayIsClear(Vector3 from, Vector3 forward, Vector3 normal) =>
        !Cast.Ray(wallRayHit.Point + normal * 0.2f, Vector3.Up, out _, rayHeadCheckDistance, obstacleLayer)
        && Vector3.Angle(forward, directionalVector) <= SharpestBend
        && !Cast.Ray(from, directionalVector, out _, forwardRayCheckDistance, obstacleLayer);
}
