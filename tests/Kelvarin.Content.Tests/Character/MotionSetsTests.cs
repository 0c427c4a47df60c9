/*
 * Checks how an AnimationHashHandler turns a requested move into an animation. Some tests use the
 * sets that MotionSets.AddTo puts on a scene object, while others build a small handler by hand so
 * that a lookup has to fall back. The last theory leaves the handler aside and asks a MecMotion
 * for its start offset. The shared TestWorld also holds the log entries that one fallback is
 * checked against.
 */
using Kelvarin.Content.Clips;

namespace Kelvarin.Content.Tests.Character;

public sealed class MotionSetsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_move_and_throw_is_hashed_once_with_its_mirror_and_found_by_its_type()
    {
        var sets = MotionSets.AddTo(new SceneObject("Scene"));

        Assert.All(VaultClips.Crossings, move => Assert.Equal(Animator.Hash(move.State), sets.animationHash[move.State]));
        Assert.True(sets.animationHash.ContainsKey("Low Vault_M"));
        Assert.False(sets.animationHash.ContainsKey("Climb Up_M"));
        var (body, arms) = (PlayerAnimations.Controller.Layers[0], PlayerAnimations.Controller.Layers[1]);
        // A hash may belong to either layer, and Find gives null on a layer that lacks it, so one
        // hit is enough.
        Assert.All(sets.animationHash.Values, hash => Assert.True(body.Find(hash) is not null || arms.Find(hash) is not null));

        Assert.Equal("Medium Vault", sets.GetVaultMecMotion(VaultAbility.VaultType.MediumVault, climb: false)!.moveName);
        Assert.Equal("Climb Up", sets.GetClimbMecMotion((ClimbAbility.ClimbUpType)3, climb: false)!.moveName);
    }

    [Fact]
    public void Missing_sets_fall_back_by_their_rules()
    {
        var root = new SceneObject("Scene");
        var low = root.AddChild("Low").Add(new MecMotion { moveName = "low" });
        var soft = root.AddChild("Soft").Add(new MecMotion { moveName = "soft" });
        var sets = root.Add(new AnimationHashHandler
        {
            vaultMecMotions = [new() { vaultType = VaultAbility.VaultType.LowClimb, vaultMecMotions = low }],
            landLedgeMecMotions = [new() { landLedgeType = VaultAbility.LandLedgeType.SoftLand, ledgeLandMecMotions = soft }],
        });

        // Only a LowClimb entry exists, so a HighClimb request is answered with it, while the
        // HighVault request below gets null.
        Assert.Same(low, sets.GetVaultMecMotion(VaultAbility.VaultType.HighClimb, climb: true));
        Assert.Null(sets.GetVaultMecMotion(VaultAbility.VaultType.HighVault, climb: false));
        Assert.Same(soft, sets.GetLandLedgeMecMotion(VaultAbility.LandLedgeType.HardLand, climb: false));
        Assert.Contains(world.Entries, entry => entry.Message == "HardLand");
    }

    [Theory]
    [InlineData(0f, "Throw Forward")]
    [InlineData(80f, "Throw Right")]
    [InlineData(-100f, "Throw Left")]
    [InlineData(170f, "Throw Back")]
    public void A_throw_picks_the_animation_made_for_the_nearest_direction(float heading, string state)
    {
        var sets = MotionSets.AddTo(new SceneObject("Scene"));

        // The heading turns forward about the vertical axis. 80 lies 10 degrees from right, -100
        // lies 10 from left and 170 lies 10 from back, so those rows need a nearest match, not an
        // equal one.
        var chosen = sets.GetThrowAnimation(Quaternion.Euler(0f, heading, 0f) * Vector3.Forward);

        Assert.Equal((Animator.Hash(state), 0.4f), (chosen.animationHash, chosen.throwTime));
    }

    [Fact]
    public void A_throw_far_from_every_entry_picks_the_first()
    {
        var sets = new SceneObject("Scene").Add(new AnimationHashHandler
        {
            throwAnimations =
            [
                new() { animationHashData = new() { animationName = "A" }, direction = Vector3.Forward },
                new() { animationHashData = new() { animationName = "B" }, direction = Vector3.Right },
            ],
        });

        Assert.Equal(Animator.Hash("A"), sets.GetThrowAnimation(Quaternion.Euler(0f, -70f, 0f) * Vector3.Forward).animationHash);
    }

    [Theory]
    [InlineData(true, 0.1f, 0f)]
    [InlineData(true, 0.5f, 0.25f)]
    [InlineData(true, 0.9f, 0.35f)]
    [InlineData(false, 1f, 0.35f)]
    public void A_move_starts_later_the_closer_its_obstacle(bool useStartRange, float distance, float offset)
    {
        var move = new MecMotion { useStartRange = useStartRange };

        // The row's distance is taken from the detection length, so 0.9 means an obstacle 0.1 away
        // and gives 0.35, while 0.1 means one 0.9 away and gives 0. Without a start range the
        // offset is 0.35 even at distance zero.
        Assert.Equal(offset, move.StartOffset(detectionLength: 1f, distance: 1f - distance, moving: true));
    }
}
