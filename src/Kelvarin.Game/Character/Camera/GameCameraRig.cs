namespace Kelvarin.Game.Character;

/// <summary>
/// The scene's third-person camera. The rig follows a point on the local player, the pivot under its holder turns with
/// the look axes, and the camera hangs under the pivot's shaker at an offset over one shoulder.
/// </summary>
public sealed partial class GameCameraRig : Singleton<GameCameraRig>
{
    private const float AimRange = 70f;
    private const float ThrowRange = 100f;
    private const float WallGap = 0.15f;
    private const float WallCheckRise = 0.5f;
    private const float WallCheckDelay = 1f;

    /// <summary>Seconds in which a smoothed pull-in covers about two thirds of its way.</summary>
    private const float PullInEase = 0.1f;

    /// <summary>How far under the head the line to the camera is also checked in a move over a wall.</summary>
    private const float ChestDrop = 0.5f;

    /// <summary>
    /// How far above the chest a wall must stand for the line from the chest to count it: a low block's top is about level
    /// with the chest of a body standing beyond it.
    /// </summary>
    private const float ChestClearance = 0.2f;

    /// <summary>
    /// How near the chest, outside a vault, a wall about head high must stand for the line from the chest to count it: the
    /// back is against it, and from behind it only the head would show.
    /// </summary>
    private const float BackAgainst = 0.7f;

    /// <summary>How far under the head the line from the knees to the camera starts.</summary>
    private const float KneesDrop = 1.1f;

    /// <summary>An edge that hides the knees counts only this near the lens; nearer the body it is cover, or a wall climbed over.</summary>
    private const float EdgeNearLens = 1f;

    /// <summary>How far inside such an edge the camera comes, and how near the head it may come for it.</summary>
    private const float EdgeClearance = 0.3f, NearestFraming = 1.5f;

    /// <summary>The layer the local player's own body and weapon are drawn on.</summary>
    private const int OwnBodyLayer = Layers.LocalPlayer;

    /// <summary>A wall face is steeper than this share of up in its normal; a floor or a block's top is not.</summary>
    private const float FaceSlope = 0.5f;

    /// <summary>How far inside a face the look for its top goes down.</summary>
    private const float TopProbeDepth = 0.05f;

    /// <summary>Nearer the head than this, the body's back fills the view.</summary>
    private const float CloseUp = 1.1f;

    private bool ownBodyHidden;

    /// <summary>How far from the head the wall check put the camera in this frame; infinite when nothing pulled it in.</summary>
    private float pulledInTo = float.PositiveInfinity;

    /// <summary>Reused each frame, so that the lens check allocates nothing.</summary>
    private readonly List<Collider> lensContacts = [];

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

        CameraPositionStep();
        if (updateFrame == UpdateFrame.Update)
            ControlSteps();
    }

    protected override void LateUpdate()
    {
        if (!target || updateFrame != UpdateFrame.LateUpdate)
            return;

        ControlSteps();

        // The follow has just moved the camera: a body that drops past a ledge would drag it into the ground until the next
        // frame's check, whose raised start may itself begin inside that ledge.
        CameraPositionStep();
        KeepLensOutOfWalls();
        HideOwnBodyWhenInside();
    }

    /// <summary>
    /// A camera pulled nearer the head than <see cref="CameraSettings.hidwMeshWhenDistance"/>, with the back to a wall or just
    /// after a climb over a thin one, would show the inside of the head or the back close up: the player's own body is then
    /// not drawn, though its shadow still is. Nor is it while a wall holds the camera in the close-up, where the back fills the
    /// view, so that it is gone before the camera easing in reaches the head. Only the drawing changes, so that a fight goes
    /// on exactly as it would with the body shown.
    /// </summary>
    private void HideOwnBodyWhenInside()
    {
        if (rotationalPivot is null || mainCamT is null || !mainCamera)
            return;

        // Still hidden on the way back out through the close-up, so that the back does not flash up for a frame.
        var near = Vector3.Distance(mainCamT.Position, rotationalPivot.Position);
        var hide = cameraSettings.hidwMeshWhenDistance;
        var inside = near < hide || (near < CloseUp && (pulledInTo < CloseUp || ownBodyHidden));
        if (inside == ownBodyHidden)
            return;

        // Only on a change, so that a mask set elsewhere is left alone.
        ownBodyHidden = inside;
        var own = 1 << OwnBodyLayer;
        mainCamera.CullingMask = inside ? mainCamera.CullingMask & ~own : mainCamera.CullingMask | own;
    }

    private void KeepLensOutOfWalls()
    {
        if (rotationalPivot is null || mainCamT is null)
            return;

        var lens = mainCamera?.NearClip ?? 0.05f;
        if (Overlap.Sphere(mainCamT.Position, lens, WallLayers, lensContacts) is [])
            return;

        var pivot = rotationalPivot.Position;
        var direction = mainCamT.Position - pivot;
        if (Cast.Ray(pivot, direction, out var hit, direction.Length(), WallLayers))
            mainCamT.Position = pivot + direction.Normalized * MathF.Max(hit.Distance - WallGap, 0f);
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
