namespace Kelvarin.Game.Character;

/// <summary>
/// Rides the current ledge while the body climbs: it sits on the ledge's centre line, its body navigator marks where the
/// root hangs, and it places the two hand targets each frame.
/// </summary>
public sealed partial class LedgeNavigator : Component
{
    public bool isActive;
    public Transform? rightHandIK, lefttHandIk, rightFootIK, lefttFootIk;
    public ledgeIKOffset rightHandOffset = new(), leftHandOffset = new();
    public required Transform bodyNavigator;
    public Vector3 startScale;

    public Transform myTransform => Transform;

    /// <summary>A ledge's length runs over its local x from minus this to this, whatever its size.</summary>
    private const float HalfLength = 0.5f;

    /// <summary>Whether the parent is a ledge, looked up once per parent rather than every frame.</summary>
    private bool onLedge;

    protected override void Start() => startScale = Transform.Scale;

    /// <summary>Both keep their world place; the navigator lies along the ledge.</summary>
    public void SetParent(Transform? newParent)
    {
        Transform.SetParent(newParent);
        bodyNavigator.SetParent(newParent);
        onLedge = newParent?.SceneObject.Get<LedgeObject>() is not null;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        bodyNavigator.Position = position;
    }

    /// <summary>The hang point below and out from the ledge line, at the navigator's place along it.</summary>
    public void SetOffsetLedgeNavigator(float yOfffset, float zOffset)
    {
        bodyNavigator.LocalPosition = bodyNavigator.LocalPosition with { Y = yOfffset, Z = zOffset };
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, 0f, 0f);
    }

    public void SetOffsetLedgeNavigator(float xOffset, float yOfffset, float zOffset)
    {
        bodyNavigator.LocalPosition = new Vector3(xOffset, yOfffset, zOffset);
        Transform.LocalPosition = new Vector3(xOffset, 0f, 0f);
    }

    public void SetEuler(Vector3 value)
    {
        Transform.Rotation = Quaternion.Euler(value);
        bodyNavigator.Rotation = Quaternion.Euler(value);
    }

    public void SetLocalEuler(Vector3 value)
    {
        Transform.LocalRotation = Quaternion.Euler(value);
        bodyNavigator.LocalRotation = Quaternion.Euler(value);
    }

    public void SetActive(bool active) => isActive = active;

    protected override void Update()
    {
        if (!isActive)
            return;

        Place(lefttHandIk, leftHandOffset);
        Place(rightHandIK, rightHandOffset);
    }

    private void Place(Transform? target, ledgeIKOffset offset)
    {
        if (target is null)
            return;

        if (Transform.LocalRotation != Quaternion.Identity)
            Transform.LocalRotation = Quaternion.Identity;
        var rotation = Transform.Rotation;
        var grip = OnLedge(Transform.Position + rotation * offset.position);
        target.SetPose(grip, rotation * Quaternion.Look(Transform.LocalEulerAngles + offset.eulerAngles));
    }

    /// <summary>
    /// The hang point may lie at the very end of a ledge, after a grab or a jump that reached it there: the outer hand then
    /// holds on at the end, a little nearer the other, instead of gripping the air beyond it.
    /// </summary>
    private Vector3 OnLedge(Vector3 grip)
    {
        if (!onLedge || Transform.Parent is not { } ledge)
            return grip;

        var along = ledge.InverseTransformPoint(grip);
        return MathF.Abs(along.X) <= HalfLength ? grip : ledge.TransformPoint(along with { X = Math.Clamp(along.X, -HalfLength, HalfLength) });
    }
}
