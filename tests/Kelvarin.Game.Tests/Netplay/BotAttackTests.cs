/*
 * Lets a bot strike a body without a network view three times, and follows the blows through the
 * damage event, the kill event and the health display.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class BotAttackTests
{
    [Fact]
    public void A_bots_blows_hurt_the_body_without_the_network_and_the_last_one_kills_it_away_from_the_bot()
    {
        using var world = new TestWorld();
        var hud = new SceneObject("Damage HUD").Add(new Skarn_HudDamageManager { HealthText = Kelvarin.Game.Tests.Hud.HudFixtures.Label("Health") });
        var receiver = new SceneObject("Body").Add<NetworkDamageReceiver>();
        receiver.Initialize(Team.Free);
        world.Step();
        var bot = new SceneObject("Bot") { Transform = { Position = new Vector3(0f, 0f, 2f) } };
        List<float> shown = [];
        HudDamageEvents.Current.onDamage.Add(shown.Add);
        List<(int, NetworkDamageReceiver.DamageType, HumanBodyBones, Vector3)> kills = [];
        receiver.onKilled.Add((killer, type, bone, direction) => kills.Add((killer, type, bone, direction)));

        receiver.OnReceiveAttack(60f, bot.Transform);
        receiver.OnReceiveAttack(60f, bot.Transform);
        receiver.OnReceiveAttack(60f, bot.Transform);

        // The first blow takes 100 to 40; the second kills and raises only the kill event; the
        // third finds a dead body and raises neither. The bot stands at z = 2 and the body at 0,
        // so the push points to Back.
        Assert.Equal([40f], shown);
        Assert.Equal([(0, NetworkDamageReceiver.DamageType.Bullet, HumanBodyBones.Chest, Vector3.Back)], kills);
        Assert.False(receiver.isAlive);
        world.Step(60);
        Assert.Equal((0f, "Dead"), (hud.Health, hud.HealthText!.Text));
    }
}
