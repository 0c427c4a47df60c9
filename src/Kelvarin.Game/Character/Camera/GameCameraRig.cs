namespace Kelvarin.Game.Character;

/// <summary>
/// The scene's third-person camera. The rig follows a point on the local player, the pivot under its holder turns with
/// the look axes, and the camera hangs under the pivot's shaker at an offset over one shoulder.
/// </summary>
public sealed partial class GameCameraRig : Singleton<GameCameraRig>
{
    private const float AimRange = 70f;
    private const float ThrowRange = 100f;
    private const float WallCheckDelay = 1f;

    /// <summary>How far short of a wall the lens sphere stops, so that rounding never leaves it touching.</summary>
    private const float LensSkin = 0.02f;

    /// <summary>The widest picture the lens sphere is sized for; a wider window's corners may graze a wall.</summary>
    private const float WidestAspect = 2.4f;

    /// <summary>How far under the pivot the sweep starts when the pivot itself is in a solid.</summary>
    private const float ChestDrop = 0.5f;

    /// <summary>Halvings of the boom in the search for where the body comes back in sight: to a sixteenth of it.</summary>
    private const int SightSteps = 4;

    /// <summary>Seconds in which the camera covers about two thirds of its way back out once a wall is gone.</summary>
    private const float PullOutEase = 0.12f;

    /// <summary>Slower while a vault carries the body over walls, so that each edge passed does not pump the camera.</summary>
    private const float VaultPullOutEase = 0.3f;

    /// <summary>Nearer the pivot than this, beside the head, the lens would be in it or look at it from close up.</summary>
    private const float BesideHead = 0.3f;

    /// <summary>The layer the local player's own body and weapon are drawn on.</summary>
    private const int OwnBodyLayer = Layers.LocalPlayer;

    private bool ownBodyHidden;

    /// <summary>A wall at the shoulder asked for has sent the camera over the other.</summary>
    private bool otherShoulder;

    /// <summary>Where the camera would be without walls, eased towards the offset; none until the first step.</summary>
    private Vector3? wantedOffset;

    /// <summary>How far the lens stops short of the shoulder, and then of the boom's end, eased back to 0 once the way is clear.</summary>
    private float shoulderShortfall, boomShortfall;

    /// <summary>Reused each frame, so that the lens check allocates nothing.</summary>
    private readonly List<Collider> lensContacts = [];

    /// <summary>The body parts of the model that the target sits on, found when the target changes.</summary>
    private readonly List<CapsuleCollider> bodyParts = [];

    private Transform? bodyPartsOf;

    /// <summary>The point followed; none parks the rig.</summary>
    public Transform? target;

    public CameraShaker? shaker;

    public Transform? aimTarget;

    /// <summary>Where the aim ray starts.</summary>
    public Transform? hitPositionTransform;

    public Camera? mainCamera;

    /// <summary>The wall check and the throw ray.</summary>
    public LayerMask WallLayers = LayerMask.Of(Layers.Default);

    /// <summary>The aim ray.</summary>
    public LayerMask hitLayer = LayerMask.Castable;

    /// <summary>Degrees of look per unit of the look axes.</summary>
    public float sensitivity = 1f;

    public bool raycastAim = true;
    public CameraPositionState cameraPosition;

    /// <summary>Which step of the frame turns and moves the rig.</summary>
    public UpdateFrame updateFrame = UpdateFrame.FixedUpdate;

    public CameraMode cameraMode;
    public AimType aimType;
    public CameraSettings cameraSettings = new();
    public MovementSettings movement = new();
    public KickSettings kickSettings = new();
    public CharacterPosition characterPosition = new();
    public BobSettings bobSettings = new();

    /// <summary>Look and bobbing work.</summary>
    public bool isActive;

    public Transform? holderTransform;
    public Transform? rotationalPivot;
    public Transform? mainCamT;
    public Recoil? recoil;

    /// <summary>Yaw and pitch, in degrees.</summary>
    public float newX, newY;

    public float kickAmount, kickCount;
    public float cacheCameraSpeed = -1f;
    public bool isAiming;
    public bool hitCollisionEnabled = true;

