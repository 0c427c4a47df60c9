using Kelvarin.Content.Scenes;
using Kelvarin.Game.Character.LocomotiveAbilityStates;
using Kelvarin.Protocol.Transport;
using NetworkMovementState = Kelvarin.Game.Character.LocomotiveAbility.NetworkMovementState;

namespace Kelvarin.Content.Tests.Netplay;

public sealed class RemoteCopyTests
{
    public static TheoryData<double, double, double> Lines => new()
    {
        { 0.06, 0, 0 },
        { 0.15, 0.03, 0.05 },
    };

    /// <summary>Two other players watch the host: each copy trails its owner closely, never jumps, and ends where it does.</summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void A_copy_follows_its_owners_run_jump_roll_and_turn_without_a_jump_in_place(double roundTrip, double jitter, double loss)
    {
        using var rig = new NetRig(new NetworkConditions(roundTrip, jitter, loss));
        var host = rig.Join("host", new Vector3(-14f, 0f, -19f), yaw: 90f);
        var watchers = new[] { rig.Join("guest", new Vector3(0f, 0f, -23f)), rig.Join("third", new Vector3(6f, 0f, -23f)) };
        rig.RunUntilAllCopiesStarted();
        var owner = host.Own!;
        var copies = watchers.Select(watcher => new Trail(watcher, watcher.CopyOf(host)!)).ToList();
        var (ownerStep, ownerTop, ownerLast) = (0f, 0f, Body(host, owner));

        void Watch()
        {
            var at = Body(host, owner);
            (ownerStep, ownerTop, ownerLast) = (MathF.Max(ownerStep, Vector3.Distance(at, ownerLast)), MathF.Max(ownerTop, at.Y), at);
            copies.ForEach(trail => trail.Watch(at));
        }

        host.Hands.stick = new Vector2(0f, 1f);
        rig.Run(1.5, Watch);

        // The forward amount travels as a code of a third each, and the copy's animator takes the code itself.
        var code = (int)(host.Read(() => owner.playerController!.forwardAmount) * 3f);
        Assert.Equal(3, code);
        Assert.All(copies, trail => Assert.Equal(code, trail.Viewer.Read(() => trail.Copy.forwardAmount)));
        host.Hands.Tap("Jump");
        rig.Run(1.2, Watch);
        host.Hands.Tap("Roll");
        rig.Run(1.2, Watch);
        host.Hands.stick = new Vector2(1f, 0f);
        rig.Run(1.2, Watch);
        host.Hands.stick = Vector2.Zero;
        rig.Run(2, Watch);

        // The copy trails by the one-way delay, the jitter and the update intervals it waits for: the next one, and at 5 %
        // loss now and then two lost in a row. It never comes near the 3 m jump rule, which measures it against the latest
        // position received; a late or lost update lets it close in faster, within one interval, but never by a jump.
        var interval = 1.0 / host.Read(() => RoomClient.Current.SerializationRate);
        var ownerSpeed = ownerStep / TestWorld.FrameTime;
        Assert.True(Scalar.DeltaAngle(90f, Yaw(host, owner)) is > 20f or < -20f, "The owner never turned.");
        foreach (var trail in copies)
        {
            Assert.InRange(trail.Lag, 0.1f, ownerSpeed * (float)(roundTrip / 2 + jitter + 3 * interval) + 0.1f);
            Assert.InRange(trail.Gap, 0f, trail.Copy.m_PositionModel.TeleportIfDistanceGreaterThan - 1f);
            Assert.InRange(trail.Step, 0f, 2.5f * ownerStep);
            Assert.Equal(ownerTop, trail.Top, 0.1f);
            Assert.Superset(new HashSet<NetworkMovementState> { NetworkMovementState.Jump, NetworkMovementState.Roll }, trail.Shown);

            // Once the owner stands, the copy stands where it does and faces the way it does.
            Assert.Equal(0f, Vector3.Distance(Body(host, owner), Body(trail.Viewer, trail.Copy)), 0.05f);
            Assert.Equal(0f, Scalar.DeltaAngle(Yaw(host, owner), Yaw(trail.Viewer, trail.Copy)), 1f);
        }
    }

    private static Vector3 Body(NetClient client, NetworkPlayer player) => client.Read(() => player.myTransform!.Position);

    private static float Yaw(NetClient client, NetworkPlayer player) => client.Read(() => player.myTransform!.EulerAngles.Y);

    /// <summary>What one client saw of its copy of the host.</summary>
    private sealed class Trail(NetClient viewer, NetworkPlayer copy)
    {
        private Vector3 last = Body(viewer, copy);

        public NetClient Viewer => viewer;

        public NetworkPlayer Copy => copy;

        public float Step { get; private set; }

        public float Lag { get; private set; }

        public float Top { get; private set; }

        public float Gap { get; private set; }

        public HashSet<NetworkMovementState> Shown { get; } = [];

        public void Watch(Vector3 owner)
        {
            var at = Body(viewer, copy);
            Gap = MathF.Max(Gap, viewer.Read(() => Vector3.Distance(copy.m_PositionControl!.GetNetworkPosition(), at)));
            (Step, Lag, Top, last) = (MathF.Max(Step, Vector3.Distance(at, last)), MathF.Max(Lag, Vector3.Distance(owner.Flat, at.Flat)),
                MathF.Max(Top, at.Y), at);
            Shown.Add(viewer.Read(() => copy.locomotiveAbility!.networkLocomotiveStateMachine?.currentState is Locomotive_Network_MovementState state
                ? (NetworkMovementState)copy.locomotiveAbility.allNetworkState.IndexOf(state)
                : (NetworkMovementState)255));
        }
    }
}
