/*
 * Checks damage through a single hit box and the opening and closing of a bot's detailed colliders
 * behind its capsule. The first test builds a match, an owner and a receiver, sends one bullet
 * through HitBox.Damage and reads the result from the receiver's health. The second drives
 * DamageReceiverParent through simulated time, because its state depends on how long ago the last
 * hit came. Both use the world field, which Dispose tears down after the test.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class HitBoxTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(HumanBodyBones.Head, Team.Free, false, 60)]
    [InlineData(HumanBodyBones.Chest, Team.Free, false, 80)]
    [InlineData(HumanBodyBones.LeftUpperLeg, Team.Red, false, 80)]
    [InlineData(HumanBodyBones.Chest, Team.Blue, false, 100)]
    [InlineData(HumanBodyBones.Head, Team.Free, true, 100)]
    public void A_shot_at_a_bone_counts_the_head_twice_and_spares_team_mates_and_the_shooter(
        HumanBodyBones bone, Team team, bool isLocal, int health)
    {
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        match.Add<MatchManager>().SetPlayerTeam(Team.Blue);

        // The local team is the match's, not whatever the own body records.
        var owner = new SceneObject("Owner").Add<NetworkPlayer>();
        // Red here against Blue on the match makes the two sources disagree: the Red leg must lose
        // health and the Blue chest must not, which holds only if the match's team is compared.
        owner.myTeam = Team.Red;
        new SceneObject("Players").Add(new NetworkPlayerManager { OwnerNetworkPlayer = owner });
        var receiver = new SceneObject("Body").Add<NetworkDamageReceiver>();
        var box = receiver.SceneObject.AddChild("Bone").Add(new HitBox { bodyMask = bone });
        box.InitializeHitBox(team, receiver, isLocal);

        // From 100 health, a head hit costs 2 x 20 and leaves 60, while chest and leg cost 20 and
        // leave 80. Spared hits leave 100 and must also return false.
        var taken = box.Damage(Vector3.Zero, 20f, NetworkDamageReceiver.DamageType.Bullet);

        Assert.Equal(health, receiver.health);
        Assert.Equal(health < 100, taken);
        Assert.Equal(isLocal ? Layers.LocalHitBox : Layers.RemoteHitBox, box.SceneObject.Layer);
    }

    [Fact]
    public void A_bot_capsule_opens_its_receivers_for_a_second_after_the_last_hit_and_a_lock_keeps_them_shut()
    {
        var bot = new SceneObject("Bot") { Tag = DamageReceiverParent.hitTag };
        var capsule = bot.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
        var parent = bot.Add<DamageReceiverParent>();
        List<Component> receivers = [bot.AddChild("Chest").Add(new BoxCollider()), bot.AddChild("Head").Add(new SphereCollider())];
        parent.InitializeParent(receivers);
        world.Run(0.6f);
        bool Open() => !capsule.Enabled && receivers.TrueForAll(receiver => ((Collider)receiver).Enabled);
        Assert.True(capsule.Enabled && receivers.TrueForAll(receiver => !((Collider)receiver).Enabled));

        var calls = 0;
        parent.EnableHitBoxes(() => calls++);
        world.Run(0.6f);
        // A hit while the colliders are open restarts the second but does not run its callback, so
        // calls stays at 1. The next check comes 1.2 s after the first hit and 0.6 s after this
        // one.
        parent.EnableHitBoxes(() => calls++);
        world.Run(0.6f);
        Assert.True(Open(), "each hit keeps them open a second longer");
        Assert.Equal(1, calls);
        // Now 1.1 s have passed since the second hit, so the capsule is back.
        world.Run(0.5f);
        Assert.False(Open());

        // While locked, a hit neither opens the colliders nor runs its callback, which is why the
        // final count is 2 and not 3.
        parent.ShowHitBoxes(false, true, shouldLock: true);
        parent.EnableHitBoxes(() => calls++);
        Assert.False(Open());
        parent.ShowHitBoxes(false, false, shouldLock: false);
        parent.EnableHitBoxes(() => calls++);
        Assert.True(Open());
        Assert.Equal(2, calls);
    }
}
