/*
 * Assembles a player from two separate scene objects for the animator tests. The model carries the
 * rig, character controller and player animator, while the body carries the player controller and
 * its locomotion ability. The constructor links the two through myTransform and playerAnimator, so
 * movement shows on Model and not on the body's own transform.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;

namespace Kelvarin.Content.Tests.Character;

/// <summary>An agent on the body's animator controller, with its player animator, controller and locomotion.</summary>
internal sealed class PlayableBody
{
    public PlayableBody(Vector3 at, bool local = true)
    {
        var model = new SceneObject("Model");
        model.Transform.Position = at;
        Rig = AgentRig.Build(model, AgentRig.BotId, PlayerAnimations.Controller);
        Controller = model.Add(new CharacterController { Radius = 0.22f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        Animator = model.Add(new PlayerAnimator());

        var body = new SceneObject("Body");
        Player = body.Add(new PlayerController { isLocal = local, myTransform = model.Transform });
        Player.characterController = Controller;
        Locomotion = body.AddChild("Locomotion").Add(new LocomotiveAbility());
        Player.allAbility = [Locomotion];
        Player.currentAbility = Locomotion;
        Player.playerAnimator = Animator;
        // This comes last, when the player already has its controller, abilities and animator to
        // be read through.
        Animator.InitializePlayerAnimator(Player, null, null, local);
    }

    public AgentRig Rig { get; }

    public CharacterController Controller { get; }

    public PlayerAnimator Animator { get; }

    public PlayerController Player { get; }

    public LocomotiveAbility Locomotion { get; }

    public Transform Model => Animator.Transform;

    public static SceneObject Ground(Vector3 centre, Vector3 size, string substance = "Concrete")
    {
        var ground = new SceneObject($"{substance} ground");
        // The box hangs below the given centre, so its top face is at centre.Y: a height of 1 at
        // zero puts the box centre at -0.5.
        var below = centre with { Y = centre.Y - size.Y / 2f };
        ground.Add(new BoxCollider { Center = below, Size = size, Material = new(substance) });
        return ground;
    }
}
