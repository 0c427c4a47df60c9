using Kelvarin.Content.Clips;
using static Kelvarin.Engine.Animation.HumanBodyBones;
using Axis = Kelvarin.Game.Character.AdditiveAimBehavior.Axis;
using LeanType = Kelvarin.Game.Character.AdditiveAimBehavior.LeanType;

namespace Kelvarin.Content.Agents;

/// <summary>The player's networked root and the body that it builds, with its six abilities and their inputs.</summary>
public static class PlayerBody
{
    public static readonly Template Body = new("Player Body", Build);

    /// <summary>What a room instantiates for each player.</summary>
    public static readonly Template Root = new("Player", root =>
    {
        root.Add<NetworkView>();
        root.Add(new GameNetworkPlayer { gamePlayerTemplate = Body });
    });

    private static void Build(SceneObject body)
    {
        var skin = body.AddChild("Skin Holder");
        var parent = body.AddChild("Hit Box Parent");
        parent.Tag = HitBoxParent.hitTag;
        parent.Add(new CapsuleCollider { Radius = 0.45f, Height = 2f, Center = new Vector3(0f, 0.95f, 0f) });
        var hitBoxParent = parent.Add<HitBoxParent>();

        var abilities = body.AddChild("Abilities");
        abilities.AddChild("Locomotive").Add(new LocomotiveAbility
        {
            defaultCameraPosition = new Vector3(0.5f, 0f, -3f),
            aimCameraPosition = new Vector3(0.6f, 0f, -1.5f),
            dodgeCameraPosition = new Vector3(0.6f, 0f, -2.2f),

            // "Roll" held for more frames than this slides: 0.2 s.
            slideRange = new Vector2(0f, 12f),
            dodgePair = [.. PlayerAnimations.Dodges.Select(dodge => KeyValuePair.Create(dodge.Direction, dodge.State))],
        });
        abilities.AddChild("Vault").Add(Vault(body));
        abilities.AddChild("Wall Run").Add(WallRun());
        abilities.AddChild("Cover").Add(NewCover());
        abilities.AddChild("Climb").Add(Climb(body));
        abilities.AddChild("Dead").Add<DeadAbility>();

        var cache = body.Add<NetworkPlayerCache>();
        cache.playerController = body.Add(new PlayerController
        {
            skinHolder = skin.Transform,
            hitBoxParent = hitBoxParent,
            abilityHolder = abilities.Transform,
            inputEvents =
            [
                new() { buttonName = "Roll", abilityType = PlayerController.AbilityType.Cover },

                // A short repeat, so that holding Space at a wall still starts the move when the wall comes in reach.
                new() { buttonName = "Jump", abilityType = PlayerController.AbilityType.Vault, autoRate = 0.1f },
                new() { buttonName = "Jump", abilityType = PlayerController.AbilityType.Climb, autoRate = 0.1f },
                new() { buttonName = "Jump", abilityType = PlayerController.AbilityType.WallRun, autoRate = 0.1f },
            ],
        });
        cache.networkPlayer = body.Add(new NetworkPlayer
        {
            // At ten updates a second nothing the stream carries moves 3 m between two of them, so only a respawn or a
            // lost stream jumps; the copy turns a sixth of the way to the owner's yaw each frame.
            m_PositionModel = new()
            {
                SynchronizeEnabled = true,
                InterpolateOption = PositionSyncModel.InterpolateOptions.EstimatedSpeed,
                ExtrapolateNumberOfStoredPositions = 1,
                TeleportIfDistanceGreaterThan = 3f,
            },
            m_RotationModel = new() { SynchronizeEnabled = true, rotSpeed = 10f },
            remoteHudTemplates_FRIENDLY = new("Friendly", Layouts.Theme.Good),
            remoteHudTemplates_ENEMY = new("Enemy", Layouts.Theme.Red),
        });
        cache.playerInventory = body.Add<PlayerInventory>();
        cache.networkDamageReceiver = body.Add<NetworkDamageReceiver>();
        cache.playerBehaviour = body.Add(new PlayerBehaviour
        {
            aimBehavior = new()
            {
                aimAnimationName = PlayerAnimations.AimState,
                freeAimAnimationName = PlayerAnimations.FreeAimState,
                baseAnimationname = PlayerAnimations.BaseState,
            },
            additiveAimBehavior = new()
            {
                MaxValue = 0.4f,
                // A positive pitch bends forward, so the chest takes a negative share to lean up with a look up.
                transformBones =
                [
                    Lean(Spine, LeanType.Lean_Yall, Axis.Yall, 0.5f),
                    Lean(Chest, LeanType.Lean_Pitch, Axis.Pitch, -0.5f),
                ],
            },
            freeAimBehavior = new() { enabled = true, aimTransform = body.AddChild("Free Aim Point").Transform },
        });
        cache.playerInput = body.Add<PlayerInput>();
    }

