namespace Kelvarin.Game.Weapons;

/// <summary>
/// A capsule around a body that a bullet meets first. Only then are the bone boxes switched on, for a second, so that the
/// many bones cost nothing while nobody shoots.
/// </summary>
public sealed class HitBoxParent : Component, HitParent
{
    public const string hitTag = "HitBoxParent";

    public bool useFixed;
    public CharacterModel? characterModel;
    public List<HitBox> hitBoxes = [];
    public bool hitBoxesEnabled;

    /// <summary>Seconds after the last hit before the bone boxes go off again.</summary>
    public float disableRate = 1f;

    public bool isLocal;
    public CapsuleCollider? capsuleCollider;

    // Made once, as every hit on the capsule renews the timer.
    private Action? disableHitBoxes;

    public void InitializeHitboxParent(CharacterModel? model, List<HitBox> allHitBoxes, bool isLocalPlayer)
    {
        if (model)
        {
            Transform.SetParent(model.Transform);
            Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
            Transform.LocalScale = Vector3.One;
        }

        capsuleCollider = Get<CapsuleCollider>();
        (characterModel, hitBoxes, isLocal) = (model, allHitBoxes, isLocalPlayer);
        ShowHitBoxes(false, true);
        if (isLocalPlayer)
        {
            SceneObject.SetActive(false);
            capsuleCollider?.Enabled = false;
        }

        SceneObject.Layer = Layers.HitBoxParent;
    }

    public void ShowHitBoxes(bool show, bool force)
    {
        CancelCalls(nameof(DisableHitBoxes));
        if (show == hitBoxesEnabled && !force)
            return;

        if (!isLocal && capsuleCollider)
            capsuleCollider.Enabled = !show;
        foreach (var box in hitBoxes)
            box.hitBoxCollider?.Enabled = show;
        PhysicsScene.SyncTransforms();
        hitBoxesEnabled = show;
    }

    /// <summary>Repeated hits keep the boxes on until a while after the last one.</summary>
    public void EnableHitBoxes(Action methodToCall)
    {
        if (hitBoxesEnabled)
        {
            CancelCalls(nameof(DisableHitBoxes));
        }
        else
        {
            ShowHitBoxes(true, false);
            methodToCall();
        }

        CallLater(disableHitBoxes ??= DisableHitBoxes, disableRate, nameof(DisableHitBoxes));
    }

    public void DisableHitBoxes() => ShowHitBoxes(false, false);

    /// <summary>Calls back once the physics scene has caught up: at the next step, or at the end of the frame.</summary>
    public IEnumerator<Wait> _EnableHitBoxes(Action methodToCall)
    {
        yield return useFixed ? Wait.PhysicsStep : Wait.FrameEnd;
        methodToCall();
    }
}
