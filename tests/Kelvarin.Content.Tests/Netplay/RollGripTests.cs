using NetworkMovementState = Kelvarin.Game.Character.LocomotiveAbility.NetworkMovementState;

namespace Kelvarin.Content.Tests.Netplay;

public sealed class RollGripTests
{
    /// <summary>
    /// The host rolls out of a run, out of aiming and out of firing. On its own body and on the guest's copy the rifle stays in the
    /// right hand's socket and the left hand on its grip all through the roll. Firing is the case that once failed: the
    /// copy replays a free aim that the roll cuts short, and the hand left the grip for the whole roll.
    /// </summary>
    [Theory]
    [InlineData("aim")]
    [InlineData("run")]
    [InlineData("fire")]
    public void The_rifle_stays_in_both_hands_through_a_roll_on_the_owners_body_and_on_the_copy(string before)
    {
        using var rig = new NetRig();
        var host = rig.Join("host", new Vector3(-14f, 0f, -19f), yaw: 90f);
        var guest = rig.Join("guest", new Vector3(0f, 0f, -23f));
        rig.RunUntilAllCopiesStarted();
        var bodies = new[] { (Viewer: host, Player: host.Own!), (Viewer: guest, Player: guest.CopyOf(host)!) };

        // Nothing draws here, so the copy would not be posed at all while unseen.
        guest.Do(() => bodies[1].Player.playerAnimator!.animator!.Culling = AnimatorCulling.AlwaysAnimate);
        rig.Run(3);
        if (before == "run")
            host.Hands.stick = new Vector2(0f, 1f);
        if (before == "aim")
            host.Hands.held.Add("Fire2");
        if (before == "fire")
            host.Hands.held.Add("Fire1");
        rig.Run(1);

        var worst = new float[bodies.Length];
        var sockets = new HashSet<string>();
        var rolled = false;
        host.Hands.Tap("Roll");
        rig.Run(1.3, () =>
        {
            rolled |= guest.Read(() => bodies[1].Player.playerController!.currentAbility is LocomotiveAbility
            {
                networkMovementState: NetworkMovementState.Roll,
            });
            for (var i = 0; i < bodies.Length; i++)
            {
                var (viewer, player) = bodies[i];
                var (gap, socket) = viewer.Read(() =>
                {
                    var weapon = player.playerInventory!.getCurrentWeapon()!;
                    var hand = player.playerAnimator!.getBoneTransform(HumanBodyBones.LeftHand)!;
                    return (Vector3.Distance(hand.Position, weapon.ikPosition!.Position), weapon.Transform.Parent!.SceneObject.Name);
                });
                worst[i] = MathF.Max(worst[i], gap);
                sockets.Add(socket);
            }
        });

        Assert.True(rolled, "the copy never showed the roll");
        Assert.Equal(["Weapon Position"], sockets);
        // A release that a roll cuts short in its first frame may still show as a dip of a centimetre or so.
        Assert.True(worst[0] < 0.02f, $"the owner's left hand {worst[0]:0.000} m off its grip");
        Assert.True(worst[1] < 0.02f, $"the copy's left hand {worst[1]:0.000} m off its grip");
    }
}
