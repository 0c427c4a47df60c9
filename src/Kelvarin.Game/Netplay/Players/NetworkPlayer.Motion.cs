namespace Kelvarin.Game.Netplay;

// The body stream: the owner writes where its body is, which way it faces, how hard it runs and where it aims; a remote
// copy smooths that into its own body once per frame.
public sealed partial class NetworkPlayer
{
    // The forward amount travels as a small whole number.
    private const float ForwardCodeScale = 3f;

    /// <summary>Set by the body template; the defaults leave synchronisation off.</summary>
    public PositionSyncModel m_PositionModel = new();

    public RotationSyncModel m_RotationModel = new();

    public PositionSyncControl? m_PositionControl;
    public RotationSyncControl? m_RotationControl;

    /// <summary>While false, a remote copy ignores the positions that arrive, as its ragdoll falls or it climbs.</summary>
    public bool isUpdatingPosition { get; private set; } = true;

    public bool isUpdatingRotation { get; private set; } = true;

    /// <summary>2 while a remote copy moves, 0 while it stands.</summary>
    public float Velocity { get; private set; }

    /// <summary>The owner's forward code, 0 to 255, as last received.</summary>
    public int forwardAmount { get; set; }

    /// <summary>Where the owner aims, as last received.</summary>
    public Vector3 lookPosition { get; private set; }

    /// <summary>Where the owner's body is, as last received, also while this copy does not follow the stream.</summary>
    public Vector3? streamedPosition { get; private set; }

    /// <summary>The side to which a remote copy last moved, -1 or +1; 0 before any sideways move.</summary>
    public int playerDir { get; private set; }

    private bool Streams => hasInit && !isDead && myTransform is not null;

    public void OnSerializeView(ViewStream stream, CallInfo info)
    {
        if (!Streams || m_PositionControl is null || m_RotationControl is null)
            return;

        m_PositionControl.OnSerializeView(myTransform!.Position, stream, info);
        if (!stream.IsWriting && m_PositionModel.SynchronizeEnabled)
            streamedPosition = m_PositionControl.GetNetworkPosition();
        m_RotationControl.OnSerializeView(myTransform.EulerAngles.Y, stream, info);
        SerializeAnimator(stream);
    }

    public void SerializeAnimator(ViewStream stream)
    {
        if (stream.IsWriting)
        {
            stream.Write(unchecked((byte)(int)((playerController?.forwardAmount ?? 0f) * ForwardCodeScale)));
            if (playerInventory is { isAimingWeapon: true } or { isFreeAiming: true } && cameraRig?.getAimTarget() is { } aim)
                stream.Write(aim.Position);
            return;
        }

        forwardAmount = stream.ReadByte();
        var body = myTransform!;
        lookPosition = stream.TryReadVector(out var aimed) && aimed.IsValid
            ? aimed
            : body.Position + Vector3.Up + body.Forward * 5f;
    }

    /// <summary>A remote copy's step in each frame.</summary>
    public void NetworkPlayerUpdate()
    {
        if (!hasInit || myNetworkView is null || myNetworkView.IsMine || !RoomClient.Current.IsConnected || myTransform is null)
            return;

        UpdatePosition();
        UpdateRotation();
    }

    public void UpdatePosition()
    {
        if (!hasInit || !m_PositionModel.SynchronizeEnabled || m_PositionControl is null || myTransform is not { } body)
            return;

        var position = m_PositionControl.UpdatePosition(body.Position, snap: !isUpdatingPosition);
        playerBehaviour?.RemoteUpdateAimTarget(lookPosition);
        if (!isUpdatingPosition)
            return;

        body.Position = position;
        var direction = m_PositionControl.moveDirection.Normalized;
        var (ahead, aside) = (Vector3.Dot(body.Forward, direction), Vector3.Dot(body.Right, direction));
        Velocity = 2f * direction.Length();
        if (aside != 0f)
            playerDir = aside > 0f ? 1 : -1;
        playerAnimator?.SetFloat("Horizontal", 2f * aside, 0.2f);
        playerAnimator?.SetFloat("Vertical", 2f * ahead, 0.2f);
        playerAnimator?.SetFloat("forwardAmount", forwardAmount, 0.1f);
    }

    public void UpdateRotation()
    {
        if (!hasInit || !m_RotationModel.SynchronizeEnabled || !isUpdatingRotation || m_RotationControl is null
            || myTransform is not { } body)
        {
            return;
        }

        var current = body.Rotation;
        var euler = body.EulerAngles;
        var goal = Quaternion.Euler(euler.X, m_RotationControl.GetYRotation(current), euler.Z);
        var turned = current.SlerpTo(goal, Time.Delta * m_RotationModel.rotSpeed);
        var angle = Quaternion.Angle(current, goal);
        body.Rotation = turned;
        var sign = euler.Y > turned.EulerAngles.Y ? -1f : 1f;
        playerAnimator?.SetFloat("turnAmount", angle / 60f * sign * 2f, 0.3f);
        locomotiveAbility?.SetSpine(locomotiveAbility.vSpineAngle);
    }

    public void ShouldUpdatePosition(bool update)
    {
        isUpdatingPosition = update;
        if (update || !playerAnimator)
            return;

        playerAnimator.SetFloat("Horizontal", 0f);
        playerAnimator.SetFloat("Vertical", 0f);
    }

    public void ShouldUpdateRotation(bool update) => isUpdatingRotation = update;
}
