/*
 * Builds an agent's rig, gives it two box-built guns and drives it through its animator. The
 * constructor hooks up root motion and the IK pass and ends with both guns holstered. Wield moves
 * the guns between hand and holsters, while Carry and Aim combine it with the matching states and
 * the Supports flag. The animator's IK pass reads that flag in SupportWeapon to place the left
 * hand.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>An agent driven by nothing but its animator, with plain weapons cut to the sizes that the clips expect.</summary>
public sealed class Mannequin
{
    private static readonly Model LongGun = new MeshBuilder().Paint(Color.Hex(0x30343B))
        .Box(default, new(0.03f, 0.11f, 0.045f)).Box(new(0f, 0.085f, 0.14f), new(0.05f, 0.08f, 0.44f))
        .Box(new(0f, 0.055f, -0.18f), new(0.04f, 0.11f, 0.2f)).Box(new(0f, -0.02f, 0.13f), new(0.03f, 0.15f, 0.06f))
        .Cylinder(new(0f, 0.09f, 0.3f), new(0f, 0.09f, 0.62f), 0.014f).ToModel();

    private static readonly Model HandGun = new MeshBuilder().Paint(Color.Hex(0x30343B))
        .Box(default, new(0.03f, 0.11f, 0.045f)).Box(new(0f, 0.06f, 0.07f), new(0.032f, 0.04f, 0.21f)).ToModel();

    private readonly Transform longGun;
    private readonly Transform handGun;

    public Mannequin(string agentId, AnimatorController controller)
    {
        // The rig comes first: Animator reads through it, and Wield needs both its sockets and the
        // two guns.
        Rig = AgentRig.Build(new SceneObject(agentId), agentId, controller);
        (longGun, handGun) = (Weapon(LongGun), Weapon(HandGun));
        Animator.OnRootMotion = Animator.ApplyBuiltInRootMotion;
        Animator.OnIkPass = SupportWeapon;
        Wield(twoHanded: null);
    }

    public AgentRig Rig { get; }

    public Animator Animator => Rig.Animator;

    /// <summary>Whether hand IK keeps the left hand on the long gun.</summary>
    public bool Supports { get; set; }

    /// <summary>Takes the long gun or the hand gun in hand, or with null holsters both.</summary>
    public void Wield(bool? twoHanded)
    {
        // Null equals neither true nor false, so it sends both guns to their holsters. Each gun
        // keeps its local rotation under the new parent. Supports is left alone, so a caller using
        // only Wield gets no left-hand IK unless it was already on.
        longGun.SetParent(twoHanded == true ? Rig.WeaponPosition : Rig.BackHolster, keepWorldPose: false);
        handGun.SetParent(twoHanded == false ? Rig.WeaponPosition : Rig.LegHolster, keepWorldPose: false);
    }

    /// <summary>
    /// Hides the guns wherever they hang; Wield would still move them but does not show them again.
    /// </summary>
    public void Disarm()
    {
        longGun.SceneObject.SetActive(false);
        handGun.SceneObject.SetActive(false);
    }

    /// <summary>Cuts to the start of a state on every layer that has it.</summary>
    public void Play(string state)
    {
        // A state that no layer has is passed over silently, so a misspelt name raises nothing
        // here.
        for (var layer = 0; layer < Animator.Controller!.Layers.Count; layer++)
        {
            if (Animator.HasState(state, layer))
                Animator.Play(state, layer, 0f);
        }
    }

    public void Aim(bool twoHanded)
    {
        Wield(twoHanded);
        Supports = twoHanded;
        Animator.SetInteger("WeaponType", twoHanded ? 1 : 0);
        // On a layer that has both states, the aim state played next wins.
        Play(twoHanded ? "Aim_1" : "Aim_0");
        Play(PlayerAnimations.AimState);
    }

    public void Carry(bool twoHanded)
    {
        Wield(twoHanded);
        Supports = twoHanded;
        Play(twoHanded ? "Hold_1" : "Hold_0");
    }

    private static Transform Weapon(Model model)
    {
        var weapon = new SceneObject("Weapon").Transform;
        weapon.LocalRotation = WeaponHold.ModelRotation;
        weapon.SceneObject.AddModel(model);
        return weapon;
    }

    private void SupportWeapon()
    {
        if (!Supports)
            return;

        // The gun's world pose times the hand's offset at the handguard gives the wrist's target,
        // worked out anew on each pass so that the hand follows the gun as it moves.
        var wrist = new Placement(longGun.Position, longGun.Rotation) * WeaponHold.SupportHand(WeaponHold.Handguard);
        Animator.SetIkPosition(IkGoal.LeftHand, wrist.Position);
        Animator.SetIkRotation(IkGoal.LeftHand, wrist.Rotation);
        Animator.SetIkPositionWeight(IkGoal.LeftHand, 1f);
        Animator.SetIkRotationWeight(IkGoal.LeftHand, 1f);
    }
}
