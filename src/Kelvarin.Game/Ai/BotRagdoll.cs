namespace Kelvarin.Game.Ai;

/// <summary>
/// A bot's fall: the animator lets go and the bones drop under physics. Frozen, the bones stop where they lie; recovered,
/// they follow the animation again and the body stands.
/// </summary>
public sealed class BotRagdoll : Component
{
    /// <summary>The push of a shot on the bone it hit, and on chest and hips.</summary>
    private static readonly (HumanBodyBones Bone, float Force)[] ShotPush = [(HumanBodyBones.Chest, 30f), (HumanBodyBones.Hips, 35f)];

    public required CharacterModel model;
    public CharacterController? characterController;

    public bool isRagdolled { get; private set; }

    public bool isFrozen { get; private set; }

    public void Fall(HumanBodyBones bone, Vector3 direction)
    {
        isRagdolled = true;
        isFrozen = false;
        model.playerAnimator?.SetActive(false);
        characterController?.Enabled = false;
        model.ActivateRagdollParts(true);
        model.ApplyForceToRagdoll(bone, direction * 100f);
        foreach (var (part, force) in ShotPush)
            model.ApplyForceToRagdoll(part, direction * force);
    }

    /// <summary>The bones keep their pose and take no more physics, so a parked body costs nothing.</summary>
    public void Freeze()
    {
        if (!isRagdolled)
            return;

        model.ActivateRagdollParts(false);
        isFrozen = true;
    }

    /// <summary>Back under the animator, standing.</summary>
    public void Recover()
    {
        model.ActivateRagdollParts(false);
        model.DisableHitBoxCollider();
        model.playerAnimator?.SetActive(true);
        model.animator?.Play("Stationary", 0);
        characterController?.Enabled = true;
        (isRagdolled, isFrozen) = (false, false);
    }
}
