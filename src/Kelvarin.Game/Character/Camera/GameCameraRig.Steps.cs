namespace Kelvarin.Game.Character;

public sealed partial class GameCameraRig
{
    private const float FullTurn = MathF.PI * 2f;

    private void ControlSteps()
    {
        Bob();
        ApplyKick();
        Follow();
        PlaceAimTarget();
        Look();
    }

    private void Bob()
    {
        if (rotationalPivot is null || !isActive)
            return;

        var (vertical, horizontal) = (Controls.Axis("Vertical"), Controls.Axis("Horizontal"));
        var wave = 0f;
        ref var timer = ref bobSettings.timer;
        if (vertical != 0f || horizontal != 0f)
        {
            wave = MathF.Sin(timer);
            timer += bobSettings.bobbingSpeed;
            if (timer > FullTurn)
                timer -= FullTurn;
        }
        else
        {
            timer = 0f;
        }

        var lean = Scalar.Clamp01(MathF.Abs(vertical) + MathF.Abs(horizontal));
        var roll = bobSettings.midpoint + wave * bobSettings.bobbingAmount * lean;
        var angles = rotationalPivot.LocalEulerAngles;
        rotationalPivot.LocalEulerAngles = angles with { Z = roll };
    }

    private void ApplyKick()
    {
        if (mainCamT is null)
            return;

        var pitch = Scalar.LerpAngle(mainCamT.LocalEulerAngles.X, kickCount, Time.Delta * kickSettings.cameraAxisLerpSpeed);
        mainCamT.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }

    private void Follow()
    {
        if (target)
            Transform.Position = Transform.Position.LerpTo(target.Position, Smoothing(movement.movementLerpSpeed, Time.Delta));
    }

    private void PlaceAimTarget()
    {
        if (aimTarget is null)
            return;

        if (hitCollisionEnabled && raycastAim && hitPositionTransform is not null && mainCamT is not null
            && Cast.Ray(hitPositionTransform.Position, mainCamT.Forward, out var hit, AimRange, hitLayer))
        {
            aimTarget.Position = aimTarget.Position.LerpTo(hit.Point, Time.Delta * 10f);
            return;
        }

        aimTarget.LocalPosition = new Vector3(0f, 0f, 20f);
    }

    private void Look()
    {
        if (rotationalPivot is null || !isActive)
            return;

        newX = Scalar.Repeat(newX + Controls.Axis("Mouse X") * sensitivity, 360f);
        var pitch = newY - Controls.Axis("Mouse Y") * sensitivity - kickAmount;
        newY = Scalar.Clamp(pitch, cameraSettings.minClampAngle, cameraSettings.maxClampAngle);
        var roll = rotationalPivot.LocalEulerAngles.Z;

        // At half the display's rate the turn is tuned per physics step.
        var step = GraphicsQuality.Current.VSyncCount == 2 ? Time.PhysicsStep : Time.Delta;
        var turn = Smoothing(cameraSettings.rotationSpeed, step);
        rotationalPivot.LocalRotation = rotationalPivot.LocalRotation.LerpTo(Quaternion.Euler(newY, newX, roll), turn).Normalized;
    }

