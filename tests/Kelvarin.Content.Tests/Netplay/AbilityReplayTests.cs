/*
 * Checks that a special move made by one client's player is also played by the copy of that player
 * on another client. Start places the owner just before the obstacle, and Perform presses its
 * inputs until the move has begun. Watch runs after each frame meanwhile and collects the copy's
 * abilities, movement states and largest jump in position. After the input is released and the
 * copy has had time to catch up, both bodies must agree in ability and place.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.Character.LocomotiveAbilityStates;
using AbilityType = Kelvarin.Game.Character.PlayerController.AbilityType;
using NetworkMovementState = Kelvarin.Game.Character.LocomotiveAbility.NetworkMovementState;

namespace Kelvarin.Content.Tests.Netplay;

public sealed class AbilityReplayTests
{
    /// <summary>
    /// The first four are abilities of their own. Dodge is a movement state within the Locomotive
    /// ability, so it is recognised in another way throughout.
    /// </summary>
    public enum Move
    {
        Vault,
        Climb,
        Cover,
        WallRun,
        Dodge,
    }

    /// <summary>The owner makes the move at its station by input alone; the other client's copy plays it too, and ends where the owner does.</summary>
    [Theory]
    [InlineData(Move.Vault)]
    [InlineData(Move.Climb)]
    [InlineData(Move.Cover)]
    [InlineData(Move.WallRun)]
    [InlineData(Move.Dodge)]
    public void A_move_of_the_owner_replays_on_the_copy(Move move)
    {
        using var rig = new NetRig(new(RoundTrip: 0.1, Jitter: 0.02));
        var host = rig.Join("host", Start(move));
        var guest = rig.Join("guest", new Vector3(0f, 0f, -22f));
        rig.RunUntilAllCopiesStarted();
        var (owner, copy) = (host.Own!, guest.CopyOf(host)!);
        HashSet<AbilityType> abilities = [];
        HashSet<NetworkMovementState> states = [];
        // The largest distance that the copy has moved in one frame, and its position in the frame
        // before.
        var (step, last) = (0f, Body(guest, copy));
        void Watch()
        {
            abilities.Add(guest.Read(() => copy.playerController!.currentAbilityType));
            states.Add(guest.Read(() => RemoteState(copy)));
            // Arguments are evaluated from left to right: the first is the old position, the
            // second stores the new one and passes it on. With the copy at z 1.0 and then 1.2, the
            // step is 0.2.
            step = MathF.Max(step, Vector3.Distance(last, last = Body(guest, copy)));
        }

        var began = Perform(rig, host, owner, move, Watch);
        // The stick stays as Perform left it, so the move is carried through before the input is
        // let go.
        rig.Run(1.5, Watch);
        host.Hands.stick = Vector2.Zero;
        host.Hands.held.Clear();
        // Gives the delayed stream time to bring the copy to where the owner has stopped.
        rig.Run(2, Watch);

        Assert.True(began, $"The owner never began the {move}.");
        // The copy is in Locomotive before and after a dodge, so seeing that ability would prove
        // nothing; the movement state does.
        if (move == Move.Dodge)
            Assert.Contains(NetworkMovementState.Dodge, states);
        else
            Assert.Contains(Ability(move), abilities);
        Assert.Equal(host.Read(() => owner.playerController!.currentAbilityType), guest.Read(() => copy.playerController!.currentAbilityType));
        Assert.Equal(0f, Vector3.Distance(Body(host, owner), Body(guest, copy)), 0.3f);

        // A move that plays by its own animation leaves the stream behind; taking the stream back must not jump.
        Assert.InRange(step, 0f, 0.5f);
    }

    /// <summary>
    /// The running moves start 4 m short of their obstacle, which leaves room to gain speed before
    /// the jump. The last arm serves Dodge, which needs only open ground.
    /// </summary>
    private static Vector3 Start(Move move) => move switch
    {
        Move.Vault => new Vector3(CourseGround.VaultLane, 0f, CourseGround.Stations[1] - 4f),
        Move.Climb => CourseLedges.RouteStart,
        Move.Cover => new Vector3(CoverStation.LowLane, 0f, CoverStation.Face - 1.5f),
        Move.WallRun => new Vector3(CourseGround.WallLane + 1.2f, 0f, CourseGround.WallStart - 4f),
        _ => new Vector3(-6f, 0f, -20f),
    };

    private static AbilityType Ability(Move move) => move switch
    {
        Move.Vault => AbilityType.Vault,
        Move.Climb => AbilityType.Climb,
        Move.Cover => AbilityType.Cover,
        Move.WallRun => AbilityType.WallRun,
        _ => AbilityType.Locomotive,
    };

    // Drives the owner as a player would, until its move has begun.
    private static bool Perform(NetRig rig, NetClient host, NetworkPlayer owner, Move move, Action watch)
    {
        var hands = host.Hands;
        var z = () => host.Read(() => owner.myTransform!.Position.Z);
        var current = () => host.Read(() => owner.playerController!.currentAbilityType);
        // Steps frame by frame until the move begins or the time is up. The jump condition is
        // asked anew each frame, and the tap falls on frames 0, every, 2 × every and so on; with
        // 10, those are frames 0, 10 and 20. The result is false only if the move had still not
        // begun at the end.
        bool Until(Func<bool> begun, double seconds, Func<bool>? jump = null, string? tap = null, int every = 1)
        {
            var frame = 0;
            for (var end = rig.Network.Now + seconds; !begun() && rig.Network.Now < end; frame++)
            {
                if (jump?.Invoke() == true)
                    hands.Tap("Jump");
                if (tap is not null && frame % every == 0)
                    hands.Tap(tap);
                rig.Step();
                watch();
            }

            return begun();
        }

        switch (move)
        {
            case Move.Vault:
                hands.stick = new Vector2(0f, 1f);
                var face = CourseGround.Stations[1];
                // From 4 m before the face, the owner runs about 2.8 m and then taps Jump on each
                // frame until the vault takes over.
                return Until(() => current() == AbilityType.Vault, 3, jump: () => z() > face - 1.2f);
            case Move.Climb:
                // Needs no run-up: the owner stands at the start of the ledge route and jumps at
                // once.
                return Until(() => current() == AbilityType.Climb, 1, jump: () => true);
            case Move.Cover:
                rig.Run(0.5, watch);
                return Until(() => current() == AbilityType.Cover, 2, tap: "Roll", every: 10);
            case Move.WallRun:
                hands.stick = new Vector2(0f, 1f);
                // Jumps from 1 m before the wall starts, after about 3 m of running.
                return Until(() => current() == AbilityType.WallRun, 3, jump: () => z() > CourseGround.WallStart - 1f);
            default:
                hands.Tap("Fire2");
                rig.Run(0.3, watch);
                hands.stick = new Vector2(1f, 0f);
                rig.Run(0.5, watch);
                // The wait looks at the owner's movement state, because its ability does not
                // change for a dodge.
                return Until(
                    () => host.Read(() => owner.locomotiveAbility!.movementState == LocomotiveAbility.MovementState.Dodge), 0.5,
                    tap: "Dodge");
        }
    }

    /// <summary>
    /// The state's place in allNetworkState is its number in the enum. While no such state is
    /// running, 255 is returned, which cannot be mistaken for Dodge.
    /// </summary>
    private static NetworkMovementState RemoteState(NetworkPlayer copy) =>
        copy.locomotiveAbility!.networkLocomotiveStateMachine?.currentState is Locomotive_Network_MovementState state
            ? (NetworkMovementState)copy.locomotiveAbility.allNetworkState.IndexOf(state)
            : (NetworkMovementState)255;

    /// <summary>
    /// The client must be the one whose world holds the player: the host for the owner, the guest
    /// for the copy.
    /// </summary>
    private static Vector3 Body(NetClient client, NetworkPlayer player) => client.Read(() => player.myTransform!.Position);
}