    /// <summary>The wall check runs. It waits a second after a new target, so that the camera does not snap in mid-jump.</summary>
    public bool localHitCollisionEnabled;

    public int scopeIndex;

    /// <summary>The wall pull-in is smoothed.</summary>
    public bool useLerp;

    // Made once, so that a shot's kick allocates no delegates.
    private Action? slowKick, endKick;

    public enum CameraPositionState
    {
        Right,
        Left,
        Center,
    }

    public enum CameraCharacterPosition
    {
        BasePosition,
        AimPosition,
    }

    public enum AimType
    {
        None,
        FreeAim,
        Aim,
    }

    public enum UpdateFrame
    {
        Update,
        LateUpdate,
        FixedUpdate,
    }

    public enum CameraMode
    {
        ThirdPerson,
    }

    public bool usingScope
    {
        get => characterPosition.usingScope;
        private set => characterPosition.usingScope = value;
    }

    protected override void SingletonAwake()
    {
        holderTransform = Transform.Children.Count > 0 ? Transform.Children[0] : null;
        rotationalPivot = holderTransform?.Children.Count > 0 ? holderTransform.Children[0] : null;
        cacheCameraSpeed = movement.movementLerpSpeed;
        recoil = Get<Recoil>();
    }

    protected override void Start()
    {
        SetUpCamera();
        isActive |= target;
        var look = cameraSettings;
        look.defaultSensitivity = Settings.GetFloat(Graphics_Settings.SensitivityKey, look.defaultSensitivity);
        look.aimSensitivity = Settings.GetFloat(Graphics_Settings.AimSensitivityKey, look.aimSensitivity);
        sensitivity = cameraSettings.defaultSensitivity;
    }

    protected override void Update()
    {
        if (!target)
            return;

        // Run late the position step follows the control steps, which move the pivot; once a frame, since it eases.
        if (updateFrame != UpdateFrame.LateUpdate)
            CameraPositionStep();
        if (updateFrame == UpdateFrame.Update)
            ControlSteps();
    }

    protected override void LateUpdate()
    {
        if (!target || updateFrame != UpdateFrame.LateUpdate)
            return;

        ControlSteps();
        CameraPositionStep();
        HideOwnBodyWhenInside();
    }

    /// <summary>
    /// The own body and weapon are not drawn while the near plane cuts into one of the body's parts, where the picture would
    /// show the inside of the head; its shadow still is. Only the drawing changes, so that a fight goes on as with it shown.
    /// </summary>
    private void HideOwnBodyWhenInside()
    {
        if (mainCamT is null || !mainCamera)
            return;

        // The near plane's own rectangle, in the sphere round its middle: a part nearer the lens than that is still drawn whole.
        var slope = MathF.Tan(float.DegreesToRadians(mainCamera.FieldOfView) / 2f);
        var aspect = float.IsFinite(mainCamera.Aspect) ? Scalar.Clamp(mainCamera.Aspect, 1f, WidestAspect) : WidestAspect;
        var near = mainCamera.NearClip;
        var inside = LensInsideBody(mainCamT.Position + mainCamT.Forward * near, near * slope * MathF.Sqrt(1f + aspect * aspect));
        if (inside == ownBodyHidden)
            return;

        // Only on a change, so that a mask set elsewhere is left alone.
        ownBodyHidden = inside;
        var own = 1 << OwnBodyLayer;
        mainCamera.CullingMask = inside ? mainCamera.CullingMask & ~own : mainCamera.CullingMask | own;
    }

    /// <summary>Whether a sphere round the near plane meets a body part of the model under the target, as its bones pose them now.</summary>
    private bool LensInsideBody(Vector3 lens, float radius)
    {
        if (!target)
            return false;

        if (bodyPartsOf != target)
        {
            bodyPartsOf = target;
            bodyParts.Clear();
            var model = target.GetInParent<CharacterModel>();
            foreach (var part in model?.GetAllInChildren<HitBox>(includeInactive: true) ?? [])
            {
                if (part.Get<CapsuleCollider>() is { } shape)
                    bodyParts.Add(shape);
            }
        }

        foreach (var part in bodyParts)
        {
            var node = part.Transform;
            var half = MathF.Max(part.Height / 2f - part.Radius, 0f);
            var centre = node.TransformPoint(part.Center);
            var axis = node.Rotation * part.Axis;
            var along = Scalar.Clamp(Vector3.Dot(lens - centre, axis), -half, half);
            if (Vector3.Distance(lens, centre + axis * along) < part.Radius + radius)
                return true;
        }

        return false;
    }

