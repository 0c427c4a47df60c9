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

    protected override void Start() => startScale = Transform.Scale;

    /// <summary>Both keep their world place; the navigator lies along the ledge.</summary>
    public void SetParent(Transform? newParent)
    {
        Transform.SetParent(newParent);
        bodyNavigator.SetParent(newParent);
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
        target.SetPose(Transform.Position + rotation * offset.position, rotation * Quaternion.Look(Transform.LocalEulerAngles + offset.eulerAngles));
    }
}