    /// <summary>Pulls the camera in before a wall behind it, and otherwise eases it out to its offset.</summary>
    private void CameraPositionStep()
    {
        if (rotationalPivot is null || mainCamT is null)
            return;

        pulledInTo = float.PositiveInfinity;

        // It eases out even while pulled in: a camera held on a line into a wall would stay there, inside the body, even when
        // the offset has moved to the open side, as at the start of a run along the wall it had been swung towards.
        var before = mainCamT.LocalPosition;
        var ease = Time.Delta * movement.currentOffsetLerpSpeed;
        mainCamT.LocalPosition = before.LerpTo(cameraSettings.currentOffset, ease);
        if (usingScope || !localHitCollisionEnabled)
            return;

        var pivot = rotationalPivot.Position;
        var direction = mainCamT.Position - pivot;
        var reach = float.PositiveInfinity;
        if (Cast.Sphere(pivot + Vector3.Up * WallCheckRise, cameraSettings.maxCheckDist, direction, out var hit,
            MathF.Abs(cameraSettings.currentOffset.Z), WallLayers))
        {
            reach = hit.Distance;
        }

        // A block just behind the body whose top is between the head and the raised check: the check passes over it, and the
        // camera would rest on its far side with the block hiding the body. The line from the head finds its face. Only then, so
        // that where the camera sits in fights, by walls and containers the raised check does find, stays as it was.
        if (Cast.Ray(pivot, direction, out var face, direction.Length(), WallLayers) && MathF.Abs(face.Normal.Y) < FaceSlope
            && face.Distance < reach && TopUnderRaisedCheck(face) && PastFarSide(pivot + direction, face))
        {
            reach = face.Distance;
        }

        // The raised check passes over the top of a wall about head high: one that the body has just climbed over and is
        // dropping behind, or one that its back is against. The camera would look at the wall with only the head in sight
        // over it, or be held by the head's line grazing the top; a line from the chest finds the wall, and the camera comes
        // in over its top while the body drops, or stays on the body's side, eased, since the lens is not in the wall.
        // Outside a vault only a wall that near: for one further off, the camera would come close up to the head, and a
        // body strafing past such blocks would go in and out of first person. Not a low block that the body stands just
        // beyond: the line only grazes its top, or meets its far face when the view is a little up, and the head is in
        // sight over it. As far as the offset reaches, not only to where the camera is: a camera pulled in short of the
        // wall would otherwise lose it, ease out, find it again and pull in, for ever.
        var chest = pivot + Vector3.Down * ChestDrop;
        var sightLength = MathF.Max(direction.Length(), cameraSettings.currentOffset.Length());
        var bySight = Cast.Ray(chest, direction, out var sight, sightLength, WallLayers) && (useLerp || sight.Distance < BackAgainst)
            && sight.Distance < reach && StandsAboveChest(sight, chest);
        if (bySight)
            reach = sight.Distance;

        var clear = ReachInSightOfKnees(pivot, direction);
        if (float.IsPositiveInfinity(reach) && float.IsPositiveInfinity(clear))
            return;

        var distance = MathF.Min(MathF.Max(reach - WallGap, 0f), clear);
        pulledInTo = distance;
        var pulledIn = pivot + direction.Normalized * distance;
        if (BehindAlongSideWall(pivot) is { } behind && Vector3.Distance(behind, pivot) > distance && mainCamT.Parent is { } holder)
        {
            // Eased, unless the way there passes through the wall.
            pulledInTo = Vector3.Distance(behind, pivot);
            mainCamT.LocalPosition = before.LerpTo(holder.InverseTransformPoint(behind), 1f - MathF.Exp(-Time.Delta / PullInEase));
            if (Overlap.Sphere(mainCamT.Position, cameraSettings.maxCheckDist, WallLayers, lensContacts) is not [])
                mainCamT.Position = behind;
            return;
        }

        if (!(useLerp || clear < reach || bySight) || mainCamT.Parent is not { } parent)
        {
            mainCamT.Position = pulledIn;
            return;
        }

        // Eased from where it was, in the pivot's frame, so that it neither lags a falling body nor settles short of the
        // wall, which would leave a last snap for when the easing ends.
        var target = parent.InverseTransformPoint(pulledIn);
        mainCamT.LocalPosition = before.LerpTo(target, 1f - MathF.Exp(-Time.Delta / PullInEase));
    }

