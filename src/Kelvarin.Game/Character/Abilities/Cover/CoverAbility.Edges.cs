namespace Kelvarin.Game.Character;

// The probes that turn the stick into a step along the wall, and stop it at the wall's ends and at side walls.
public sealed partial class CoverAbility
{
    /// <summary>Within this of zero on the local x axis, the camera looks along the cover.</summary>
    private const float AlongCover = 0.05f;

    /// <summary>Height of the high-wall ray: a wall that it hits cannot be aimed over.</summary>
    private const float HighWallHeight = 1.4f;

    /// <summary>A cover-layer collider this close at the side stops the body.</summary>
    private const float SideWallReach = 0.7f;

    /// <summary>At an end found only by the second probe, the peek point lies this much further out.</summary>
    private const float FarPeek = 1.4f;

    /// <summary>-1, 0 or +1: the step along the cover that the stick's horizontal value asks for.</summary>
    public int getCameraDir(float direction)
    {
        var v = getInput(direction, 0f);
        if (v.X is > -AlongCover and < AlongCover)
            return v.Z > 0.1f ? 1 : v.Z < -0.1f ? -1 : 0;

        return v.X > AlongCover ? 1 : v.X < -AlongCover ? -1 : 0;
    }

    /// <summary>Reads the stick, sets the wanted movement along the wall, handles the buttons; answers the probe's direction.</summary>
    public int UpdateInput(float direction)
    {
        var d = getCameraDir(direction);
        var a = ValidateCover(d);
        var b = ValidateCover(d);

        var v = new Vector3(a, 0f, 0f).ClampLength(1f);
        v = v.Normalized * v.LengthSquared();
        v = GetCoverRotation() * v;
        v = Quaternion.FromTo(rayhit.Normal, Transform.Up) * v;
        if (myTransform is not null)
            v = myTransform.Rotation.Inverted * v;
        desiredMovementDirection = v;
        forwardAmount = desiredMovementDirection.Length();
        ButtonHandler();
        return b;
    }

    /// <summary>The direction in which the body may keep moving, 0 to stop; refreshes the cover position and the peek point.</summary>
    public int ValidateCover(int dir)
    {
        if (myTransform is not { } body)
            return 0;

        if (dir != 0)
            lastDir = dir;

        var atEnd = lastCoverPosition is CoverPosition.LeftEdge or CoverPosition.RightEdge;
        wallBlockCheck = Cast.Ray(body.TransformPoint(new Vector3(0f, HighWallHeight, -0.1f)), body.Forward, out _, 1f,
            coverLayer | blockLayer) && !atEnd;
        if (dir == 0)
        {
            coverPosition = wallBlockCheck ? CoverPosition.Blocked : CoverPosition.Middle;
            if (!atEnd)
                aimCoverPoint = body.Position;
            return 0;
        }

        if (Cast.Ray(body.TransformPoint(new Vector3(0f, 0.5f, -0.1f)), body.Right * dir, out _, SideWallReach, coverLayer))
        {
            coverPosition = lastCoverPosition = dir > 0 ? CoverPosition.RightBlock : CoverPosition.LeftBlock;
            return 0;
        }

        var inward = GetCoverRotation();
        var side = dir > 0 ? 1f : -1f;
        var answer = dir;
        float peek;
        coverPosition = getCoverPosition(body.Position + inward * new Vector3(side * movementCoverWidth, lowCoverHeight, -0.5f),
            -rayhit.Normal, 1f, coverLayer, dir);
        if (coverPosition != CoverPosition.Middle)
        {
            wallBlockCheck = false;
            lastCoverPosition = coverPosition;
            answer = 0;
            peek = dir;
        }
        else if (getCoverPosition(body.Position + inward * new Vector3(side * aimMovementCoverWidth, lowCoverHeight, -0.5f),
                     -rayhit.Normal, 1f, coverLayer, dir) is not CoverPosition.Middle and var far)
        {
            lastCoverPosition = far;
            wallBlockCheck = false;
            peek = dir * FarPeek;
        }
        else
        {
            lastCoverPosition = coverPosition;
            peek = 0f;
        }

        aimCoverPoint = body.Position + body.Right * peek * coverAimDistance;
        return answer;
    }

    /// <summary><see cref="CoverPosition.Middle"/> while cover goes on at the origin, else the edge on the side of <paramref name="dir"/>.</summary>
    public CoverPosition getCoverPosition(Vector3 origin, Vector3 direction, float length, LayerMask layer, int dir)
    {
        if (Cast.Ray(origin, direction, out _, length, coverLayer))
            return CoverPosition.Middle;

        var radius = (playerController?.getCharacterController()?.Radius ?? 0.22f) / 2f;
        if (Cast.Sphere(origin, radius, -rayhit.Normal, out _, 0.85f, coverLayer))
            return CoverPosition.Middle;

        return dir > 0 ? CoverPosition.RightEdge : CoverPosition.LeftEdge;
    }
}
