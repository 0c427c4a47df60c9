namespace Kelvarin.Game.Character;

// The stick and "Jump" turned into movement along and between ledges. Each operation answers the state to enter next.
public sealed partial class ClimbAbility
{
    private const float ProbeLength = 0.35f;

    /// <summary>The stick in the body's frame: x right, z forward, its length squared.</summary>
    public Vector3 cameraRelativeDir(float h, float v)
    {
        var d = Squared(new Vector3(h, v, 0f));
        if (myTransform is not { } body)
            return d;

        if (Camera.Main?.Transform is { } camera)
        {
            d = camera.Rotation * d;
            d = Quaternion.FromTo(-camera.Forward, body.Up) * d;
        }

        return body.Rotation.Inverted * d;
    }

    private static readonly LayerMask SideWalls = LayerMask.Of(Layers.Default, Layers.Prop, Layers.Boundary);

    public int getCameraDir(float direction)
    {
        var v = cameraRelativeDir(direction, 0f);
        if (v.X is > -0.05f and < 0.05f)
            return v.Z > 0.1f ? 1 : v.Z < -0.1f ? -1 : 0;

        return v.X > 0.05f ? 1 : v.X < -0.05f ? -1 : 0;
    }

    public int UpdateInput(float direction)
    {
        var dir = ValidateLedge(getCameraDir(direction));
        var d = Squared(new Vector3(dir, 0f, 0f));
        if (ledgeTransform is { } ledge && myTransform is { } body)
        {
            d = Quaternion.Look(ledge.Forward) * d;
            d = Quaternion.FromTo(-ledge.Forward, Transform.Up) * d;
            d = body.Rotation.Inverted * d;
        }

        desiredMovementDirection = d;
        return dir;
    }

    /// <summary><paramref name="dir"/> when the ledge goes on that way and no wall stands beside the body, else 0.</summary>
    public int ValidateLedge(int dir)
    {
        if (myTransform is not { } body || ledgeTransform is not { } ledge)
            return 0;

        var p = new Vector3(body.Position.X, ledge.Position.Y, body.Position.Z);
        var from = p - ledge.Forward * 0.1f;
        // A miss empties the hit, so the body stops turning rather than turn towards a wall it has left.
        Cast.Ray(from, ledge.Forward, out hitInfo, ProbeLength, ClimbableLayerMask);

        if (!Cast.Ray(from + ledge.Right * (dir * 0.5f), ledge.Forward, out var probe, ProbeLength, ClimbableLayerMask))
        {
            positionState = dir > 0 ? PositionState.RightEdgeOut : dir < 0 ? PositionState.LeftEdgeOut : PositionState.Middle;
            return 0;
        }

        if (probe.Transform != ledge && Vector3.Angle(body.Forward, probe.Transform.Forward) < 60f)
        {
            if (probe.SceneObject.Get<LedgeObject>() is not { } next)
                return 0;

            (ledgeTransform, currentLedgeObject) = (probe.Transform, next);
            InitializeLedgeNavigator();
        }

        // Only a solid stops the legs: the body's own foot triggers lie beside its root and would end every shimmy to that side.
        if (Cast.Ray(body.Position, body.Right * dir, out _, 0.7f, SideWalls))
        {
            positionState = dir <= 0 ? PositionState.LeftEdgeIn : PositionState.RightEdgeIn;
            return 0;
        }

        positionState = PositionState.Middle;
        return dir;
    }

    public bool canTransferLedge()
    {
        if (Time.Now - lastLedgeCheckTime <= 0.2f || !Controls.IsHeld("Jump"))
            return false;

        lastLedgeCheckTime = Time.Now;
        return true;
    }

    public int checkForNextLedge() => Controls.IsHeld("Jump") ? getNextLedge() : -1;