    /// <summary>
    /// How far out along the line to the camera the body's knees stay in sight. A camera easing out over the top of a block that
    /// the body has just vaulted comes to rest just above it, and the block's far edge then hides the body's legs.
    /// Only an edge near the lens counts, and only while the camera would stay well out from the head: the camera comes in
    /// just past the edge, instead of close up to the body.
    /// </summary>
    private float ReachInSightOfKnees(Vector3 pivot, Vector3 direction)
    {
        // From where the offset would put the lens, so that the answer holds while the camera eases in.
        var knees = pivot + Vector3.Down * KneesDrop;
        var lens = mainCamT!.Parent is { } parent ? parent.TransformPoint(cameraSettings.currentOffset) : mainCamT.Position;
        var toLens = lens - knees;
        if (!Cast.Ray(knees, toLens, out var edge, toLens.Length(), WallLayers) || toLens.Length() - edge.Distance > EdgeNearLens)
            return float.PositiveInfinity;

        var along = Vector3.Dot(edge.Point - pivot, direction.Normalized) - EdgeClearance;
        return along < NearestFraming ? float.PositiveInfinity : along;
    }

    /// <summary>
    /// Where the camera goes when a wall at the shoulder's side, not behind, would pull it in along its slanted line, right into
    /// the head while the body slides along the far wall after a jump across: kept off that wall and back behind the body.
    /// None without such a wall, or where that place too is close to the head or in a solid.
    /// </summary>
    private Vector3? BehindAlongSideWall(Vector3 pivot)
    {
        if (mainCamT!.Parent is not { } parent)
            return null;

        var offset = cameraSettings.currentOffset;
        var shoulder = parent.TransformPoint(offset with { Z = 0f });
        var side = shoulder - pivot;
        if (!Cast.Sphere(pivot, cameraSettings.maxCheckDist, side, out var wall, side.Length() + WallGap, WallLayers))
            return null;

        shoulder = pivot + side.Normalized * MathF.Max(wall.Distance - WallGap, 0f);

        var boom = parent.TransformPoint(offset) - parent.TransformPoint(offset with { Z = 0f });
        var length = boom.Length();
        if (Cast.Sphere(shoulder, cameraSettings.maxCheckDist, boom, out var back, length, WallLayers))
            length = back.Distance - WallGap;

        var lens = shoulder + boom.Normalized * length;
        return length < NearestFraming || Overlap.Sphere(lens, cameraSettings.maxCheckDist, WallLayers, lensContacts) is not []
            ? null
            : lens;
    }

    /// <summary>
    /// Whether the face hit on the line from the head belongs to something whose top the raised check passed over: a ray down
    /// just inside the face, from the raised check's height, finds that top. A taller wall holds the ray's start, and a cast
    /// ignores what it starts inside.
    /// </summary>
    private bool TopUnderRaisedCheck(CastHit face)
    {
        var above = WallCheckRise + cameraSettings.maxCheckDist;
        var start = face.Point - face.Normal * TopProbeDepth + Vector3.Up * above;
        return Cast.Ray(start, Vector3.Down, out var top, above, WallLayers) && top.Normal.Y > FaceSlope;
    }

    /// <summary>
    /// Whether what the line from the chest met stands higher than the chest, rather than being a block that the head looks
    /// over: just inside its face, a little above the chest, is solid.
    /// </summary>
    private bool StandsAboveChest(CastHit sight, Vector3 chest)
    {
        var inside = sight.Point - sight.Normal * TopProbeDepth;
        var above = inside with { Y = MathF.Max(inside.Y, chest.Y + ChestClearance) };
        return Overlap.Sphere(above, TopProbeDepth / 2, WallLayers, lensContacts) is not [];
    }

    /// <summary>
    /// Whether the camera has come out on the far side of what the face belongs to, rather than just into it: the line back
    /// from the camera meets the far face. A camera only just inside a wall is the lens check's to put right.
    /// </summary>
    private bool PastFarSide(Vector3 lens, CastHit face)
    {
        var back = face.Point - lens;
        return back.Length() > WallGap && Cast.Ray(lens, back, out _, back.Length(), WallLayers);
    }

    /// <summary>A per-frame factor for a speed that is tuned as a share per thirtieth of a second.</summary>
    private static float Smoothing(float speed, float delta) => 1f - MathF.Pow(1f - speed, delta * 30f);
}
