/*
 * Builds a complete player body in a test world and gives tests a small vocabulary for driving it.
 * The constructor lays the ground, adds the camera, wires the controller to its ability and
 * components, then loads the model and starts it. Tests set Stick and Held, which Step feeds into
 * the controls before advancing the world; Run, Press and RunUntil are built on Step. State and
 * LayerZero report the logic and the animation separately, since the two need not change in the
 * same frame.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Game.Character.LocomotiveAbilityStates;
using MovementState = Kelvarin.Game.Character.LocomotiveAbility.MovementState;
using NetworkMovementState = Kelvarin.Game.Character.LocomotiveAbility.NetworkMovementState;

namespace Kelvarin.Content.Tests.Character;

/// <summary>An owner's body on a floor under a camera looking north, fed by a virtual stick and buttons.</summary>
public sealed class LocomotionBody
{
    /// <param name="isLocal">False makes another player's copy, which follows the sub-states it is sent.</param>
    /// <param name="ledge">Stands the body on a block this high, whose north edge is 5 m ahead.</param>
    public LocomotionBody(TestWorld world, bool isLocal = true, float ledge = 0f)
    {
        World = world;
        // The box is 1 m thick and centred half a metre down, so its top lies at height 0.
        new SceneObject("Floor").Add(new BoxCollider { Size = new Vector3(1000f, 1f, 1000f), Center = Vector3.Down / 2f });
        if (ledge > 0f)
            new SceneObject("Block").Add(new BoxCollider { Size = new Vector3(10f, ledge, 10f), Center = new Vector3(0f, ledge / 2f, 0f) });
        var camera = new SceneObject("Camera").Add(new Camera());
        camera.Transform.Position = new Vector3(0f, 2f, -4f);

        // Bodies spawn well after start-up, never within a jump's ground pause of the clock's zero.
        world.Run(0.5f);

        var root = new SceneObject("Body");
        root.Transform.Position = new Vector3(0f, ledge, 0f);
        var holder = root.AddChild("Abilities");
        // The ability sits below the holder that the controller is given. Its dodge pairs come
        // from the same animation list the content uses, so directions and state names stay in
        // step.
        Ability = holder.AddChild("Locomotion").Add(new LocomotiveAbility
        {
            slideRange = new Vector2(0f, 12f),
            dodgePair = [.. PlayerAnimations.Dodges.Select(dodge => KeyValuePair.Create(dodge.Direction, dodge.State))],
        });
        Inventory = root.Add<PlayerInventory>();
        Input = root.Add<PlayerInput>();
        Network = root.Add<NetworkPlayer>();
        Controller = root.Add(new PlayerController
        {
            abilityHolder = holder.Transform,
            playerInventory = Inventory,
            playerInput = Input,
            networkPlayer = isLocal ? null : Network,
        });
        // Set before the model is loaded and the controller started, so that both run with the
        // right ownership.
        Controller.isLocal = isLocal;
        Controller.LoadCharacter(AgentModel);
        Controller.StartComponent();
    }

    public TestWorld World { get; }

    public LocomotiveAbility Ability { get; }

    public PlayerController Controller { get; }

    public PlayerInventory Inventory { get; }

    public PlayerInput Input { get; }

    public NetworkPlayer Network { get; }

    /// <summary>
    /// The index in the list is read as the enum value, so the list must keep the enum's order. 255
    /// stands for no network state running.
    /// </summary>
    public NetworkMovementState RemoteState =>
        Ability.networkLocomotiveStateMachine?.currentState is Locomotive_Network_MovementState state
            ? (NetworkMovementState)Ability.allNetworkState.IndexOf(state)
            : (NetworkMovementState)255;

    public Transform Model => Controller.myTransform!;

    /// <summary>The state that runs, not merely the one asked for.</summary>
    public MovementState State =>
        Ability.locomotiveStateMachine?.currentState is Locomotive_MovementState state
            ? (MovementState)Ability.allStates.IndexOf(state)
            : (MovementState)(-1);

    /// <summary>
    /// Stays in force until changed, because Step applies it again in every frame.
    /// </summary>
    public Vector2 Stick { get; set; }

    /// <summary>Buttons held in the coming frames.</summary>
    public HashSet<string> Held { get; } = [];

    public string LayerZero => Controller.playerAnimator!.getBaseStateInfo().Name;

    /// <summary>
    /// One template serves all bodies, and its callback builds the rig and components on the root
    /// it is given.
    /// </summary>
    private static Template AgentModel { get; } = new("Test Agent", root =>
    {
        var rig = AgentRig.Build(root, "Bravo_1", PlayerAnimations.Controller);
        // A centre at half the height puts the bottom of the capsule at the model's origin, so a
        // standing body reads a height near 0.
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

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // An axis at zero is not pushed at all, so a resting stick gives no input on it.
            if (Stick.X != 0f)
                Controls.Push("Horizontal", Stick.X);
            if (Stick.Y != 0f)
                Controls.Push("Vertical", Stick.Y);
            foreach (var button in Held)
                Controls.Hold(button);
            World.Step();
        }
    }

    /// <summary>
    /// Rounds to whole frames; a time shorter than half a frame runs none.
    /// </summary>
    public void Run(float seconds) => Step(Scalar.RoundToInt(seconds / TestWorld.FrameTime));

    /// <summary>Holds the button for that many frames, then lets go.</summary>
    public void Press(string button, int frames = 1)
    {
        Held.Add(button);
        Step(frames);
        Held.Remove(button);
        // One more frame passes with the button up, so the game sees the release. A press
        // therefore takes one frame more than asked, and also lets go of a button the test was
        // already holding.
        Step();
    }

    public void RunUntil(Func<bool> condition, float seconds = 5f)
    {
        // The condition is checked before stepping, so one that already holds costs no frame. It
        // is checked again for the final assertion, so it must tolerate extra calls.
        for (var frames = Scalar.RoundToInt(seconds / TestWorld.FrameTime); frames > 0 && !condition(); frames--)
        {
            Step();
            AssertSound();
        }

        Assert.True(condition(), $"Still in {State} ({LayerZero}) at {Model.Position}.");
    }

    /// <summary>Ground speed over the next <paramref name="seconds"/>.</summary>
    public float MeasureSpeed(float seconds)
    {
        var start = Model.Position;
        Run(seconds);
        // Measures the straight line between start and end without height, so a turn on the way
        // lowers the result. The time must be greater than zero.
        return (Model.Position - start).Flat.Length() / seconds;
    }

    public void AssertSound()
    {
        // Tested before the height, because a comparison with NaN is false and would be reported
        // as sinking.
        Assert.True(Model.Position.IsValid, "The body's position is not a number.");
        Assert.True(Model.Position.Y > -0.05f, $"The body sank to {Model.Position.Y}.");
    }
}