    /// <summary>One search: the vault on a top ledge, else the ledge behind, else the neighbour the stick points at.</summary>
    public int getNextLedge()
    {
        if (currentLedgeObject is not { } ledge || myTransform is not { } body || ledgeNavigator is not { } navigator)
            return -1;

        var input = new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical"));
        var released = input == Vector2.Zero;
        if (ledge.isTopLedge && (input.Y > 0.5f || released))
        {
            playerController?.CheckAbilityInput(PlayerController.AbilityType.Vault);
            return -1;
        }

        if (ledge is { hasPivotLedge: true, pivorLedge: { } pivot } && ((MathF.Abs(input.X) < 0.3f && input.Y > 0.5f) || released))
        {
            // Only from a hang on the ledge: chained onto a jump still on its way to the ledge's end, the turn would swing round
            // beside the ledge, where the wall that it stops short of stands.
            if (MathF.Abs(ledge.Transform.InverseTransformPoint(body.Position).X) > 0.5f)
                return -1;

            (currentLedgeObject, ledgeTransform) = (pivot, pivot.Transform);
            navigator.SetParent(pivot.Transform);
            navigator.SetPosition(pivot.clampPosition(body.Position, 0f, false));
            navigator.SetOffsetLedgeNavigator(hangOffset.Y, hangOffset.Z);
            navigator.SetLocalEuler(Vector3.Zero);
            positionState = PositionState.Middle;
            ClearHoldIK();
            lastLedgeCheckTime = Time.Now;
            return (int)ClimbStates.PivotTransfer;
        }

        if (released)
            input = new Vector2(0f, 1f);
        var relative = ledge.Transform.InverseTransformPoint(navigator.bodyNavigator.Position).X;
        if (ledge.getLedgeNeighbor(input, relative, body) is not { } next)
        {
            if (input.Y < -0.5f)
                DropFromLedge();
            return -1;
        }

        if (input.Length() > 1f)
            input = input.Normalized;
        var hang = navigator.bodyNavigator.Position;
        var oldPos = ledge.canMoveOnLedge ? new Vector3(hang.X, ledge.Transform.Position.Y, hang.Z) : ledge.Transform.Position;
        (currentLedgeObject, ledgeTransform) = (next, next.Transform);
        navigator.SetPosition(next.clampPosition(body.Position, input.X, false));
        TransferInit(oldPos);
        lastLedgeCheckTime = Time.Now;
        return (int)ClimbStates.ClimbTransfer;
    }

    public void TransferInit(Vector3 oldPos)
    {
        if (ledgeNavigator is not { } navigator || currentLedgeObject is not { } ledge || myTransform is not { } body)
            return;

        navigator.SetParent(ledge.Transform);
        if (ledge.canMoveOnLedge)
            navigator.SetOffsetLedgeNavigator(hangOffset.Y, hangOffset.Z);
        else
            navigator.SetOffsetLedgeNavigator(0f, hangOffset.Y, hangOffset.Z);

        var hang = navigator.bodyNavigator.Position;
        var a = body.InverseTransformPoint(new Vector3(hang.X, ledge.Transform.Position.Y, hang.Z));
        var b = body.InverseTransformPoint(oldPos);
        ledgeAngle = ledge.GetAngle(transferPair, new Vector2(a.X - b.X, a.Y - b.Y).Normalized);
        navigator.SetEuler(Vector3.Zero);
        positionState = PositionState.Middle;
        ClearHoldIK();
    }

    public void CornerTransferInit(bool right)
    {
        if (currentLedgeObject is not { } ledge || ledgeNavigator is not { } navigator)
            return;

        var inner = Math.Abs((int)positionState) == 1;
        if (ledge.GetCornerLedge(right, inner) is not { corner: { } corner } link)
            return;

        (currentLedgeObject, ledgeTransform) = (corner, corner.Transform);
        navigator.SetParent(corner.Transform);
        if (corner.canMoveOnLedge)
        {
            navigator.SetPosition(corner.clampPosition(link.cornerPosition, 0f, false));
            navigator.SetOffsetLedgeNavigator(hangOffset.Y, hangOffset.Z);
        }
        else
        {
            navigator.SetOffsetLedgeNavigator(0f, hangOffset.Y, hangOffset.Z);
        }

        navigator.SetEuler(Vector3.Zero);
        positionState = PositionState.Middle;
        ClearHoldIK();
    }

    /// <summary>Clamped to length 1, then scaled to the square of that length.</summary>
    private static Vector3 Squared(Vector3 d)
    {
        if (d.Length() > 1f)
            d = d.Normalized;
        return d.Normalized * d.LengthSquared();
    }
}