    protected override void PhysicsUpdate()
    {
        if (target && updateFrame == UpdateFrame.FixedUpdate)
            ControlSteps();
    }

    /// <summary>Called when the local player is created or respawns, and for death views.</summary>
    public void SetTargetTransform(Transform? baseTarget, Transform? aimPosition = null, Transform? scopePosition = null)
    {
        characterPosition.SetPosition(baseTarget, aimPosition, scopePosition);
        target = baseTarget;
        if (!target)
            return;

        Transform.SetPose(target.Position, Quaternion.Identity);
        cameraMode = CameraMode.ThirdPerson;
        newX = target.EulerAngles.Y;
        newY = 10f;
        if (!localHitCollisionEnabled)
            CallLater(EnableLocalHitCollision, WallCheckDelay);
    }

    public void SetCharacterPositionTarget(CameraCharacterPosition position) => target = characterPosition.GetPosition(position);

    public void SetCameraPositionState(CameraPositionState state)
    {
        cameraPosition = state;
        ApplyPositionState();
    }

    public void ToogleCameraPositionState() => SetCameraPositionState(
        cameraPosition == CameraPositionState.Right ? CameraPositionState.Left : CameraPositionState.Right);

    /// <summary>A speed of -1 takes the usual one.</summary>
    public void SetCameraOffset(Vector3 offset, bool skipPosition = false, float speed = -1f)
    {
        movement.currentOffsetLerpSpeed = speed == -1f ? movement.offsetLerpSpeed : speed;
        if (!usingScope)
            cameraSettings.currentOffset = offset;

        if (!skipPosition)
            ApplyPositionState();
    }

    public Vector3 getCurrentOffset() => cameraSettings.currentOffset;

    public void SetAim(AimType type)
    {
        aimType = type;
        raycastAim = type != AimType.None;
        var (newSensitivity, aiming, bobAmount, bobSpeed) = type switch
        {
            AimType.Aim => (cameraSettings.aimSensitivity, true, 0.165f, 0.165f),
            AimType.FreeAim => (cameraSettings.freeFireSensitivity, false, 0.1f, 0.2f),
            AimType.None => (cameraSettings.defaultSensitivity, false, 0.15f, 0.2f),
            _ => (sensitivity, isAiming, bobSettings.bobbingAmount, bobSettings.bobbingSpeed),
        };
        (sensitivity, isAiming) = (newSensitivity, aiming);
        SetBobSettings(bobAmount, bobSpeed);
    }

    public void Aim(bool aim)
    {
        isAiming = aim;
        sensitivity = aim ? cameraSettings.aimSensitivity : cameraSettings.defaultSensitivity;
        raycastAim = !aim;
    }

    /// <summary>From the settings page.</summary>
    public void SetSensitivity(float value)
    {
        cameraSettings.defaultSensitivity = value;
        cameraSettings.freeFireSensitivity = MathF.Max(1f, (cameraSettings.aimSensitivity + value) * 0.5f);
        if (aimType == AimType.FreeAim)
            sensitivity = cameraSettings.freeFireSensitivity;
        else if (aimType == AimType.None)
            sensitivity = cameraSettings.defaultSensitivity;
    }

    public void SetAimSensitivity(float value)
    {
        cameraSettings.aimSensitivity = value;
        if (aimType == AimType.Aim)
            sensitivity = value;
    }

    public void EnableScope(bool enable, int scopeIndex)
    {
        usingScope = enable;
        this.scopeIndex = scopeIndex;
        if (enable)
            cameraSettings.currentOffset = Vector3.Zero;

        if (mainCamera)
            mainCamera.FieldOfView = !enable ? 60f : scopeIndex == 1 ? 15f : 35f;
    }

