/*
 * Builds the one animator controller for player bodies from eight layers of named states, at the
 * first read of Controller. Each private method yields the states of one area or layer, pairing
 * names with clips from the clip classes. The transitions here all carry the Remote test: they let
 * a remote copy change state by itself, while the owner's body waits to be told. Throws, reloads,
 * holsters and equips have the same names on two layers, so rename them together.
 */
using Kelvarin.Protocol.Catalog;
using static Kelvarin.Engine.Animation.ParameterTest;

namespace Kelvarin.Content.Clips;

/// <summary>The animator controller of a player's body: every state that the abilities and weapons ask for by name.</summary>
public static class PlayerAnimations
{
    /// <summary>The states of layer 3 that the aim behaviour is given.</summary>
    public const string AimState = "Aim Blend Tree", FreeAimState = "Free Aim Blend Tree", BaseState = "Base";

    /// <summary>
    /// Static initialisers run from top to bottom, so an eager build here would come before
    /// MovedByCode, Remote, Dodges and Throws are set; Lazy puts it off. Layers count from 0 in
    /// this order, Weapon being 1 and Upper Additive 3, so a layer inserted early shifts the
    /// numbers of those behind it.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(() => new AnimatorController(
        new AnimatorLayer("Base", BoneMask.All, [.. OnFoot(), .. InCover(), .. OnWalls()]),
        new AnimatorLayer("Weapon", ArmClips.BothArmsMask, [.. WeaponArms()]),
        new AnimatorLayer("Right Arm", ArmClips.RightArmMask, new("Arm Empty"), new("Free Aim", ArmClips.HipFire())),
        new AnimatorLayer("Upper Additive", TorsoClips.Mask, [.. Torso()]),
        new AnimatorLayer("Weapon Additive", BoneMask.All, [.. Recoils()]),
        new AnimatorLayer("Behavior Additive", BoneMask.All,
            new(BaseState), new("Base Idle", TorsoClips.Breath(1f)), new("Aim Idle", TorsoClips.Breath(0.2f))),
        new AnimatorLayer("Upper Body Override", TorsoClips.Mask, new AnimatorState(BaseState)),
        new AnimatorLayer("Arm Additive", BoneMask.All,
            new("Stationary"), new("Aim Idle", TorsoClips.Breath(0.2f)),
            new("Shoot_0", TorsoClips.Recoil(WeaponFireType.Pistol)),
            new("Shoot_1", TorsoClips.Recoil(WeaponFireType.Automatic)))));

    // Rolls, vaults and cover leave root motion on, and while it is on the stick moves nothing.
    private static readonly StateBehaviour[] MovedByCode = [new RootMotionBlender { applyRootMotion = false }];

    private static readonly ParameterTest Remote = Is("isRemote", true);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>The dodge states by stick direction.</summary>
    public static IReadOnlyList<(Vector2 Direction, string State)> Dodges { get; } =
    [
        (new(0f, 1f), "Dodge Forward"), (new(1f, 0f), "Dodge Right"), (new(0f, -1f), "Dodge Back"), (new(-1f, 0f), "Dodge Left"),
        (new(1f, 1f), "Dodge Forward Right"), (new(1f, -1f), "Dodge Back Right"),
        (new(-1f, -1f), "Dodge Back Left"), (new(-1f, 1f), "Dodge Forward Left"),
    ];

    /// <summary>
    /// The grenade throws by direction in the body's space. Each is a state on layers 1 and 3 and lets go at 0.4 s.
    /// </summary>
    public static IReadOnlyList<(Vector3 Direction, string State)> Throws { get; } =
    [
        (Vector3.Forward, "Throw Forward"), (Vector3.Right, "Throw Right"), (Vector3.Left, "Throw Left"),
        (Vector3.Back, "Throw Back"),
    ];

    /// <summary>
    /// For states in which code moves the body. A state made with plain new gets no such behaviour
    /// and leaves root motion as it is.
    /// </summary>
    private static AnimatorState InPlace(string name, BodyMotion motion, params StateTransition[] transitions) =>
        new(name, motion) { Behaviours = MovedByCode, Transitions = transitions };

    private static IEnumerable<AnimatorState> OnFoot()
    {
        // No message tells a remote copy that its owner starts or stops, and its "forwardAmount" is a code from 0 to 3.
        yield return InPlace("Stationary", GroundClips.Idle(),
            new StateTransition("Move Start_R", 0.15f, Remote, Greater("forwardAmount", 0.1f)));
        // A remote code of 0 is under 0.1 and returns to Stationary, while 1, 2 and 3 stay here.
        // The speeds below run from 0 to 1 instead, so the two lists can't be swapped.
        yield return InPlace("Move Start_R", GroundClips.Moving([0f, 0.5f, 1f, 2f, 2.8f]),
            new StateTransition("Stationary", 0.2f, Remote, Less("forwardAmount", 0.1f)));

        // The game skips the fade from the start to the run, so the start is the run.
        var moving = GroundClips.Moving([0f, 0.25f, 0.5f, 0.75f, 1f]);
        yield return InPlace("Move Start", moving);
        yield return InPlace("Moving", moving);
        yield return InPlace("Move End", GroundClips.Stop());
        yield return InPlace("Aim Locomotion", GroundClips.Strafing());
        yield return InPlace("StandJump", AirClips.StandJump());
        yield return InPlace("RunJump", AirClips.RunJump());
        yield return InPlace("Fall", AirClips.Fall(flail: 1f));
        yield return InPlace("Long Fall", AirClips.Fall(flail: 2.2f));
        yield return InPlace("Stand Land", AirClips.StandLand());
        yield return InPlace("Run Land", AirClips.RunLand());
        // From here on the states are not InPlace, because these moves rely on root motion.
        yield return new("Move Turn", GroundClips.Pivot());
        yield return new("Roll", EvadeClips.Roll());
        yield return new("Slide", EvadeClips.Slide());
        foreach (var (direction, state) in Dodges)
            yield return new(state, EvadeClips.Dodge(direction));
    }

    private static IEnumerable<AnimatorState> InCover()
    {
        // A remote copy is told only of entries and aims; it works out the rest from how it is being moved.
        StateTransition[] setOff =
        [
            new("Cover Move Left", 0.15f, Remote, Less("Horizontal", -0.6f)),
            new("Cover Move Right", 0.15f, Remote, Greater("Horizontal", 0.6f)),
        ];

        foreach (var (side, name) in new[] { (KeyPose.Left, "Left"), (KeyPose.Right, "Right") })
        {
            var stationary = $"Cover Stationary {name}";
            // Setting off takes 0.6 but stopping waits for 0.5, so a value near the limit doesn't
            // flicker. On the left, -0.7 starts the move, -0.55 keeps it going and -0.4 ends it.
            var stopped = side == KeyPose.Left ? Greater("Horizontal", -0.5f) : Less("Horizontal", 0.5f);
            yield return new($"Entering Cover {name}",
                Sided(side, CoverClips.Enter(arrival: side == KeyPose.Left ? 0.55f : 0.45f)))
            {
                // A remote copy settles at 0.9 of the entry, or as early as 0.5 if forwardAmount
                // is above 0.5.
                Transitions =
                [
                    new(stationary, 0.15f, Remote) { ExitTime = 0.9f },
                    new(stationary, 0.15f, Remote, Greater("forwardAmount", 0.5f)) { ExitTime = 0.5f },
                ],
            };
            // Both sides share setOff, so a copy resting on the left that is moved right passes
            // through Cover Move Right and comes to rest in Cover Stationary Right.
            yield return InPlace(stationary, Sided(side, CoverClips.Stationary()), setOff);
            yield return InPlace($"Cover Move {name}", Sided(side, CoverClips.Move()),
                new StateTransition(stationary, 0.15f, Remote, stopped));
            yield return InPlace($"Cover Aim {name}", CoverClips.AimAround(side));
        }

        yield return InPlace("Cover Aim Middle", CoverClips.AimOver());
    }

    private static IEnumerable<AnimatorState> OnWalls()
    {
        var (hang, shimmy) = (ClimbClips.Stationary(), ClimbClips.Shimmy());
        // Between -0.4 and 0.4 the body just hangs, and beyond that the shimmy blends in: 0.7 is
        // halfway to 1, so half of each.
        var remoteHang = new BlendTree1D("Horizontal", (-1f, shimmy.Mirrored()), (-0.4f, hang), (0.4f, hang), (1f, shimmy));
        // The flag serves as a number: 0 gives the plain hang, 1 the blend that follows
        // Horizontal.
        yield return new("Climb Stationary", new BlendTree1D("isRemote", (0f, hang), (1f, remoteHang)));
        yield return new("Grab Ledge", ClimbClips.Grab());
        yield return new("Grab Ledge Air", ClimbClips.GrabFromAir());
        yield return new("Climb Pivot", ClimbClips.Pivot());
        yield return new("Wall_Climb_R000_M", ClimbClips.Jump(0f).Mirrored());
        // Yields R000, R045, R090, R135, R180, L225, L270 and L315: the letter changes above 180,
        // but the degrees go on counting up.
        for (var degrees = 0; degrees < 360; degrees += 45)
            yield return new($"Wall_Climb_{(degrees <= 180 ? 'R' : 'L')}{degrees:000}", ClimbClips.Jump(degrees));

        foreach (var (side, name) in new[] { (KeyPose.Left, "Left"), (KeyPose.Right, "Right") })
        {
            yield return new($"Climb Move {name}", Sided(side, shimmy));
            yield return new($"Corner Out {name}", Sided(side, ClimbClips.Corner(outer: true)));
            yield return new($"Corner In {name}", Sided(side, ClimbClips.Corner(outer: false)));
            yield return InPlace($"wallRun_{name}", Sided(side, AirClips.WallRun()));
            yield return InPlace($"Wall_Jump_180_{name[0]}", Sided(side, AirClips.WallJump()));
        }

        // A move added to VaultClips.Crossings gets its state and its mirrored _M twin here.
        foreach (var crossing in VaultClips.Crossings)
        {
            var clip = VaultClips.ClipOf(crossing);
            yield return new(crossing.State, clip);
            yield return new(crossing.State + "_M", clip.Mirrored());
        }
    }

    /// <summary>
    /// Clips passed here are made for the right side, and the left is their mirror image.
    /// </summary>
    private static BodyClip Sided(int side, BodyClip right) => side == KeyPose.Left ? right.Mirrored() : right;

    private static IEnumerable<AnimatorState> WeaponArms()
    {
        // The four throws share one arm clip; their direction comes from the torso states of the
        // same names.
        var toss = ArmClips.Throw();
        return
        [
            new("Arm Empty"), new("Hold_0_0", ArmClips.Clasp()),
            .. ByHold("Hold_", ArmClips.Carry), .. ByHold("Aim_", ArmClips.Aim),
            .. ByHold("Holster_", ArmClips.Holster), .. ByHold("Equip_", ArmClips.Equip),
            .. ByFireType("Reload_", ArmClips.Reload),
            .. Throws.Select(entry => new AnimatorState(entry.State, toss)),
        ];
    }

    /// <summary>
    /// A throw's yaw is 0.8 of its heading, after a limit of 110 degrees either way: a heading of
    /// 90 gives 72, while 180 is cut to 110 and gives 88.
    /// </summary>
    private static IEnumerable<AnimatorState> Torso() =>
    [
        new(BaseState), new(AimState, TorsoClips.Aim()), new(FreeAimState, TorsoClips.HipFire()),
        .. ByHold("Holster_", TorsoClips.Stow), .. ByHold("Equip_", TorsoClips.Stow),
        .. ByFireType("Reload_", _ => TorsoClips.Reload()),
        .. Throws.Select(entry => new AnimatorState(entry.State,
            TorsoClips.Throw(Scalar.Clamp(entry.Direction.Heading, -110f, 110f) * 0.8f))),
    ];

    // A shot's fade is a share of the state before it, so the resting state is as short as a recoil.
    private static IEnumerable<AnimatorState> Recoils() =>
        [new(BaseState, Nudge.Clip(0.2f, loops: false)), .. ByFireType("Shoot_", TorsoClips.Recoil)];

    private static AnimatorState[] ByHold(string prefix, Func<bool, BodyMotion> twoHanded) =>
        [new(prefix + "0", twoHanded(false)), new(prefix + "1", twoHanded(true))];

    /// <summary>
    /// The suffix is the enum's numeric value, so renumbering WeaponFireType renames these states.
    /// Shoot_0 and Shoot_1 on the Arm Additive layer are written by hand and would not follow.
    /// </summary>
    private static IEnumerable<AnimatorState> ByFireType(string prefix, Func<WeaponFireType, BodyMotion> motion) =>
        Enum.GetValues<WeaponFireType>().Select(type => new AnimatorState($"{prefix}{(int)type}", motion(type)));
}
