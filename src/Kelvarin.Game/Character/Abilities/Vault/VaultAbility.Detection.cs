namespace Kelvarin.Game.Character;

// Finding an obstacle in front, and a ledge to land on from the air.
public sealed partial class VaultAbility
{
    /// <summary>Local, each frame while inactive: catches a ledge met in the air.</summary>
    public override void AbilityChecker()
    {
        if (playerController is not { } controller || currentAbility == PlayerController.AbilityType.Climb
            || previousAbility == PlayerController.AbilityType.Cover || controller.isGrounded() || controller.getAirVelocity() >= 3.5f)
        {
            return;
        }

        if (Time.Now - lastLedgelandTime > 1f && inCorrectLedgeLandState()
            && (currentLandLedgeType != LandLedgeType.None || DetectObjectQuick()) && DetectObject(false, true, 0.65f))
        {
            controller.SetAbility(PlayerController.AbilityType.Vault, true);
            return;
        }

        currentLandLedgeType = LandLedgeType.None;
    }

    /// <summary>From locomotion, or from a wall run once the body has left the wall.</summary>
    public bool inCorrectLedgeLandState() => currentAbility switch
    {
        PlayerController.AbilityType.Locomotive => true,
        PlayerController.AbilityType.WallRun => playerController?.GetAbility(PlayerController.AbilityType.WallRun) is WallRunAbility
        {
            wallRunState: not WallRunAbility.WallRunStates.WallRun,
        },
        _ => false,
    };

    /// <summary>Rays ahead at two heights: a ledge is where the low one hits and the high one does not.</summary>
    public bool DetectObjectQuick()
    {
        if (myTransform is null || playerController is null)
            return false;

        var values = ledgeLandDetectorValues;
        var vertical = playerController.getAirVelocity();
        if (vertical is > -6f and < 3f && !Ahead(values.softLandHighHeight, 0.55f) && Ahead(values.softLandLowHeight, 0.55f)
            && !Ahead(values.softLandHighHeight + 0.2f, 2f))
        {
            currentLandLedgeType = LandLedgeType.SoftLand;
            return true;
        }

        // A hit far up is a wall, not a ledge.
        if (Ahead(values.hardLandHighHeight, 2f))
            return false;

        if (Ahead(values.hardLandLowHeight, 0.65f) && !Ahead(values.hardLandHighHeight, 0.65f))
        {
            currentLandLedgeType = LandLedgeType.HardLand;
            return true;
        }

        currentLandLedgeType = LandLedgeType.None;
        return false;
    }

    /// <param name="test">Not used: every caller passes false.</param>
    public bool DetectObject(bool test, bool needGround, float hardSetDistance)
    {
        if (myTransform is null || playerController is null)
            return false;

        if (!playerController.isGrounded() && !needGround && currentAbility != PlayerController.AbilityType.Climb)
            return false;

        var rotation = myTransform.Rotation;
        var centre = myTransform.Position + rotation * boxOffset;
        var reach = hardSetDistance > 0f ? hardSetDistance : rayDistance;
        if (!Cast.Box(centre, boxScale, rotation, myTransform.Forward, out var hit, reach, VaultableLayer))
            return false;

        // A box meeting the obstacle's corner reports its own face as the normal; a ray from the body to that point finds
        // the obstacle's.
        var from = myTransform.Position with { Y = hit.Point.Y };
        var toward = (hit.Point - from).Flat;
        if (!Cast.Ray(from, toward, out var surface, toward.Length() + 0.1f, VaultableLayer))
            return false;

        // The clips cross an obstacle square on; taken aslant they would carry the body through its far corner or end.
        var face = (-surface.Normal).Flat;
        if (face.LengthSquared() < 0.25f || Vector3.Angle(myTransform.Forward.Flat, face) > MaxSquaringAngle)
            return false;

        distanceToLedge = hit.Distance;
        squaredRotation = Quaternion.Look(face.Normalized);

        // The body crosses square on from where it stands, so the obstacle is measured on that line and not where an aslant
        // cast first touched it: near a corner that point can lie off the body's path, over a shallower part or none.
        if (!Cast.Ray(from, face, out var crossing, reach + 0.5f, VaultableLayer) || crossing.Collider != surface.Collider)
            return false;

        return EvaluateObstacle(depthSpace, hit with { Point = crossing.Point }, depthLandSpace, obstructionRayLenght, needGround, squaredRotation);
    }

    /// <summary>Finds the obstacle's top, its class and where the body will land; false when it cannot be crossed.</summary>
    public bool EvaluateObstacle(float depth, CastHit hit, float _depthLandSpace, float _obstructionRayLenght, bool needGround) =>
        EvaluateObstacle(depth, hit, _depthLandSpace, _obstructionRayLenght, needGround, myTransform!.Rotation);

