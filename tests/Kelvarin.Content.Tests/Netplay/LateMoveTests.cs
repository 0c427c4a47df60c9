using Kelvarin.Content.Scenes;
using Kelvarin.Game.Character.LocomotiveAbilityStates;
using Kelvarin.Protocol.Transport;
using AbilityType = Kelvarin.Game.Character.PlayerController.AbilityType;
using NetworkMovementState = Kelvarin.Game.Character.LocomotiveAbility.NetworkMovementState;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Tests.Netplay;

public sealed class LateMoveTests
{
    private static readonly NetworkConditions Line = new(RoundTrip: 0.1);

    /// <summary>
    /// The switch into a vault is held up, as a lost reliable packet is until it is sent again, while the stream and the switch
    /// back on foot come in time: the copy still plays the whole move and ends where its owner did, over the block or on it,
    /// and then aims as its owner began to do on landing.
    /// </summary>
    [Theory]
    [InlineData(VaultType.LowVault)]
    [InlineData(VaultType.LowClimb)]
    public void A_copy_that_hears_of_a_vault_late_still_lands_where_its_owner_did(VaultType type)
    {
        using var rig = new NetRig(Line);
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == type);
        var host = rig.Join("host", new Vector3(lane, 0f, face - 4f));
        var guest = rig.Join("guest", new Vector3(0f, 0f, -22f));
        rig.RunUntilAllCopiesStarted();
        var (owner, copy) = (host.Own!.playerController!, guest.CopyOf(host)!.playerController!);
        var ends = new Ends(host, owner, guest, copy);

        // Whatever leaves the host between the press and the switch is half a second late.
        host.Hands.stick = new Vector2(0f, 1f);
        for (var end = rig.Network.Now + 3; rig.Network.Now < end && ends.OwnerStart is null; ends.Watch())
        {
            var pressed = host.Read(() => owner.myTransform!.Position.Z) > face - 1.2f;
            if (pressed)
                host.Hands.Tap("Jump");
            rig.Network.Conditions = pressed ? Line with { RoundTrip = 1.1 } : Line;
            rig.Step();
        }

        rig.Network.Conditions = Line;
        Assert.NotNull(ends.OwnerStart);
        rig.RunUntil(() =>
        {
            ends.Watch();
            return ends.OwnerEnd is not null;
        }, 3);
        Assert.Null(ends.CopyEnd);
        host.Hands.Tap("Fire2");
        host.Hands.stick = Vector2.Zero;
        rig.Run(2, ends.Watch);

        Assert.InRange(ends.CopyStart!.Value - ends.OwnerStart.Value, 0.4, 1);
        Assert.Equal(0f, Vector3.Distance(ends.OwnerEnd!.Value, ends.CopyEnd!.Value), 0.15f);
        Assert.Equal(AbilityType.Locomotive, guest.Read(() => copy.currentAbilityType));
        Assert.Equal(NetworkMovementState.AimLocomotion, guest.Read(() => copy.locomotiveAbility!.networkLocomotiveStateMachine?.currentState is
            Locomotive_Network_MovementState state ? (NetworkMovementState)copy.locomotiveAbility.allNetworkState.IndexOf(state) : (NetworkMovementState)255));
    }

    /// <summary>
    /// The owner lets go of a hang on a shimmying ledge while its switch is held up: the stream shows the body falling, but the
    /// copy hangs on at the ledge until it hears of the drop, and then comes down to where its owner stands.
    /// </summary>
    [Fact]
    public void A_copy_that_hears_of_a_drop_late_hangs_on_until_it_does()
    {
        using var rig = new NetRig(Line);
        var host = rig.Join("host", CourseLedges.RouteStart);
        var guest = rig.Join("guest", new Vector3(0f, 0f, -22f));
        rig.RunUntilAllCopiesStarted();
        var (owner, copy) = (host.Own!.playerController!, guest.CopyOf(host)!.playerController!);
        host.Hands.Tap("Jump");
        rig.Run(2.5);
        Assert.Equal(AbilityType.Climb, guest.Read(() => copy.currentAbilityType));
        var hang = guest.Read(() => copy.myTransform!.Position.Y);

        host.Hands.Tap("Roll");
        var (dropped, lowest) = (rig.Network.Now, hang);
        for (var end = rig.Network.Now + 3; rig.Network.Now < end && guest.Read(() => copy.currentAbilityType) == AbilityType.Climb; rig.Step())
        {
            var hanging = host.Read(() => owner.currentAbilityType) == AbilityType.Climb;
            rig.Network.Conditions = hanging ? Line with { RoundTrip = 1.1 } : Line;
            dropped = hanging ? rig.Network.Now : dropped;
            lowest = MathF.Min(lowest, guest.Read(() => copy.myTransform!.Position.Y));
        }

        rig.Network.Conditions = Line;
        Assert.InRange(rig.Network.Now - dropped, 0.4, 1);
        Assert.InRange(hang - lowest, 0f, 0.05f);
        rig.Run(1);
        Assert.Equal(0f, Vector3.Distance(host.Read(() => owner.myTransform!.Position), guest.Read(() => copy.myTransform!.Position)), 0.05f);
    }

    /// <summary>When each body began its vault, and where each was when it left it.</summary>
    private sealed class Ends(NetClient host, PlayerController owner, NetClient guest, PlayerController copy)
    {
        private bool ownerIn, copyIn;

        public double? OwnerStart { get; private set; }
        public double? CopyStart { get; private set; }
        public Vector3? OwnerEnd { get; private set; }
        public Vector3? CopyEnd { get; private set; }

        public void Watch()
        {
            var now = host.Read(() => Time.Now);
            (ownerIn, var ownerLeft) = Note(host, owner, ownerIn);
            (copyIn, var copyLeft) = Note(guest, copy, copyIn);
            OwnerStart ??= ownerIn ? now : null;
            CopyStart ??= copyIn ? now : null;
            OwnerEnd ??= ownerLeft;
            CopyEnd ??= copyLeft;
        }

        private static (bool In, Vector3? Left) Note(NetClient client, PlayerController body, bool was) => client.Read(() =>
        {
            var now = body.currentAbilityType == AbilityType.Vault;
            return (now, was && !now ? body.myTransform!.Position : (Vector3?)null);
        });
    }
}
