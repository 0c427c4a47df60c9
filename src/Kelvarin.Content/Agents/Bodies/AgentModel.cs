/*
 * Turns a bare rig into a body that can be played. Build gets bones, skin and weapon sockets from
 * AgentRig, adds the character controller, animation, sound, aim solver, ragdoll and gameplay
 * elements, and initialises CharacterModel last, when the objects it works with exist. Template
 * wraps Build for one agent id, while BotBody calls Build directly and adds the AI on top. The
 * ragdoll is driven by a single table whose row order matters, because a joint connects to a body
 * made by an earlier row.
 */
using Kelvarin.Content.Clips;
using Kelvarin.Content.Layouts;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>
/// An agent as the game plays it: the rig with its animator, controller, trigger, camera points, name plate, protection
/// effect and a ragdoll of twelve bones, about 70 kg.
/// </summary>
public static class AgentModel
{
    /// <summary>Camera points sit this high above the feet, about the shoulders.</summary>
    private const float CameraHeight = 1.5f;

    /// <summary>How each ragdoll bone is shaped, weighed and held: capsule radius, kilograms, twist range, swing.</summary>
    private static readonly (HumanBodyBones Bone, HumanBodyBones Parent, HumanBodyBones Tip, float Radius, float Mass, float Low, float High, float Swing)[] Ragdoll =
    [
        (Hips, Hips, Spine, 0.13f, 12f, 0f, 0f, 0f),
        (Spine, Hips, Chest, 0.12f, 10f, -20f, 30f, 15f),
        (Chest, Spine, Neck, 0.15f, 14f, -15f, 20f, 15f),
        (Head, Chest, Head, 0.11f, 5f, -40f, 40f, 40f),
        (LeftUpperLeg, Hips, LeftLowerLeg, 0.08f, 8f, -90f, 30f, 25f),
        (RightUpperLeg, Hips, RightLowerLeg, 0.08f, 8f, -90f, 30f, 25f),
        (LeftLowerLeg, LeftUpperLeg, LeftFoot, 0.06f, 5f, 0f, 130f, 5f),
        (RightLowerLeg, RightUpperLeg, RightFoot, 0.06f, 5f, 0f, 130f, 5f),
        (LeftUpperArm, Chest, LeftLowerArm, 0.05f, 2.5f, -90f, 60f, 70f),
        (RightUpperArm, Chest, RightLowerArm, 0.05f, 2.5f, -90f, 60f, 70f),
        (LeftLowerArm, LeftUpperArm, LeftHand, 0.045f, 2f, -130f, 0f, 10f),
        (RightLowerArm, RightUpperArm, RightHand, 0.045f, 2f, -130f, 0f, 10f),
    ];

    // Limbs grip the ground rather than skate on it.
    private static readonly PhysicsMaterial Flesh = new("Flesh", Friction: 0.9f);

    /// <summary>
    /// The id doubles as the template's name. It must be a key of AgentRig's outfit table, as the
    /// lookup there throws for any other.
    /// </summary>
    public static Template Template(string agentId) => new(agentId, root => Build(root, agentId));

    /// <summary>
    /// Expects a root that stands at the feet: heights here are measured up from its origin.
    /// Callers can require CharacterModel from the root as soon as this returns, as BotBody does.
    /// </summary>
    internal static void Build(SceneObject root, string agentId)
    {
        var rig = AgentRig.Build(root, agentId, PlayerAnimations.Controller);
        // With its middle at 0.9 m and a height of 1.8 m, the capsule spans 0 to 1.8 m, so its
        // bottom is level with the feet. Change height and centre together, or the body sinks or
        // floats.
        var controller = root.Add(new CharacterController
        {
            Radius = 0.22f,
            Height = 1.8f,
            Center = new Vector3(0f, 0.9f, 0f),
            StepOffset = 0.35f,
            SlopeLimit = 46f,
        });
        var animator = root.Add(new PlayerAnimator { animator = rig.Animator });
        var audio = root.Add<CharacterAudio>();
        audio.CheckForColliders();
        AddAimSolver(root, rig);
        AddRagdoll(rig);
        // The right hand is the weapon socket and not the hand bone, so a gun parented there needs
        // no offset of its own. The left hand carries no socket, so there the bone itself is
        // given.
        var model = root.Add(new CharacterModel
        {
            characterController = controller,
            characterAudio = audio,
            playerAnimator = animator,
            animator = rig.Animator,
            backHolster = rig.BackHolster,
            legHolster = rig.LegHolster,
            rightHand = rig.WeaponPosition,
            leftHand = rig[LeftHand],
            Spine = rig[HumanBodyBones.Spine],
            scaledCenter = new Vector3(0f, 0.5f, 0f),
            scaledHeight = 1f,
            scaledRadius = 0.22f,
        });
        AddGamePlayElements(root);
        // Repeated because the ragdoll capsules and the player trigger have joined the hierarchy
        // since the first call.
        audio.CheckForColliders();
        model.InitializeCharacterModel();
    }

    /// <summary>
    /// The bones go in from shoulder to hand. In the rest pose the arm hangs along -y, which is why
    /// the solver's axis points down.
    /// </summary>
    private static void AddAimSolver(SceneObject root, AgentRig rig)
    {
        var solver = root.Add(new AimSolver { Axis = new Vector3(0f, -1f, 0f), PoleAxis = Vector3.Up, MaxIterations = 2 });
        solver.Bones.AddRange([rig[RightUpperArm], rig[RightLowerArm], rig[RightHand]]);
    }

