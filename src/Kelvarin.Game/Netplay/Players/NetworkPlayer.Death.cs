namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayer
{
    /// <summary>A respawned body stands this far above its spawn point, clear of the ground.</summary>
    private static readonly Vector3 SpawnLift = new(0f, 0.15f, 0f);

    /// <summary>Every copy of the victim's body becomes a ragdoll, thrown by the hit; the owner's starts its death view.</summary>
    public void OnKilled(int killer, NetworkDamageReceiver.DamageType damageType, HumanBodyBones bone, Vector3 dir)
    {
        if (!hasInit)
            return;

        if (isMine && onPlayerDie.Count > 0)
            onPlayerDie.Raise(killer, damageType);
        playerAnimator?.SetActive(false);
        playerAnimator?.EnableIk(false);
        playerBehaviour?.isEnabled = false;
        isDead = true;
        if (SceneObject.IsActive)
            StartRoutine(_IActivateRagdoll(damageType, bone, dir.Normalized));
    }

    /// <summary>The body's own receiver takes a deadly blow from the player itself, as from a fall into a pit.</summary>
    public void KillSelf() => playerController?.Get<NetworkDamageReceiver>()?.Damage(
        networkId, myTransform?.Position ?? Transform.Position, PropertiesKeys.MaxPlayerHealth, HumanBodyBones.Chest,
        NetworkDamageReceiver.DamageType.KillZone);

    /// <summary>The owner moves and revives its body, and has every other copy revived at the same place.</summary>
    public void SpawnPlayer(Vector3 spawnPosition, Vector3 spawnForward) =>
        Scheduler.Run(ISpawnPlayer(spawnPosition, spawnForward), owner: this);

    public void onRespawn(SpawnManager.SpawnInfo info) => SpawnPlayer(info.position, info.forward);

    public void onRespawn(Transform spawnPosition) => SpawnPlayer(spawnPosition.Position, spawnPosition.Forward);

    public void SetCameraOnPlayer() => GameCameraRig.GetInstance()?.SetTargetTransform(
        characterModel?.defaultCameraPosition, characterModel?.aimCameraPosition, characterModel?.scopeCameraPosition);

    public Transform? GetCameraTarget() => characterModel?.defaultCameraPosition;

    /// <summary>Kills a live body on the spot, or stands a dead one up again where it lies.</summary>
    public void ToggleRagdoll()
    {
        if (!isDead)
        {
            OnKilled(0, NetworkDamageReceiver.DamageType.SelfHarm, HumanBodyBones.Chest, Vector3.Zero);
            isDead = true;
            return;
        }

        SpawnPlayer(myTransform?.Position ?? Transform.Position, myTransform?.Forward ?? Transform.Forward);
        isDead = false;
    }

    /// <summary>The handler of the owner's revive call, on the other copies.</summary>
    public void ReviveRemotePlayer(object?[]? arguments)
    {
        if (!isMine && arguments is [Vector3 position])
            Scheduler.Run(_IRevivePlayer(position), owner: this);
    }

    private IEnumerator<Wait> _IActivateRagdoll(NetworkDamageReceiver.DamageType damageType, HumanBodyBones bone, Vector3 dir)
    {
        yield return Wait.PhysicsStep;
        NetworkPlayerManager.GetInstance()?.AddPhysicsRequest();
        characterModel?.ActivateRagdollParts(true);
        playerController?.SetAbility(PlayerController.AbilityType.Dead, sync: false);
        playerController?.EnableCharacterController(false);
        (HumanBodyBones Bone, float Force)[] impulses = damageType == NetworkDamageReceiver.DamageType.Explosion
            ? [(HumanBodyBones.Chest, 250f), (HumanBodyBones.Spine, 150f), (HumanBodyBones.Hips, 150f)]
            : [(bone, 100f), (HumanBodyBones.Chest, 30f), (HumanBodyBones.Hips, 35f)];
        foreach (var (part, force) in impulses)
            characterModel?.ApplyForceToRagdoll(part, dir * force);
    }

    private IEnumerator<Wait> ISpawnPlayer(Vector3 position, Vector3 forward)
    {
        if (characterModel)
        {
            myNetworkView?.Call("ReviveRemotePlayer", CallTarget.Others, position);
            RestoreBody();
        }

        NetworkPlayerManager.GetInstance()?.RemovePhysicsRequest();
        yield return Wait.Frame;

        if (myTransform is not null)
        {
            if (playerController)
            {
                playerController.EnableCharacterController(false);
                yield return Wait.Frame;
            }

            SetCulling(AnimatorCulling.AlwaysAnimate);
            myTransform.Position = position + SpawnLift;
            myTransform.Rotation = Quaternion.Euler(0f, forward.Flat.IsNearZero ? myTransform.EulerAngles.Y : forward.Heading, 0f);
        }

        yield return Wait.Frame;
        if (playerController)
        {
            isDead = false;
            dmReceiver?.RevivePlayer();
            playerBehaviour?.isEnabled = true;
            playerController.EnableCharacterController(true);
            playerController.SetAbility(PlayerController.AbilityType.Locomotive, sync: false);
            yield return Wait.Frame;
        }

        if (playerAnimator)
        {
            SetCulling(AnimatorCulling.AlwaysAnimate);
            playerInventory?.ResetWeapon();

            // The death view hid the markers of the other players.
            HudMarkerSystem.GetInstance()?.ShowMarkers = true;
        }
    }

    // The remote copy is not lifted, as the owner's is: its stream puts it where the owner stands.
    private IEnumerator<Wait> _IRevivePlayer(Vector3 position)
    {
        if (characterModel)
            RestoreBody();
        if (myTransform is not null)
        {
            SetCulling(AnimatorCulling.AlwaysAnimate);
            m_PositionControl?.UpdatePosition(position, snap: true);
            myTransform.Position = position;
        }

        isDead = false;
        yield return Wait.Frame;
        if (playerAnimator)
        {
            SetCulling(AnimatorCulling.CullCompletely);
            dmReceiver?.RevivePlayer();
        }

        if (playerController)
        {
            playerBehaviour?.isEnabled = true;
            playerController.EnableCharacterController(true);
            playerController.SetAbility(PlayerController.AbilityType.Locomotive, sync: false);
        }

        NetworkPlayerManager.GetInstance()?.RemovePhysicsRequest();
    }

    private void SetCulling(AnimatorCulling culling)
    {
        if (playerAnimator?.animator is { } animator)
            animator.Culling = culling;
    }

    private void RestoreBody()
    {
        characterModel?.ActivateRagdollParts(false);
        characterModel?.DisableHitBoxCollider();
        playerAnimator?.SetActive(true);
        playerAnimator?.EnableIk(true);
    }
}
