namespace Kelvarin.Game.Character;

/// <summary>Standing, running, aiming, rolling, sliding, dodging, jumping and falling.</summary>
public sealed partial class LocomotiveAbility : Ability
{
    public float inputForwardAmount;

    /// <summary>Degrees: the camera pivot's pitch while aiming or dodging.</summary>
    public float vSpineAngle;

    public float moveSpeedMultiplier = 1f;
    public float aimMoveSpeedMultiplier = 1f;

    public bool isAiming => false;

    public void ResetMoveSpeedMultiplier() => (moveSpeedMultiplier, aimMoveSpeedMultiplier) = (1f, 1f);

    public void UpdateMovementSpeedMultiplier(float multiplier) => moveSpeedMultiplier *= multiplier;

    public void UpdateMovementAimSpeedMultiplier(float multiplier) => aimMoveSpeedMultiplier *= multiplier;
}
