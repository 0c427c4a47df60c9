namespace Kelvarin.Game.Weapons;

/// <summary>
/// A bot's capsule, which a bullet meets first: it opens the colliders of the bot's damage receivers for a second. A call
/// with the lock set keeps it from opening them until a later call clears the lock.
/// </summary>
public sealed class DamageReceiverParent : Component, HitParent
{
    public const string hitTag = "HitBoxParent";

    /// <summary>Seconds after the last hit before the receivers close again.</summary>
    private const float OpenTime = 1f;

    /// <summary>Seconds after set-up before the receivers are first closed, once the bot has its pose.</summary>
    private const float SettleTime = 0.5f;

    public bool useFixed;
    public bool hitBoxesEnabled;

    /// <summary>The bot's damage receivers; each one's collider is the one on its own object.</summary>
    public List<Component> allDamageReceivers = [];
    public CapsuleCollider? capsuleCollider;
    public bool locked;

    // Made once, as every hit on the capsule renews the timer.
    private Action? disableHitBoxes;

    public void InitializeParent(List<Component> receivers)
    {
        capsuleCollider = Get<CapsuleCollider>();
        (allDamageReceivers, locked) = (receivers, false);
        CallLater(DisableBoxes, SettleTime);
    }

    public void ShowHitBoxes(bool show, bool force, bool shouldLock)
    {
        locked = shouldLock;
        CancelCalls(nameof(DisableHitBoxes));
        if (show == hitBoxesEnabled && !force)
            return;

        capsuleCollider?.Enabled = !show;
        hitBoxesEnabled = show;
        foreach (var receiver in allDamageReceivers)
        {
            if (receiver && receiver.Get<Collider>() is { } collider)
                collider.Enabled = show;
        }

        PhysicsScene.SyncTransforms();
    }

    public void EnableHitBoxes(Action methodToCall)
    {
        if (locked)
            return;

        if (hitBoxesEnabled)
        {
            CancelCalls(nameof(DisableHitBoxes));
        }
        else
        {
            ShowHitBoxes(true, false, false);
            methodToCall();
            NetworkPlayerManager.GetInstance()?.GetNetworkPlayer(-1)?.RegisterHit();
        }

        CallLater(disableHitBoxes ??= DisableHitBoxes, OpenTime, nameof(DisableHitBoxes));
    }

    public void DisableBoxes() => ShowHitBoxes(false, true, false);

    public void DisableHitBoxes() => ShowHitBoxes(false, false, false);

    /// <summary>Calls back once the physics scene has caught up: at the next step, or at the end of the frame.</summary>
    public IEnumerator<Wait> _EnableHitBoxes(Action methodToCall)
    {
        yield return useFixed ? Wait.PhysicsStep : Wait.FrameEnd;
        methodToCall();
    }

    protected override void Wake() => capsuleCollider ??= Get<CapsuleCollider>();
}
