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

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_copy_follows_its_owners_run_jump_roll_and_turn_without_a_jump_in_place(double roundTrip, double jitter, double loss)
    {
        using var rig = new NetRig(new NetworkConditions(roundTrip, jitter, loss));
        var host = rig.Join("host", new Vector3(-14f, 0f, -19f), yaw: 90f);
        var guest = rig.Join("guest", new Vector3(0f, 0f, -23f));
        rig.RunUntilAllCopiesStarted();
        var owner = host.Own!;
        var copy = guest.CopyOf(host)!;
        HashSet<NetworkMovementState> shown = [];
        var (ownerStep, copyStep, lag, ownerTop, copyTop) = (0f, 0f, 0f, 0f, 0f);
        var (ownerLast, copyLast) = (Body(host, owner), Body(guest, copy));

        void Watch()
        {
            var (o, c) = (Body(host, owner), Body(guest, copy));
            ownerStep = MathF.Max(ownerStep, Vector3.Distance(o, ownerLast));
            copyStep = MathF.Max(copyStep, Vector3.Distance(c, copyLast));
            lag = MathF.Max(lag, Vector3.Distance(o.Flat, c.Flat));
            (ownerTop, copyTop) = (MathF.Max(ownerTop, o.Y), MathF.Max(copyTop, c.Y));
            (ownerLast, copyLast) = (o, c);
            shown.Add(guest.Read(() => copy.locomotiveAbility!.networkLocomotiveStateMachine?.currentState is { } state
                ? (NetworkMovementState)copy.locomotiveAbility.allNetworkState.IndexOf((Locomotive_Network_MovementState)state)
                : (NetworkMovementState)255));
        }

        host.Hands.stick = new Vector2(0f, 1f);
        rig.Run(1.5, Watch);

        // The forward amount travels as a code of a third each, and the copy's animator takes the code itself.
        var code = (int)(host.Read(() => owner.playerController!.forwardAmount) * 3f);
        Assert.Equal(3, code);
        Assert.Equal(code, guest.Read(() => copy.forwardAmount));
        host.Hands.Tap("Jump");
        rig.Run(1.2, Watch);
        host.Hands.Tap("Roll");
        rig.Run(1.2, Watch);
        host.Hands.stick = new Vector2(1f, 0f);
        rig.Run(1.2, Watch);
        host.Hands.stick = Vector2.Zero;
        rig.Run(2, Watch);

        // The copy trails by the one-way delay, the jitter and up to two update intervals (the one it waits for, and a lost
        // one); at the roll's top speed that stays inside the 3 m jump rule. A lost update at most doubles the speed at
        // which the copy closes in, and nothing more than that may move it in one frame.
        var interval = 1.0 / guest.Read(() => RoomClient.Current.SerializationRate);
        var ownerSpeed = ownerStep / TestWorld.FrameTime;
        Assert.InRange(lag, 0.1f, ownerSpeed * (float)(roundTrip / 2 + jitter + 2 * interval) + 0.1f);
        Assert.True(lag < 3f, $"The copy fell {lag} m behind.");
        Assert.InRange(copyStep, 0f, 2f * ownerStep);
        Assert.Equal(ownerTop, copyTop, 0.1f);
        Assert.Superset(new HashSet<NetworkMovementState> { NetworkMovementState.Jump, NetworkMovementState.Roll }, shown);

        // Once the owner stands, the copy stands where it does and faces the way it does.
        Assert.Equal(0f, Vector3.Distance(Body(host, owner), Body(guest, copy)), 0.05f);
        Assert.Equal(0f, Scalar.DeltaAngle(Yaw(host, owner), Yaw(guest, copy)), 1f);
        Assert.True(Scalar.DeltaAngle(90f, Yaw(host, owner)) is > 20f or < -20f, "The owner never turned.");
    }

    private static Vector3 Body(NetClient client, NetworkPlayer player) => client.Read(() => player.myTransform!.Position);

    private static float Yaw(NetClient client, NetworkPlayer player) => client.Read(() => player.myTransform!.EulerAngles.Y);
}