    // The level's solids are what can be vaulted and landed on; the boundary is not among them.
    private static VaultAbility Vault(SceneObject body) => new()
    {
        hardSet = VaultAbility.VaultType.None,
        VaultableLayer = LayerMask.Of(Layers.Default),
        CollisionLayer = LayerMask.Of(Layers.Default),
        // The low clips reach for an edge about a metre up: below 0.8 m the hand's match would pull the body into the floor.
        objectRange = new Vector2(0.8f, 2f),

        // Thin, and starting inside the body, so that a face the body touches is still in front of it.
        boxOffset = new Vector3(0f, 0.6f, 0.1f),
        boxScale = new Vector3(0.25f, 0.3f, 0.05f),
        ledgeLandDetectorValues = new()
        {
            softLandLowHeight = 0.3f,
            softLandHighHeight = 0.9f,
            hardLandLowHeight = 0.9f,
            hardLandHighHeight = 1.6f,
        },
        ledgeGO = body.AddChild("Vault Ledge").Transform,
        landGO = body.AddChild("Vault Landing").Transform,
    };

    // The clips hang the root 1.8 m under the ledge line and 0.3 m out from it, with the wrists where ClimbClips.Grip has them.
    private static ClimbAbility Climb(SceneObject body)
    {
        var grip = ClimbClips.Grip(1).Position;
        LedgeNavigator.ledgeIKOffset Hand(int side) =>
            new() { position = new Vector3(side * grip.X, grip.Y - 1.8f, grip.Z - 0.3f), eulerAngles = Vector3.Forward };
        var navigator = body.AddChild("Ledge Navigator").Add(new LedgeNavigator
        {
            bodyNavigator = body.AddChild("Hang Point").Transform,
            rightHandIK = body.AddChild("Right Hand Hold").Transform,
            lefttHandIk = body.AddChild("Left Hand Hold").Transform,
            rightHandOffset = Hand(1),
            leftHandOffset = Hand(-1),
        });
        return new ClimbAbility
        {
            ClimbableLayerMask = LayerMask.Of(Layers.Ledge),
            hangOffset = new Vector3(0f, -1.8f, -0.3f),
            ledgeNavigator = navigator,

            // From the ground a ledge 2.0 to 2.6 m up and close ahead; from the air one passing the hands. The ground probe
            // starts behind the body: against the wall and turned aslant, a box at the body's middle already reaches into the
            // lip, and a cast ignores what it starts in.
            rayDistance = 1.5f,
            boxOffset = new Vector3(0f, 2.3f, -0.3f),
            boxScale = new Vector3(0.3f, 0.35f, 0.05f),
            // A jumping body's controller is thin (0.1 m), so the air probe runs at the height of the hands on a ledge.
            rayHeightCheck = 1.75f,
            airRayDistance = 1f,
            airBoxOffset = new Vector3(0f, 1.9f, 0f),
            airBoxScale = new Vector3(0.3f, 0.55f, 0.05f),
        };
    }

    private static WallRunAbility WallRun() => new()
    {
        runnableLayer = LayerMask.Of(Layers.Default),
        obstacleLayer = LayerMask.Of(Layers.Default),
        wallOffset = 0.45f,

        // The camera swings out to the open side.
        leftCameraPosition = new Vector3(0.9f, 0.2f, -3.2f),
        rightCameraPosition = new Vector3(-0.9f, 0.2f, -3.2f),
        defaultCameraPosition = new Vector3(0.5f, 0f, -3f),
        aimCameraPosition = new Vector3(0.6f, 0f, -1.5f),
    };

    // The body sways a little with the look while it aims: the waist turns with it, the chest tilts with it.
    private static AdditiveAimBehavior.TransformBone Lean(HumanBodyBones bone, LeanType lean, Axis axis, float weight) =>
        new() { bone = bone, axisTypes = [new() { leanType = lean, axis = axis, weight = weight }] };

    /// <summary>
    /// The level's solids are cover; the boundary is not. The edge probes reach 0.5 ahead, so the body stands 0.35 from the
    /// wall, and a roll finds cover only within 3 m.
    /// </summary>
    public static CoverAbility NewCover() => new()
    {
        coverLayer = LayerMask.Of(Layers.Default),
        blockLayer = LayerMask.Of(Layers.Default),
        coverDistOffset = 0.35f,
        rayLength = 3f,
        aimMovementCoverWidth = 0.8f,
        defaultCameraPosition = new Vector3(0.6f, 0.1f, -2.6f),
        aimCameraPosition = new Vector3(0.6f, 0.2f, -1.5f),
        sideAimCameraPosition = new Vector3(0.9f, 0f, -1.6f),
    };
}
