namespace Kelvarin.Game.Character;

/// <summary>Measures where the aim target lies from the body, for the animator's aim blend, and fades the aim poses.</summary>
public sealed class AimBehavior
{
    /// <summary>Seconds of damping on the aim angles that the animator blends by.</summary>
    private const float AngleDamping = 0.15f;

    /// <summary>A share of the state being left.</summary>
    private const float PoseFade = 0.1f;

    public bool enabled;
    public string aimAnimationName = "";
    public string freeAimAnimationName = "";
    public string baseAnimationname = "";
    public bool debugAngle;

    /// <summary>A point above the body that turns level towards the target.</summary>
    public Transform? aimCompass;

    public Transform? aimTarget;

    /// <summary>The model's root.</summary>
    public Transform? playerTransform;

    public PlayerAnimator? playerAnimator;
    public PlayerBehaviour? playerBehaviour;

    /// <summary>Degrees of the target to the right of where the body faces.</summary>
    public float HorizontalAngle { get; private set; }

    /// <summary>Degrees of the target above level.</summary>
    public float VerticalAngle { get; private set; }

    public void InitializeAimBehavior(Transform playerTransform, PlayerAnimator animator, PlayerBehaviour behaviour)
    {
        var compass = playerTransform.SceneObject.AddChild("aimCompass", new Vector3(0f, 2f, 0f));
        (aimCompass, this.playerTransform) = (compass.Transform, playerTransform);
        (playerAnimator, playerBehaviour) = (animator, behaviour);
        aimTarget = behaviour.aimTarget;
        enabled = true;
    }

    public void UpdateBehavior()
    {
        // A target that is not yet anywhere would leave the damped angles at NaN for good.
        if (!aimCompass || !aimTarget || playerTransform is null || !aimTarget.Position.IsValid)
            return;

        Utilities.LookAtPosition(aimCompass, aimTarget, debugAngle);
        VerticalAngle = Utilities.GetAngleToTarget(aimCompass, aimTarget, debugAngle);
        HorizontalAngle = Scalar.DeltaAngle(playerTransform.Forward.Heading, aimCompass.Forward.Heading);
    }

    public void UpdateAnimator()
    {
        playerAnimator?.SetFloat("VerAimAngle", VerticalAngle, AngleDamping, Time.Delta);
        playerAnimator?.SetFloat("HorAimAngle", HorizontalAngle, AngleDamping, Time.Delta);
    }

    public void StableAim(bool shouldAim) => Fade(shouldAim ? aimAnimationName : null);

    public void FreeAim(bool shouldAim) => Fade(shouldAim ? freeAimAnimationName : null);

    private void Fade(string? aim)
    {
        const int layer = (int)PlayerAnimator.AnimationLayer.UpperAdditive;
        if (aim is null)
            playerAnimator?.CrossFade(baseAnimationname, PoseFade, layer, 0f);
        else
            playerAnimator?.CrossFade(aim, PoseFade, layer);
    }
}
