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
        var owner = new SceneObject("Owner").Add<NetworkPlayer>();
        owner.myTeam = Team.Blue;
        new SceneObject("Players").Add(new NetworkPlayerManager { OwnerNetworkPlayer = owner });
        var receiver = new SceneObject("Body").Add<NetworkDamageReceiver>();
        var box = receiver.SceneObject.AddChild("Bone").Add(new HitBox { bodyMask = bone });
        box.InitializeHitBox(team, receiver, isLocal);

        var taken = box.Damage(Vector3.Zero, 20f, NetworkDamageReceiver.DamageType.Bullet);

        Assert.Equal(health, receiver.health);
        Assert.Equal(health < 100, taken);
        Assert.Equal(isLocal ? Layers.LocalHitBox : Layers.RemoteHitBox, box.SceneObject.Layer);
    }
}