    /// <summary>
    /// Bones are unrotated in the rest pose, so the difference between two skeleton joints can be
    /// used directly as a direction in the bone's own space. Another rest pose would put these
    /// capsules askew.
    /// </summary>
    private static void AddRagdoll(AgentRig rig)
    {
        var skeleton = Humanoid.Skeleton;
        // Filled as the rows are read. A row's parent has to stand above it in the table, or the
        // lookup of the connected body throws.
        var bodies = new Dictionary<HumanBodyBones, RigidBody>();
        foreach (var (bone, parent, tip, radius, mass, low, high, swing) in Ragdoll)
        {
            var node = rig[bone].SceneObject;
            // For the right thigh this is (0, 0.5 - 0.92, 0), or 0.42 m straight down. The head's
            // row names itself as tip and gives zero, so the head needs a length and an axis of
            // its own below.
            var along = skeleton.Joint(tip) - skeleton.Joint(bone);
            // Shins and forearms run past their end joint to take in the foot and hand, which have
            // no row. The right forearm is 1.15 - 0.88 = 0.27 m, and 0.39 m with the hand.
            var length = bone switch
            {
                Head => 0.24f,
                Hips => 0.26f,
                LeftLowerLeg or RightLowerLeg => along.Length() + 0.05f,
                LeftLowerArm or RightLowerArm => along.Length() + 0.12f,
                _ => along.Length(),
            };
            var axis = bone switch
            {
                Head => Vector3.Up,
                Hips => Vector3.Right,
                _ => along.Normalized,
            };
            // Limbs start at their joint, so the capsule's middle is half a length along the axis:
            // 0.195 m below the elbow for the forearm. The hips lie crosswise and stay centred on
            // their joint.
            var center = bone == Hips ? Vector3.Zero : axis * (length / 2f);
            // One radius is added at each end for the round caps, which makes the forearm 0.39 + 2
            // × 0.045 = 0.48 m tall.
            node.Add(new CapsuleCollider
            {
                Radius = radius,
                Height = length + radius * 2f,
                Axis = axis,
                Center = center,
                Material = Flesh,
            });
            var body = node.Add(new RigidBody { Mass = mass, AngularDrag = 0.5f, Drag = 0.05f, MaxSpeed = 30f });
            node.Add(new HitBox { bodyMask = bone });
            bodies[bone] = body;
            // The hips are the root of the ragdoll and hang from nothing, so their parent and
            // limits in the table go unused.
            if (bone != Hips)
            {
                node.Add(new RagdollJoint
                {
                    ConnectedBody = bodies[parent],
                    LowTwistLimit = low,
                    HighTwistLimit = high,
                    Swing1Limit = swing,
                    Swing2Limit = swing,
                });
            }
        }
    }

    private static void AddGamePlayElements(SceneObject root)
    {
        // The name comes from CharacterModel's own constant, so a rename there carries over to
        // here.
        var elements = root.AddChild(CharacterModel.GamePlayElementsName);
        var cameraAt = new Vector3(0f, CameraHeight, 0f);
        var trigger = elements.AddChild("Player Trigger Collider");
        trigger.Tag = "PlayerTrigger";
        trigger.Layer = Layers.PlayerTrigger;
        // As tall as the controller's capsule but wider, 0.3 m against 0.22 m, so it encloses the
        // controller.
        var capsule = trigger.Add(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        trigger.Add<PlayerTrigger>();
        trigger.Add<PlayerDamageInterface>();

        var plate = elements.AddChild("Name Plate", new Vector3(0f, 2.05f, 0f));
        var label = plate.AddChild("Name").Add(new WorldLabel { FontSize = 0.16f });
        var icon = plate.AddChild("Icon").Add(new SpriteRenderer
        {
            Sprite = Layouts.Icons.Agent,
            Size = new Vector2(0.25f),
            Material = Material.Transparent,
            FacesCamera = true,
        });
        var shield = elements.AddChild("Protection");
        var glow = shield.AddChild("Shield");

        // The ring grows in when the shield appears, and shrinks away when it goes; a new shield grows from small again.
        var ring = glow.AddChild("Ring");
        // Start widens the ring from a fifth of its size and leaves its height alone; Stop shrinks
        // it to nothing on all three axes. DefenseMagic gets this same ring for appearing and
        // disappearing, so both clips must be on this one player.
        ring.Add(new PoseClipPlayer
        {
            Clips = [PoseClip.Scale("Start", 0.4f, new Vector3(0.2f, 1f, 0.2f), Vector3.One), PoseClip.Scale("Stop", 2.5f, Vector3.One, Vector3.Zero)],
        });
        // A band round the feet rather than a disc: a disc hid the feet under a glaring blot.
        ring.AddModel(new MeshBuilder().Paint(Theme.Accent, glow: 1f)
            .Lathe([new(0.5f, 0f), new(0.58f, 0f), new(0.58f, 0.035f), new(0.5f, 0.035f), new(0.5f, 0f)], sides: 32, smooth: false)
            .ToModel("Protection ring"));
        elements.Add(new GamePlayElements
        {
            defaultCameraPosition = elements.AddChild("Default Camera Position", cameraAt).Transform,
            aimCameraPosition = elements.AddChild("Aim Camera Position", cameraAt).Transform,
            scopeCameraPosition = elements.AddChild("Scope Camera Position", cameraAt + new Vector3(0f, 0.1f, 0f)).Transform,
            capsuleCollider = capsule,
            uiObject = plate.Add(new Player_UI_Object { teamMate = Theme.Blue, enemy = Theme.Red, playerName = label, playerIcon = icon }),
            defenseEffect = shield.Add(new DefenseMagic { defenseFX = glow, shieldAppear = ring, shieldDisapear = ring }),
        });
    }
}
