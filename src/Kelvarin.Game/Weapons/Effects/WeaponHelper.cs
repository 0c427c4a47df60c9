namespace Kelvarin.Game.Weapons;

/// <summary>Captures a weapon template's local pose while it is being set up by hand.</summary>
public sealed class WeaponHelper : Component
{
    public AnimatorController? playerController;
    public Vector3 localPos;
    public Vector3 localRot;
    public Vector3 localScale;
    public Transform? handPosition;
    public Transform? gripHandPosition;
    public bool useIK;
    public bool usingGrip;

    public void getVal() => (localPos, localRot, localScale) = (Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale);
}
