namespace Kelvarin.Game.Character;

public sealed partial class PlayerController
{
    private const float ShrunkRadius = 0.1f;
    private const float DefaultRadius = 0.22f;

    /// <summary>A ground check does not count for this long after a jump, or the take-off would snap back down.</summary>
    private const float JumpGroundPause = 0.2f;

    // The ground is solid: not a foot sphere, a zone, or the body's own bones and capsules.
    private static readonly LayerMask GroundMask = LayerMask.Castable & ~LayerMask.Of(
        Layers.Triggers, Layers.PlayerTrigger, Layers.LocalPlayer, Layers.LocalHitBox, Layers.RemoteHitBox, Layers.HitBoxParent);

    /// <summary>Writing clamps the vector to length 1.</summary>
    public Vector3 DesiredMovementDirection
    {
        get => desiredMovementDirection;
        set => desiredMovementDirection = value.ClampLength(1f);
    }

    public Vector3 desiredVelocity => desiredVelocityRaw * playerSpeed;

    public Vector3 desiredVelocityRaw =>
        desiredMovementDirection.IsNearZero || myTransform is null ? Vector3.Zero : myTransform.Rotation * desiredMovementDirection;

    /// <summary>Decodes the stick into the movement fields, and feeds the animator its forward amount.</summary>
    public void UpdateInput()
    {
        var h = Controls.Axis("Horizontal");
        var v = Controls.Axis("Vertical");
        var d = StickOnGround(h, v, cameraTransform?.Rotation ?? Quaternion.Identity);
        desiredMovementDirection = d;
        turnAmount = h * h + v * v != 0f ? MathF.Atan2(d.X, d.Z) : 0f;
        inputForwardAmount = d.Length();
        playerForwardAmount = playerSpeed > 0f ? getGroundVelocity() / playerSpeed : 0f;
        playerAnimator?.SetFloat("forwardAmount", playerForwardAmount, 0.1f, Time.Delta);
    }

    /// <summary>The stick on the ground plane in the character's space, by the main camera; zero on a remote copy.</summary>
    public Vector3 getInputVector() =>
        isLocal ? StickOnGround(Controls.Axis("Horizontal"), Controls.Axis("Vertical"), Camera.Main?.Transform.Rotation ?? Quaternion.Identity)
            : Vector3.Zero;

    public void SetPlayerSpeed(float speed) => playerSpeed = speed;

    public void Jump() => lastJumpTime = Time.Now;

    /// <summary>Casts without snapping; the controller's own flag answers.</summary>
    public bool isGrounded()
    {
        if (!characterController)
            return false;

        updateGround(0.3f, update: false);
        return characterController.IsGrounded;
    }

    /// <summary>Casts and snaps onto whatever it finds; false for a moment after a jump.</summary>
    public bool isGrounded(float rayLength)
    {
        if (!characterController || Time.Now - lastJumpTime < JumpGroundPause)
            return false;

        return updateGround(rayLength, update: true) || characterController.IsGrounded;
    }

    /// <summary>A ray from just above the feet straight down. With <paramref name="update"/> a hit snaps the body onto it.</summary>
    public bool updateGround(float rayLength, bool update)
    {
        if (myTransform is null)
            return false;

        var feet = myTransform.Position;
        if (!Cast.Ray(feet + Vector3.Up * 0.1f, Vector3.Down, out var hit, rayLength, GroundMask))
            return false;

        groundCollider = hit.Collider;
        if (update && characterController)
            characterController.Move(hit.Point - feet);
        return true;
    }

    public float getAirVelocity() => characterController ? characterController.Velocity.Y : 0f;

    /// <summary>Of x and y, as the game has always measured it.</summary>
    public float getVelocity() => characterController ? new Vector2(characterController.Velocity.X, characterController.Velocity.Y).Length() : 0f;

    public float getGroundVelocity() => characterController ? characterController.Velocity.Flat.Length() : 0f;

    public float getGroundZVelocity() =>
        characterController && myTransform is not null ? (myTransform.Rotation * characterController.Velocity).Z : 0f;

    public Vector3 getCharacterVelocity() => characterController ? characterController.Velocity : Vector3.Zero;

    public void Move(Vector3 motion)
    {
        if (characterController && characterController.Enabled)
            characterController.Move(motion);
    }

    public void SimpleMove(Vector3 velocity)
    {
        if (characterController && characterController.Enabled)
            characterController.SimpleMove(velocity);
    }

    /// <summary>Moves the model in world space, through anything.</summary>
    public void Translate(Vector3 motion) => myTransform?.Position += motion;

    public void EnableCharacterController(bool activate)
    {
        if (!lockCharacterController && characterController && characterController.Enabled != activate)
            characterController.Enabled = activate;
    }

    public void LockCharacterController(bool locked) => lockCharacterController = locked;

    public CharacterController? getCharacterController() => characterController;

    public bool isCharacterControllerEnable() => characterController && characterController.Enabled;

    public void DetectCollision(bool detect) => characterController?.DetectsCollisions = detect;

    /// <summary>The capsule collider is left as it is.</summary>
    public void ShrinkCollider(bool shrink)
    {
        characterController?.Radius = shrink ? ShrunkRadius : DefaultRadius;
        characterController?.Settle();
    }

    /// <summary>Low for rolls, slides and cover; the trigger capsule follows.</summary>
    public void ScaleController(bool scale)
    {
        if (!characterController)
            return;

        (characterController.Center, characterController.Height) = scale && characterModel
            ? (characterModel.scaledCenter, characterModel.scaledHeight)
            : (defaultCharacterControlerCenter, defaultCharacterControlerHeight);
        if (capsuleCollider)
            (capsuleCollider.Center, capsuleCollider.Height) = (characterController.Center, characterController.Height);
        characterController.Settle();
    }

    public void ScaleControllerRadius(bool scale)
    {
        if (!characterController)
            return;

        characterController.Radius = scale ? ShrunkRadius : defaultCharacterControlerRadius;
        capsuleCollider?.Radius = characterController.Radius;
        // Grown back beside a wall, it must not stay inside it.
        characterController.Settle();
    }

    public float getStepOffset() => characterController ? characterController.StepOffset : 0f;

    public void SetStepOffset(float offset) => characterController?.StepOffset = offset;

    public void EnableCharacterMesh(bool enable) => characterModel?.EnableMeshRenderer(enable, force: false);

    public Transform? GetCameraTarget() => characterModel?.defaultCameraPosition;

    private Vector3 StickOnGround(float h, float v, Quaternion cameraRotation)
    {
        var d = new Vector3(h, v, 0f).ClampLength(1f);
        d = d.Normalized * d.LengthSquared();
        if (myTransform is null)
            return d;

        // Turns the screen's up onto the camera's forward, flattened onto the ground.
        var forward = Camera.Main?.Transform.Forward ?? Vector3.Forward;
        d = cameraRotation * d;
        d = Quaternion.FromTo(-forward, myTransform.Up) * d;
        return myTransform.Rotation.Inverted * d;
    }
}
