using LandLedgeType = Kelvarin.Game.Character.VaultAbility.LandLedgeType;

namespace Kelvarin.Content.Clips;

/// <summary>
/// The scene's root-motion move sets, one for each crossing clip: the left hand is pinned to the edge until it is down,
/// and the root to the landing point from when the hand lets go.
/// </summary>
public static class MotionSets
{
    private static readonly (VaultAbility.VaultType Type, Crossing Move)[] Vaults =
    [
        (VaultAbility.VaultType.LowVault, VaultClips.LowVault), (VaultAbility.VaultType.LowClimb, VaultClips.LowClimb),
        (VaultAbility.VaultType.MediumVault, VaultClips.MediumVault),
        (VaultAbility.VaultType.MediumClimb, VaultClips.MediumClimb),
        (VaultAbility.VaultType.HighVault, VaultClips.HighVault), (VaultAbility.VaultType.HighClimb, VaultClips.HighClimb),
    ];

    public static AnimationHashHandler AddTo(SceneObject parent)
    {
        var root = parent.AddChild("Motion sets");
        return root.Add(new AnimationHashHandler
        {
            vaultMecMotions = [.. Vaults.Select(vault => new AnimationHashHandler.VaultMecMotion
            {
                vaultType = vault.Type,
                vaultMecMotions = Set(root, vault.Move, mirrored: true),
            })],
            climbMecMotions =
            [
                new() { climbType = ClimbAbility.ClimbUpType.ClimbOver, climbMecMotions = Set(root, VaultClips.ClimbOver) },
                new() { climbType = ClimbAbility.ClimbUpType.ClimbUp, climbMecMotions = Set(root, VaultClips.ClimbUp) },
            ],
            landLedgeMecMotions =
            [
                new() { landLedgeType = LandLedgeType.SoftLand, ledgeLandMecMotions = Set(root, VaultClips.SoftLand) },
                new() { landLedgeType = LandLedgeType.HardLand, ledgeLandMecMotions = Set(root, VaultClips.HardLand) },
            ],
            throwAnimations = [.. PlayerAnimations.Throws.Select(Throw)],
        });
    }

    private static MecMotion Set(SceneObject root, Crossing move, bool mirrored = false) =>
        root.AddChild(move.State).Add(Motion(move, mirrored));

    /// <summary>
    /// Seconds from the feet coming down to when the stick may end the move: longer than a slow frame, so that no frame steps
    /// over the landing, whose events put the controller back on, into the wait for the end, where no segment runs.
    /// </summary>
    private const float LandingWindow = 0.12f;

    private static MecMotion Motion(Crossing move, bool mirrored) => new()
    {
        moveName = move.State,
        usesMirror = mirrored,

        // The clips carry their own run-up, so they play from the start; the stick may end one once its feet are down.
        // A body already at the face skips the run-up, which would carry it into the obstacle before the hand is matched.
        useStartRange = mirrored,
        farStartTime = new Vector2(0f, 0.5f),
        mediumStartTime = new Vector2(0f, 0.85f),
        closeStartTime = mirrored ? move.HandDown * 0.45f : 0f,
        hardEndTime = move.Landed + LandingWindow / move.Seconds,
        holdWeapon = move.Beyond > 1f,

        // A roll or a jump pressed during the move comes out of it once the feet are down; a jump at another obstacle vaults
        // that one too.
        inputEvent = [new() { inputName = "Roll" }, new() { inputName = "Jump" }],
        matchMotions =
        [
            new MatchMotion
            {
                AnimName = move.State,
                matchRoot =
                [
                    new MatchRoot
                    {
                        pointType = MatchRoot.PointType.Ledge,
                        target = MatchPart.LeftHand,
                        offset = Crossing.Wrist,
                        timeRange = new Vector2(0f, move.HandDown),
                        endNormalizeTime = move.HandUp,
                        disableController = true,
                    },
                    new MatchRoot
                    {
                        needGround = true,
                        pointType = MatchRoot.PointType.landPoint,
                        target = MatchPart.Root,
                        timeRange = new Vector2(move.HandUp, move.Landed),
                        endNormalizeTime = 1f,
                        disableController = true,
                        colliderEvent = [new MatchRootEvent { enable = true, minTime = move.Landed }],
                        usesColliderEvent = true,
                        rotationalEvent = new MatchRootEvent { enable = true, minTime = move.Landed },
                        inputEvent =
                        [
                            new MatchRoot.InputEvent { inputName = "Roll", inputRange = new Vector2(move.Landed, 1f) },
                            new MatchRoot.InputEvent { inputName = "Jump", inputRange = new Vector2(move.Landed, 1f) },
                        ],
                    },
                ],
            },
        ],
    };

    private static ThrowAnimation Throw((Vector3 Direction, string State) entry) => new()
    {
        animationHashData = new AnimationHashData { animationName = entry.State },
        direction = entry.Direction,
        yaw = 60f,
        throwTime = 0.4f,
    };
}
