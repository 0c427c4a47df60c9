namespace Kelvarin.Game.Character;

public sealed partial class PlayerController
{
    /// <summary>The late-join aim code: 0, 1 or 2 for the aimed pose in use, 5 for none.</summary>
    public byte isAiming() => currentAbilityType switch
    {
        AbilityType.Locomotive => locomotiveAbility is { isAiming: true } ? (byte)0 : (byte)5,
        AbilityType.Cover when coverAbility is { isAiming: true } cover => cover.coverState switch
        {
            CoverAbility.CoverState.AimCenter => 0,
            CoverAbility.CoverState.AimLeft => 1,
            _ => 2,
        },
        _ => 5,
    };

    public float forwardAmount => currentAbilityType switch
    {
        AbilityType.Cover => coverAbility?.forwardAmount ?? 0f,
        AbilityType.Locomotive => locomotiveAbility?.inputForwardAmount ?? 0f,
        _ => 0f,
    };

    public float vSpineAngle => currentAbilityType switch
    {
        AbilityType.Cover => coverAbility?.vSpineAngle ?? 0f,
        AbilityType.Locomotive => locomotiveAbility?.vSpineAngle ?? 0f,
        _ => 0f,
    };

    public void ResetMoveSpeedMultiplier() => locomotiveAbility?.ResetMoveSpeedMultiplier();

    public void UpdateMovementSpeedMultiplier(float multiplier) => locomotiveAbility?.UpdateMovementSpeedMultiplier(multiplier);

    public void UpdateMovementAimSpeedMultiplier(float multiplier) => locomotiveAbility?.UpdateMovementAimSpeedMultiplier(multiplier);

    /// <summary>Called by the animator's IK pass.</summary>
    public void UpdateIK() => ControllerLateUpdate();

    protected override void Update()
    {
        if (playerBehaviour is { isInitialized: true, isEnabled: true })
            playerBehaviour.UpdateBehaviour();
    }

    protected override void OnDestroyed()
    {
        updateControllerHandler.Kill();
        lateUpdateControllerHandler.Kill();
    }

    private void ControllerUpdate()
    {
        if (isLocal && isInitialize)
            EventInputControl();
    }

    // A dead body's animator is off and no longer resets the bones, so leans added now would pile up on the ragdoll.
    private void ControllerLateUpdate()
    {
        if (playerBehaviour is { isInitialized: true, isEnabled: true })
            playerBehaviour.LateUpdateBehaviour();
    }
}
