namespace Kelvarin.Game.Character;

public sealed partial class CoverAbility
{
    /// <summary>Seconds after leaving cover before it can be taken again.</summary>
    private const float ReentryPause = 0.5f;

    /// <summary>The two hit points of a vertical face lie this close in depth.</summary>
    private const float FaceDepthTolerance = 0.15f;

    /// <summary>The stick must point within 60 degrees of the facing, or rest.</summary>
    private const float StickFacingDot = 0.5f;

    public override bool AbilityCheck() => Time.Now - exitCoverTime > ReentryPause && DetectCover(false, false);

    /// <summary>Looks for a vertical wall straight ahead; with <paramref name="test"/> it changes no cover data.</summary>
    public bool DetectCover(bool inCover, bool test)
    {
        if (myTransform is not { } body || playerController is not { } controller || !controller.isGrounded())
            return false;

        var forward = body.Forward;
        var hasMain = Cast.Ray(body.TransformPoint(new Vector3(0f, lowCoverHeight, -backDist)), forward, out rayhit, rayLength, coverLayer);
        if (!CoverUpAngleCheck(-rayhit.Normal))
            return false;

        var hasLow = Cast.Ray(body.TransformPoint(new Vector3(0f, 0.2f, -backDist)), forward, out var lowHit, rayLength, coverLayer);
        if (!CoverUpAngleCheck(-lowHit.Normal))
            return false;

        if (!test && !StickAllowsCover())
            return false;

        if (!hasMain || !hasLow
            || MathF.Abs(body.InverseTransformPoint(rayhit.Point).Z - body.InverseTransformPoint(lowHit.Point).Z) > FaceDepthTolerance)
        {
            return false;
        }

        foreach (var side in (ReadOnlySpan<float>)[-minimumCoverWidth, minimumCoverWidth])
        {
            if (!Cast.Ray(body.TransformPoint(new Vector3(side, lowCoverHeight, -backDist)), forward, out _, rayLength, coverLayer))
                return false;
        }

        if (!test)
        {
            CoverPoint = (rayhit.Point + rayhit.Normal * coverDistOffset) with { Y = body.Position.Y };
            coverDistancePercent = (rayLength - rayhit.Distance) / rayLength;
        }

        enterDirection = Vector3.SignedAngle(rayhit.Normal, forward, Vector3.Up) < 0f ? 1 : -1;
        return true;
    }

    /// <summary>Whether a "Roll" press now would take cover, leaving the cover data as it is: what the on-screen cue shows.</summary>
    public bool IsCoverOffered() =>
        playerController is { isLocal: true, currentAbilityType: PlayerController.AbilityType.Locomotive } controller
        && (controller.currentAbility?.CanExit(PlayerController.AbilityType.Cover) ?? true)
        && Time.Now - exitCoverTime > ReentryPause && DetectCover(false, test: true) && StickAllowsCover();

    /// <summary>The stick rests, or points within 60 degrees of the facing.</summary>
    private bool StickAllowsCover()
    {
        var (h, v) = (Controls.Axis("Horizontal"), Controls.Axis("Vertical"));
        if ((h, v) == (0f, 0f) || myTransform is not { } body)
            return true;

        var stick = body.Rotation * getInput(h, v);
        return Vector3.Dot(body.Forward.Normalized, stick.Normalized) >= StickFacingDot;
    }

    /// <summary>True for a direction from 80 to 100 degrees off world up: a wall, not a slope.</summary>
    public bool CoverUpAngleCheck(Vector3 forward) => Vector3.Angle(Vector3.Up, forward) is >= 80f and <= 100f;

    /// <summary>The stick in the character's own space, through the camera: x right, z forward.</summary>
    public Vector3 getInput(float x, float y)
    {
        var v = new Vector3(x, y, 0f).ClampLength(1f);
        v = v.Normalized * v.LengthSquared();
        if (Camera.Main?.Transform is not { } camera || myTransform is null)
            return v;

        v = camera.Rotation * v;
        v = Quaternion.FromTo(-camera.Forward, myTransform.Up) * v;
        return myTransform.Rotation.Inverted * v;
    }

    /// <summary>Looking into the wall.</summary>
    public Quaternion GetCoverRotation() => Quaternion.Look(-rayhit.Normal);

    public bool validateHit(Vector3 origin, Vector3 direction) => false;

    public bool checkForNextLedge() => false;

    public void LedgeTransferControl() { }
}