    private bool EvaluateObstacle(float depth, CastHit hit, float _depthLandSpace, float _obstructionRayLenght, bool needGround,
        Quaternion rotation)
    {
        var body = myTransform!;
        var (position, forward) = (body.Position, rotation * Vector3.Forward);
        var radius = playerController?.getCharacterController()?.Radius ?? 0.22f;
        var basePoint = new Vector3(hit.Point.X, position.Y + 0.15f, hit.Point.Z);

        if (!Cast.Sphere(basePoint + Vector3.Up * topRayOffset + forward * 0.15f, radius / 2f, Vector3.Down, out rayhit, topRayOffset + 0.5f,
                VaultableLayer)
            && !Cast.Sphere(basePoint + Vector3.Up * 2f + forward * 0.15f, radius / 1.5f, Vector3.Down, out rayhit, 2.5f, VaultableLayer))
        {
            return false;
        }

        var onTop = Cast.Ray(rayhit.Point + Vector3.Up * 0.15f - forward, forward, out _, _obstructionRayLenght, VaultableLayer);
        var overhead = Cast.Ray(position + Vector3.Up * 1.5f, Vector3.Up, out _, obstructionRayLenght * 1.5f, CollisionLayer);
        var clear = !onTop && !overhead;
        if (clear)
            vaultObjectType = Cast.Ray(rayhit.Point, Vector3.Up, out _, windowHeight, CollisionLayer) ? VaultObjectType.Window : VaultObjectType.Default;

        objHeight = rayhit.Point.Y - position.Y;
        var heightFree = currentLandLedgeType != LandLedgeType.None || currentAbility == PlayerController.AbilityType.Climb;
        if (!clear || (!heightFree && !inRage(objHeight, objectRange)))
        {
            currentType = VaultType.None;
            return false;
        }

        var type = getVaultType(objHeight);
        ledgePoint = rayhit.Point;
        ledgeForward = -hit.Normal;
        ledgeGO?.SetPose(ledgePoint, Quaternion.Look(ledgeForward));

        var beyond = ledgePoint + rotation * new Vector3(0f, 1f, needGround ? depth - 0.3f : depth);
        if (Cast.Ray(beyond, Vector3.Down, out depthHit, 1.35f, VaultableLayer))
        {
            landPoint = depthHit.Point;
            landGO?.Position = landPoint;
            landMatch = true;
            type += 1;
        }
        else if (needGround)
        {
            return false;
        }
        else
        {
            landMatch = Cast.Ray(ledgePoint + rotation * new Vector3(0f, 0.35f, _depthLandSpace), Vector3.Down, out depthHit, 3f, CollisionLayer)
                && ClearOfTheFarFace(forward, radius);
            if (landMatch)
            {
                landPoint = depthHit.Point;
                landGO?.Position = landPoint;
            }
        }

        // The clip carries the body with its controller off, so nothing would stop it at the level's invisible rim.
        var travel = landMatch && (int)type % 2 == 1 ? Vector3.Distance(ledgePoint.Flat, landPoint.Flat) + RimMargin : _depthLandSpace + RimMargin;
        if (Cast.Ray(ledgePoint + Vector3.Up * 0.35f, forward, out _, travel, Rim))
        {
            currentType = VaultType.None;
            return false;
        }

        currentType = type;
        networkData.currentLandLedgeType = (byte)currentLandLedgeType;
        networkData.currentType = (byte)currentType;
        networkData.ledgePoint = new Vector3Serializer(ledgePoint);
        networkData.landPoint = new Vector3Serializer(landMatch ? landPoint : NoLandPoint);
        return true;
    }

    /// <summary>
    /// Moves the landing found past an obstacle out until the body standing there is clear of the obstacle's far face: over a
    /// block nearly as deep as the probe reaches, the landing lies just past that face and the clip would end in the block.
    /// </summary>
    private bool ClearOfTheFarFace(Vector3 forward, float radius)
    {
        var clearance = radius + FarFaceGap;
        var feet = depthHit.Point + Vector3.Up * MathF.Min(0.3f, (ledgePoint.Y - depthHit.Point.Y) / 2f);
        if (!Cast.Ray(feet, -forward, out var face, clearance, VaultableLayer))
            return true;

        var beyond = depthHit.Point + forward * (clearance - face.Distance) + Vector3.Up * 0.35f;
        return Cast.Ray(beyond, Vector3.Down, out depthHit, 3f, CollisionLayer);
    }

    /// <summary>Room left between the body and an obstacle's far face when it lands.</summary>
    private const float FarFaceGap = 0.15f;

    /// <summary>The level's invisible walls, which no move may carry a body through.</summary>
    private static readonly LayerMask Rim = LayerMask.Of(Layers.Boundary);

    /// <summary>How far past its landing point, or past the landing probe when it crosses over, a clip may carry the body.</summary>
    private const float RimMargin = 1f;

    /// <summary>Degrees off square beyond which an obstacle is walked along rather than crossed.</summary>
    private const float MaxSquaringAngle = 50f;

    /// <summary>The heading square to the obstacle last found, which the body turns to as the move starts.</summary>
    private Quaternion squaredRotation = Quaternion.Identity;

    private bool Ahead(float height, float reach) =>
        Cast.Ray(myTransform!.Position + Vector3.Up * height, myTransform.Forward, out _, reach, VaultableLayer);
}
