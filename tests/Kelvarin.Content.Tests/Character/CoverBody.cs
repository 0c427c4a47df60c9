using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Character.CoverAbilityStates;
using CoverState = Kelvarin.Game.Character.CoverAbility.CoverState;
using NetworkCoverState = Kelvarin.Game.Character.CoverAbility.NetworkCoverState;

namespace Kelvarin.Content.Tests.Character;

/// <summary>
/// A body with locomotion and cover, facing north at a wall whose face runs along x at z = <see cref="Face"/>, under a
/// camera that looks north. "Roll" takes cover, as on the real body.
/// </summary>
public sealed class CoverBody
{
    public const float Face = 2f, HalfLength = 2f;

    /// <param name="wall">A kit piece to stand with its face at <see cref="Face"/>; a plain 4 m block 1 m high by default.</param>
    public CoverBody(TestWorld world, bool isLocal = true, Piece? wall = null)
    {
        World = world;
        new SceneObject("Floor").Add(new BoxCollider { Size = new Vector3(100f, 1f, 100f), Center = Vector3.Down / 2f });
        Wall = new SceneObject("Wall");
        if (wall is null)
            Wall.Add(new BoxCollider { Size = new Vector3(HalfLength * 2f, 1f, 0.5f), Center = new Vector3(0f, 0.5f, Face + 0.25f) });
        else
            wall.Place(Wall, new Vector3(0f, 0f, Face + wall.Solids[0].Size.Z / 2f));
        new SceneObject("Camera").Add(new Camera()).Transform.Position = new Vector3(0f, 2f, -4f);
        world.Run(0.5f);

        var root = new SceneObject("Body");
        var holder = root.AddChild("Abilities");
        Locomotion = holder.AddChild("Locomotion").Add(new LocomotiveAbility());
        Cover = holder.AddChild("Cover").Add(PlayerBody.NewCover());
        Network = root.Add<NetworkPlayer>();
        Input = root.Add<PlayerInput>();
        Controller = root.Add(new PlayerController
        {
            abilityHolder = holder.Transform,
            playerInventory = root.Add<PlayerInventory>(),
            playerInput = Input,
            networkPlayer = isLocal ? null : Network,
            inputEvents = [new() { buttonName = "Roll", abilityType = PlayerController.AbilityType.Cover }],
        });
        Controller.isLocal = isLocal;
        Controller.LoadCharacter(AgentModel);
        Controller.StartComponent();

        // Cover is not taken again within half a second of leaving it, nor of the body's start.
        Run(0.6f);
    }

    public TestWorld World { get; }

    public SceneObject Wall { get; }

    public LocomotiveAbility Locomotion { get; }

    public CoverAbility Cover { get; }

    public PlayerController Controller { get; }

    public PlayerInput Input { get; }

    public NetworkPlayer Network { get; }

    public Transform Model => Controller.myTransform!;

    public PlayerController.AbilityType Ability => Controller.currentAbilityType;

    /// <summary>The local state that runs, not merely the one asked for.</summary>
    public CoverState State => Cover.coverStateMachine?.currentState is Cover_MovementState state
        ? (CoverState)Cover.allStates.IndexOf(state)
        : (CoverState)(-1);

    public NetworkCoverState RemoteState => Cover.networkStateMachine?.currentState is Cover_Network_MovementState state
        ? (NetworkCoverState)Cover.allNetworkStates.IndexOf(state)
        : (NetworkCoverState)255;

    /// <summary>How far the body's root stands from the wall's face.</summary>
    public float Gap => Face - Model.Position.Z;

    public string LayerZero => Controller.playerAnimator!.getBaseStateInfo().Name;

    public Vector2 Stick { get; set; }

    private static Template AgentModel { get; } = new("Test Agent", root =>
    {
        var rig = AgentRig.Build(root, "Bravo_1", PlayerAnimations.Controller);
        var controller = root.Add(new CharacterController { Radius = 0.22f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        var animator = root.Add(new PlayerAnimator { animator = rig.Animator });
        root.Add(new CharacterModel
        {
            characterController = controller,
            playerAnimator = animator,
            Spine = rig[HumanBodyBones.Spine],
            scaledCenter = new Vector3(0f, 0.5f, 0f),
            scaledHeight = 1f,
        });
    });

    /// <summary>Stands the body there, turned that many degrees right of north.</summary>
    public void Place(Vector3 at, float heading = 0f)
    {
        Model.SetPose(at, Quaternion.Euler(0f, heading, 0f));
        Step();
    }

    public void Step(int frames = 1, string? held = null)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Stick.X != 0f)
                Controls.Push("Horizontal", Stick.X);
            if (Stick.Y != 0f)
                Controls.Push("Vertical", Stick.Y);
            if (held is not null)
                Controls.Hold(held);
            World.Step();
            Assert.True(Model.Position.IsValid, "The body's position is not a number.");
        }
    }

    public void Run(float seconds) => Step(Scalar.RoundToInt(seconds / TestWorld.FrameTime));

    /// <summary>A tap: held for two frames, then let go.</summary>
    public void Tap(string button)
    {
        Step(2, button);
        Step();
    }

    public void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var frames = Scalar.RoundToInt(seconds / TestWorld.FrameTime); frames > 0 && !condition(); frames--)
            Step();

        Assert.True(condition(), $"No {what}: {Ability}, {State} ({LayerZero}) at {Model.Position}.");
    }

    /// <summary>Taps "Roll" before the wall and waits for the body to settle against it.</summary>
    public void TakeCover()
    {
        Tap("Roll");
        Assert.Equal(PlayerController.AbilityType.Cover, Ability);
        RunUntil(() => State is CoverState.Stationary_Left or CoverState.Stationary_Right, 2f, "settled cover");
        Run(0.3f);
    }
}
