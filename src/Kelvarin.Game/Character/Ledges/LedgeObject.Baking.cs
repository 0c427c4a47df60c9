namespace Kelvarin.Game.Character;

// Links between ledges, found once the level's colliders exist; nothing casts at run time.
public sealed partial class LedgeObject
{
    private const float CornerRay = 0.65f;

    /// <summary>Every ledge within the sweep out on the hanging side that faces within 60 degrees of this one.</summary>
    public void FindLedge()
    {
        var position = Transform.Position;
        var (forward, rotation) = (Transform.Forward, Transform.Rotation);
        var hits = Cast.BoxAll(position - forward * 2f, (Transform.Scale + rangeScaleOffset) / 2f, rotation, forward, range, OwnLayer);
        if (hits.Count > 0)
            allNeighbors = [];

        // The measuring frame stands at this ledge, facing along it, at unit scale.
        var frame = Quaternion.Look(forward).Inverted;
        Vector2 Measure(Vector3 point) => frame * (point - position) is var local ? new(local.X, local.Y) : default;
        foreach (var hit in hits)
        {
            if (hit.Transform == Transform || Vector3.Angle(hit.Transform.Forward, forward) > 60f || hit.SceneObject.Get<LedgeObject>() is not { } other)
                continue;

            var d = other.canMoveOnLedge
                ? Measure(new Vector3(hit.Point.X, hit.Point.Y, 0f)) - Measure(new Vector3(position.X, position.Y, 0f))
                : Measure(other.Transform.Position) - Measure(position);
            allNeighbors.Add(new LedgeNeighbor { neighbor = other, relativeDirection = d.Normalized });
        }

        if (allNeighbors.Count > 0)
            hasNeighbors = true;
    }

    /// <summary>Outer corners by rays from beyond each end back along the ledge; inner ones by rays from the middle outwards.</summary>
    public void FindConers()
    {
        var (position, forward, right) = (Transform.Position, Transform.Forward, Transform.Right);
        var half = Transform.Scale.X / 2f;
        hasRightCornerOut = Corner(position + right * (half + 0.4f) + forward * 0.3f, -right, ref rightCornerOut);
        hasLeftCornerOut = Corner(position - right * (half + 0.4f) + forward * 0.3f, right, ref leftCornerOut);
        hasRightCornerIn = Corner(position - forward * 0.3f, right, ref rightCornerIn);
        hasLeftCornerIn = Corner(position - forward * 0.3f, -right, ref leftCornerIn);
        if (hasPivotLedge && !pivorLedge)
            hasPivotLedge = false;
        hasCorners = hasRightCornerOut || hasLeftCornerOut || hasRightCornerIn || hasLeftCornerIn;
    }

    private bool Corner(Vector3 origin, Vector3 direction, ref CornerNeighbor? link)
    {
        if (!Cast.Ray(origin, direction, out var hit, CornerRay, OwnLayer) || hit.Transform == Transform
            || Vector3.Angle(hit.Transform.Forward, Transform.Forward) >= 150f)
        {
            link = null;
            return false;
        }

        if (hit.SceneObject.Get<LedgeObject>() is not { } corner)
        {
            Log.Warning($"No corner ledge on {hit.SceneObject.Name}");
            link = null;
            return false;
        }

        link ??= new CornerNeighbor();
        (link.corner, link.cornerPosition) = (corner, hit.Point);
        return true;
    }

    /// <summary>The ledge on the far side of a thin wall, for turning round. Meeting only this ledge's own collider is no link.</summary>
    public void FindPivot()
    {
        var hit = Cast.Ray(Transform.TransformPoint(new Vector3(0f, 0f, 1.25f)), -Transform.Forward, out var pivot, 2f, OwnLayer);
        pivorLedge = hit && pivot.Transform != Transform ? pivot.SceneObject.Get<LedgeObject>() : null;
        hasPivotLedge = pivorLedge is not null;
    }

    public void ClearLedgeNeigbors()
    {
        if (ledgeType == LedgeType.AirLedge)
            return;

        (hasCorners, hasLeftCornerOut, hasLeftCornerIn, hasRightCornerOut, hasRightCornerIn) = (false, false, false, false, false);
        (leftCornerOut, leftCornerIn, rightCornerOut, rightCornerIn) = (null, null, null, null);
        hasNeighbors = false;
        allNeighbors.Clear();
    }

    public void HideLedgeMesh()
    {
        if (FirstMesh() is not { } mesh)
            return;

        mesh.SceneObject.SetActive(false);
        mesh.Enabled = false;
    }

    /// <summary>Enables the renderer only; the child stays as it is.</summary>
    public void ShowLedgeMesh() => FirstMesh()?.Enabled = true;

    public void SetLedgeMeshMaterial()
    {
        if (materialToSet is { } material && FirstMesh() is { } mesh)
            mesh.Material = material;
    }

    private MeshRenderer? FirstMesh() => Transform.Children is [var first, ..] ? first.SceneObject.Get<MeshRenderer>() : null;
}
