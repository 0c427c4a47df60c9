namespace Kelvarin.Game.Character;

/// <summary>
/// A ledge to hang from: a thin box on the ledge layer, tagged "Ledge", whose local x runs along it from -0.5 to 0.5 and
/// whose +z points into the wall. Its links to the ledges around it are baked when the level is built.
/// </summary>
public sealed partial class LedgeObject : Component
{
    public const string LedgeTag = "Ledge";

    /// <summary>Farther neighbours are out of reach from a movable ledge.</summary>
    public const float JumpLimit = 2.51f;

    // Keys and clamps give exact zeros and ends that float noise would otherwise push to either side.
    private const float Noise = 1e-4f;

    public LedgeType ledgeType = LedgeType.Default;
    public bool drawDebug;
    public Material? materialToSet;
    public bool isTopLedge;
    public bool canMoveOnLedge = true;
    public bool hasCorners = true;
    public bool hasLeftCornerOut, hasLeftCornerIn, hasRightCornerOut, hasRightCornerIn;
    public CornerNeighbor? leftCornerOut, leftCornerIn, rightCornerOut, rightCornerIn;
    public bool hasPivotLedge;
    public LedgeObject? pivorLedge;
    public bool hasNeighbors;

    /// <summary>How far the neighbour sweep reaches, and what it adds to the ledge's size.</summary>
    public float range = 3f;

    public Vector3 rangeScaleOffset = new(2f, 2f, 0f);
    public List<LedgeNeighbor> allNeighbors = [];
    public int cachedIndex = -1;

    private LayerMask OwnLayer => LayerMask.Of(SceneObject.Layer);

    /// <summary>The nearest point of the ledge, pushed 1.5 m along it by the stick; the depth is kept.</summary>
    public Vector3 clampPosition(Vector3 worldPosition, float xInputDirection, bool clearY_axis)
    {
        var local = Transform.InverseTransformPoint(worldPosition + Transform.Right * (xInputDirection * 1.5f));
        local.X = Scalar.Clamp(local.X, -0.5f, 0.5f);
        if (clearY_axis)
            local.Y = 0f;
        return Transform.TransformPoint(local);
    }

    /// <summary>The neighbour that the stick points at from local x <paramref name="relativePosition"/>, seen by the player.</summary>
    public LedgeObject? getLedgeNeighbor(Vector2 inputDirection, float relativePosition, Transform player)
    {
        var (best, bestScore) = (-1, 0f);
        var input = inputDirection.Normalized;
        var from = canMoveOnLedge ? Transform.TransformPoint(new Vector3(relativePosition, 0f, 0f)) : Transform.Position;
        for (var i = 0; i < allNeighbors.Count; i++)
        {
            var link = allNeighbors[i];
            if (link.neighbor is not { } n || !n || relativePosition < link.range.X - Noise || relativePosition > link.range.Y + Noise)
                continue;

            var to = n.canMoveOnLedge ? n.clampPosition(from, inputDirection.X, true) : n.Transform.Position;
            var d = Flat(player, to) - Flat(player, from);
            if (canMoveOnLedge)
            {
                if (n.canMoveOnLedge ? Sign(d.X) != Sign(inputDirection.X) : IsSet(inputDirection.X) && IsSet(d.X) && Sign(d.X) != Sign(inputDirection.X))
                    continue;

                link.relativeDirection = d;
                if (Vector3.Distance(to, from) >= JumpLimit)
                    continue;
            }
            else if (n.canMoveOnLedge)
            {
                link.relativeDirection = d;
                if (IsSet(d.X) && IsSet(inputDirection.X) && Sign(d.X) != Sign(inputDirection.X))
                    continue;
            }

            var score = Vector2.Dot(input, link.relativeDirection.Normalized);
            if (score > bestScore)
                (best, bestScore) = (i, score);
        }

        cachedIndex = best;
        return best >= 0 ? allNeighbors[best].neighbor : null;
    }

    /// <summary>The suffix whose key points closest to <paramref name="direction"/>, or "" when none is within about 49 degrees.</summary>
    public string GetAngle(IReadOnlyDictionary<Vector2, string> transferPair, Vector2 direction) => Angle(transferPair, direction);

    public static string Angle(IEnumerable<KeyValuePair<Vector2, string>> transferPair, Vector2 direction)
    {
        var (best, bestScore) = ("", 0.65f);
        var towards = direction.Normalized;
        foreach (var (key, value) in transferPair)
        {
            var score = Vector2.Dot(key.Normalized, towards);
            if (score > bestScore)
                (best, bestScore) = (value, score);
        }

        return best;
    }

    public bool hasCornerNeighbor(bool right) => hasCorners && (right
        ? (hasRightCornerIn && rightCornerIn is not null) || (hasRightCornerOut && rightCornerOut is not null)
        : (hasLeftCornerIn && leftCornerIn is not null) || (hasLeftCornerOut && leftCornerOut is not null));

    /// <summary>The asked kind of corner on the asked side when there is one, else the other kind.</summary>
    public CornerNeighbor? GetCornerLedge(bool right, bool cornerIn) => (right, cornerIn) switch
    {
        (true, true) => hasRightCornerIn ? rightCornerIn : rightCornerOut,
        (true, false) => hasRightCornerOut ? rightCornerOut : rightCornerIn,
        (false, true) => hasLeftCornerIn ? leftCornerIn : leftCornerOut,
        (false, false) => hasLeftCornerOut ? leftCornerOut : leftCornerIn,
    };

    public static bool isInDomain(float xPosition, Vector2 range) => range.X <= xPosition && xPosition <= range.Y;

    /// <summary>The direction of the last search's choice, once; a stale choice answers zero.</summary>
    public Vector2 getLedgeDirection(LedgeObject ledge)
    {
        if (cachedIndex >= 0 && cachedIndex < allNeighbors.Count && allNeighbors[cachedIndex].neighbor == ledge)
        {
            var direction = allNeighbors[cachedIndex].relativeDirection;
            cachedIndex = -1;
            return direction;
        }

        Log.Warning("Eeer, whats up Doc");
        return Vector2.Zero;
    }

    private static Vector2 Flat(Transform player, Vector3 point) => player.InverseTransformPoint(point) is var local ? new(local.X, local.Y) : default;

    private static bool IsSet(float value) => MathF.Abs(value) > Noise;

    private static int Sign(float value) => value < -Noise ? -1 : 1;
}
