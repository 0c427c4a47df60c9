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

    /// <summary>
    /// Eases the wanted place to the offset and puts the lens as far along the way to it as the level leaves room for. The lens
    /// is a sphere round the near plane's corners, swept from the pivot out to the shoulder and from there back along the boom,
    /// so that a wall behind brings it in to the shoulder's side of the head, not into it, and nothing ever stands between it
    /// and the pivot. It comes in at once and eases back out.
    /// </summary>
    private void CameraPositionStep()
    {
        if (rotationalPivot is null || mainCamT?.Parent is not { } mount)
            return;

        wantedOffset ??= mainCamT.LocalPosition;
        var offset = wantedOffset.Value.LerpTo(cameraSettings.currentOffset, Time.Delta * movement.currentOffsetLerpSpeed);
        wantedOffset = offset;
        if (usingScope || !localHitCollisionEnabled)
        {
            (mainCamT.LocalPosition, shoulderShortfall, boomShortfall) = (offset, 0f, 0f);
            return;
        }

        var ease = useLerp ? VaultPullOutEase : PullOutEase;

        var pivot = rotationalPivot.Position;
        var radius = LensRadius;

        // A pivot in a solid, as a head that passes a ledge's top, would start the sweep inside it, which a cast does not see:
        // it then starts at the chest, which the body's own collider keeps clear, and comes up as far as it can.
        var start = pivot;
        if (Overlap.Sphere(pivot, radius, WallLayers, lensContacts) is not [])
        {
            var chest = pivot + Vector3.Down * ChestDrop;
            var up = 0f;
            start = Sweep(chest, pivot, radius, ref up, 0f);
        }

        var shoulder = Sweep(start, mount.TransformPoint(offset with { X = offset.X * ChooseSide(start, offset, radius), Z = 0f }), radius,
            ref shoulderShortfall, ease);
        var boom = mount.TransformPoint(offset) - mount.TransformPoint(offset with { Z = 0f });
        var lens = Sweep(shoulder, shoulder + boom, radius, ref boomShortfall, ease);

        // The way out by the shoulder can turn round a corner that then stands between the lens and the body: the boom comes
        // in until the head and the chest are in sight again, or right in to the shoulder.
        var length = boom.Length();
        if (length > 0f && !InSight(lens, pivot))
        {
            var (seen, hidden) = (0f, 1f - boomShortfall / length);
            for (var halving = 0; halving < SightSteps; halving++)
            {
                var middle = (seen + hidden) / 2f;
                if (InSight(shoulder + boom * middle, pivot))
                    seen = middle;
                else
                    hidden = middle;
            }

            boomShortfall = length * (1f - seen);
            lens = shoulder + boom * seen;
        }

        mainCamT.Position = lens;
    }

    /// <summary>Whether nothing of the level stands between the lens and the head, nor between the lens and the chest.</summary>
    private bool InSight(Vector3 lens, Vector3 pivot)
    {
        foreach (var part in (ReadOnlySpan<Vector3>)[pivot, pivot + Vector3.Down * ChestDrop])
        {
            var toPart = part - lens;
            if (Cast.Ray(lens, toPart, out _, toPart.Length(), WallLayers))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Which way the camera hangs: 1 over the shoulder asked for, -1 over the other. A wall at the shoulder asked for that
    /// leaves the lens no room beside the head sends it over the other while that one is clear; it comes back once the wall
    /// leaves the whole way to its own shoulder free, as the body turns away or moves off. It goes across at once, as far out
    /// as it was, since easing across would pass through the head.
    /// </summary>
    private float ChooseSide(Vector3 start, Vector3 offset, float radius)
    {
        if (offset.X != 0f && rotationalPivot is not null && mainCamT?.Parent is { } mount)
        {
            var own = mount.TransformPoint(offset with { Z = 0f }) - start;
            var free = Cast.Sphere(start, radius, own, out var wall, own.Length() + LensSkin, WallLayers) ? wall.Distance - LensSkin : own.Length();
            if (!otherShoulder && free < BesideHead)
            {
                var other = mount.TransformPoint(offset with { X = -offset.X, Z = 0f }) - start;
                otherShoulder = !Cast.Sphere(start, radius, other, out var across, other.Length() + LensSkin, WallLayers)
                    || across.Distance - LensSkin > BesideHead + free;
            }
            else if (otherShoulder && free >= own.Length())
            {
                otherShoulder = false;
            }
        }

        return otherShoulder ? -1f : 1f;
    }

    /// <summary>
    /// How far the lens sphere gets from one point towards another: up to the first wall at once, and back out eased by the
    /// time given, through the shortfall that it keeps. The shortfall eases rather than the reach, so that a leg whose length
    /// changes in the open is followed exactly.
    /// </summary>
    private Vector3 Sweep(Vector3 from, Vector3 to, float radius, ref float shortfall, float ease)
    {
        var along = to - from;
        var length = along.Length();
        var free = length;
        if (length > 0f && Cast.Sphere(from, radius, along, out var hit, length + LensSkin, WallLayers))
            free = Scalar.Clamp(hit.Distance - LensSkin, 0f, length);

        shortfall = MathF.Max(length - free, ease > 0f ? shortfall * MathF.Exp(-Time.Delta / ease) : 0f);
        return length > 0f ? from + along * (MathF.Max(length - shortfall, 0f) / length) : from;
    }

    /// <summary>
    /// The lens sphere's radius: as far as the near plane's corners reach from the camera's point, so that no corner of the
    /// picture cuts into a wall, and never less than the wall check's own radius.
    /// </summary>
    private float LensRadius
    {
        get
        {
            if (!mainCamera)
                return cameraSettings.maxCheckDist;

            var tan = MathF.Tan(float.DegreesToRadians(mainCamera.FieldOfView) / 2f);
            var aspect = float.IsFinite(mainCamera.Aspect) ? Scalar.Clamp(mainCamera.Aspect, 1f, WidestAspect) : WidestAspect;
            var corner = mainCamera.NearClip * MathF.Sqrt(1f + tan * tan * (1f + aspect * aspect));
            return MathF.Max(cameraSettings.maxCheckDist, corner + LensSkin);
        }
    }

    /// <summary>A per-frame factor for a speed that is tuned as a share per thirtieth of a second.</summary>
    private static float Smoothing(float speed, float delta) => 1f - MathF.Pow(1f - speed, delta * 30f);
}