    /// <summary>When a gun is selected.</summary>
    public void SetKickMultiplier(float multiplier)
    {
        var m = multiplier < 0f ? multiplier - 0.2f : multiplier;
        kickSettings.currentKickAmount = kickSettings.kickAmount + m * kickSettings.kickAmount;
    }

    /// <summary>For each shot: the view climbs until <see cref="EndKick"/>.</summary>
    public void Kick(float kickAmount)
    {
        recoil?.updateRecoil(1f);
        this.kickAmount = kickAmount;
        kickCount -= 2f * kickAmount + kickSettings.currentKickAmount;
        CallLater(slowKick ??= SlowKick, kickSettings.reduceKickWaitTime, nameof(SlowKick));
        CallLater(endKick ??= EndKick, kickSettings.reduceKickCountWaitTime, nameof(EndKick));
    }

    public void SlowKick() => kickCount += kickSettings.reduceKickSpeed;

    public void EndKick()
    {
        CancelCalls(nameof(SlowKick));
        (kickAmount, kickCount) = (0f, 0f);
    }

    public void Shake(float magnitude, float roughness, float fadeInTime, float fadeOutTime) =>
        shaker?.ShakeOnce(magnitude, roughness, fadeInTime, fadeOutTime);

    /// <summary>One position step towards the offset, for the dead ability.</summary>
    public void CameraReset() => CameraPositionStep();

    /// <summary>Parks the camera at a fixed view.</summary>
    public void SetContraint(Transform view)
    {
        target = null;
        foreach (var node in (ReadOnlySpan<Transform?>)[Transform, rotationalPivot, mainCamT])
            node?.SetPose(view.Position, view.Rotation);
    }

    public void SetActive(bool active) => isActive = active;

    public void SetBobSettings(float amount, float speed) =>
        (bobSettings.bobbingAmount, bobSettings.bobbingSpeed) = (amount, speed);

    public void SetCameraSpeed(float amount) => movement.movementLerpSpeed = amount < 0f ? cacheCameraSpeed : amount;

    public void SetUpdateFrame(UpdateFrame frame) => updateFrame = frame;

    public void EnableLocalHitCollision() => localHitCollisionEnabled = true;

    public void enableHitCollision(bool enable) => hitCollisionEnabled = enable;

    public Transform? getPivotTransform() => rotationalPivot;

    public Transform? getAimTarget() => aimTarget;

    public Transform? getFarTarget() => hitPositionTransform;

    public Transform? getMainCameraT() => mainCamT;

    public Transform? getPivot() => null;

    public float getThrowForce() => newY < 0f ? -newY : newY < 10f ? newY : 0f;

    public Vector3 getThrowDirection()
    {
        if (!mainCamera)
            return Vector3.Zero;

        var ray = mainCamera.ViewportPointToRay(new Vector2(0.5f));
        return ray.Direction.Normalized * (Cast.Ray(ray, out var hit, ThrowRange, WallLayers) ? hit.Distance : ThrowRange);
    }

    public void TargetPlayer()
    {
        if (Scene.FindTagged("Player") is [var player, ..])
            target = player.Transform;
    }

    /// <summary>Hides the target's skinned meshes while the camera is inside its head.</summary>
    public void CheckMeshRenderer()
    {
        if (!target || !mainCamT)
            return;

        var isClose = Vector3.Distance(mainCamT.Position, target.Position + target.Up) < cameraSettings.hidwMeshWhenDistance;
        foreach (var mesh in target.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
            mesh.Enabled = !isClose;
    }

    private void SetUpCamera()
    {
        mainCamera ??= Camera.Main;
        if (!mainCamera)
            return;

        mainCamT = mainCamera.Transform;
        if (rotationalPivot is not null)
            mainCamT.SetParent(rotationalPivot.Children.Count > 0 ? rotationalPivot.Children[0] : rotationalPivot);
    }

    private void ApplyPositionState()
    {
        ref var x = ref cameraSettings.currentOffset.X;
        x = cameraPosition switch
        {
            CameraPositionState.Right => MathF.Abs(x),
            CameraPositionState.Left => -MathF.Abs(x),
            _ => 0f,
        };
    }
}
