/*
 * Checks blast damage from grenades, from exploding barrels and from direct calls to
 * Utilities.DamageSorroundingObjects. xUnit makes a new instance for each test, so each has its
 * own world and pool. The Player, Barrel and Grenade helpers build the targets and sources by
 * hand, with layers that the blast masks select. Barrels take damage only once their health has
 * been set, so tests that hurt one first run the world for 3.1 s.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class BlastTests : IDisposable
{
    private const float Radius = 4f;

    private readonly TestWorld world = new();

    public BlastTests() => new SceneObject("Pool").Add<PoolManager>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both players stand with their centre outside the 4 m radius, but their 0.3 m capsule reaches
    /// in, to 3.8 and 3.95 m. The damage goes by the centre: 4.1 / 4 = 1.025 gives 0.475 x 200 =
    /// 95, and 4.25 / 4 = 1.0625 gives 87.5, cut to 87.
    /// </summary>
    [Theory]
    [InlineData(4.1f, 95)]
    [InlineData(4.25f, 87)]
    public void A_grenade_hurts_a_player_at_its_edge_less_the_further_off_it_stands(float distance, int taken)
    {
        var player = Player(new Vector3(distance, 0f, 0f));
        var grenade = Grenade(Vector3.Zero);

        grenade.Throw(Vector3.Zero);
        // The throw has no speed and gravity is off, so the grenade goes off where it was placed,
        // within this time.
        world.Run(1.1f);

        // (1.5 - d / r) x 200, in whole points.
        Assert.Equal(100 - taken, player.health);
        Assert.False(grenade.SceneObject, "The grenade is removed once it has gone off.");
        Assert.Single(Scene.FindAll<Marker>());
    }

    [Fact]
    public void A_wall_shields_a_player_but_not_a_barrel_behind_it()
    {
        var player = Player(new Vector3(3f, 0f, 0f));
        var barrel = Barrel(new Vector3(0f, 0.5f, 3f));
        var wall = new SceneObject("Wall");
        // The wall fills x from 1.35 to 1.65 and z from -1.5 to 1.5, across the straight line from
        // the blast to the player.
        wall.Transform.Position = new Vector3(1.5f, 1f, 0f);
        wall.Add(new BoxCollider { Size = new Vector3(0.3f, 3f, 3f) });
        world.Run(3.1f);

        Utilities.DamageSorroundingObjects(Vector3.Zero, Radius, LayerMask.Of(Layers.PlayerTrigger, Layers.Prop), LayerMask.Of(Layers.Default));
        world.Step();

        Assert.Equal(100, player.health);
        Assert.True(barrel.health < NetworkDamageableObject.StartHealth);
    }

    [Fact]
    public void A_blue_players_blast_spares_blue_team_mates_but_not_the_thrower_or_a_red_player()
    {
        var thrower = Player(new Vector3(1f, 0f, 0f), Team.Blue);
        var mate = Player(new Vector3(-1f, 0f, 0f), Team.Blue);
        var enemy = Player(new Vector3(0f, 0f, 1f), Team.Red);
        // The blast call names no thrower, so the side it spares comes from the owner registered
        // here.
        new SceneObject("Players").Add(new NetworkPlayerManager { OwnerNetworkPlayer = thrower.Get<NetworkPlayer>() });

        Utilities.DamageSorroundingObjects(Vector3.Zero, Radius, LayerMask.Of(Layers.PlayerTrigger), LayerMask.Of(Layers.Default));

        // True means unhurt. Comparing all three at once shows the whole outcome when the test
        // fails.
        Assert.Equal((false, true, false), (thrower.health == 100, mate.health == 100, enemy.health == 100));
    }

    [Fact]
    public void A_barrel_that_breaks_sets_off_its_neighbour_which_leaves_its_own_wreck()
    {
        var first = Barrel(new Vector3(0f, 0.5f, 0f));
        var second = Barrel(new Vector3(2f, 0.5f, 0f));
        // Only the first barrel can hurt this player: the second stands 3.5 m away, beyond its
        // blast radius of 2.5 m even after the capsule's 0.3 m is taken off.
        var player = Player(new Vector3(-1.5f, 0f, 0f));
        world.Run(3.1f);

        first.Damage(NetworkDamageableObject.StartHealth);
        world.Run(1f);

        Assert.False(first.SceneObject);
        Assert.False(second.SceneObject, "The first blast reaches the second barrel.");
        // Blasts leave markers as well, so the name is needed to count the wrecks alone.
        Assert.Equal(2, Scene.FindAll<Marker>().Count(marker => marker.name == "Wreck"));
        Assert.True(player.health <= 0, "A player beside a barrel does not survive it.");
    }

    [Fact]
    public void A_barrel_takes_no_damage_before_the_master_has_set_its_health()
    {
        var barrel = Barrel(Vector3.Zero);
        world.Step();

        barrel.Damage(NetworkDamageableObject.StartHealth);
        // By now the health has been set. Full health shows that the early hit was dropped, not
        // kept and subtracted later.
        world.Run(3.1f);

        Assert.Equal(NetworkDamageableObject.StartHealth, barrel.health);
        Assert.True(barrel.SceneObject);
    }

    /// <summary>
    /// Puts the feet at the given point: the capsule is 1.8 m high with its centre 0.9 m up. The
    /// collider sits on a child in the PlayerTrigger layer, and Init ties it to the receiver on the
    /// body, whose health the tests read.
    /// </summary>
    private static NetworkDamageReceiver Player(Vector3 at, Team team = Team.None)
    {
        var body = new SceneObject("Player");
        body.Transform.Position = at;
        body.Add<NetworkPlayer>().myTeam = team;
        var receiver = body.Add<NetworkDamageReceiver>();
        var trigger = body.AddChild("Trigger");
        trigger.Layer = Layers.PlayerTrigger;
        trigger.Add(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        trigger.Add<PlayerTrigger>().Init(receiver);
        return receiver;
    }

    /// <summary>
    /// The box is centred on the given point, so a barrel standing on the ground needs a height of
    /// 0.5.
    /// </summary>
    private static NetworkDamageableObject Barrel(Vector3 at)
    {
        var barrel = new SceneObject("Barrel") { Layer = Layers.Prop, Tag = "DamageableObject" };
        barrel.Transform.Position = at;
        barrel.Add<NetworkView>();
        barrel.Add(new BoxCollider { Size = new Vector3(0.6f, 1f, 0.6f) });
        var damageable = barrel.Add<NetworkDamageableObject>();
        barrel.Add(new ExplosiveBarrelScript
        {
            explosionPrefab = Marked("Blast"),
            destroyedBarrelPrefab = Marked("Wreck"),
            damageRadius = 2.5f,
            layerMask = LayerMask.Of(Layers.PlayerTrigger, Layers.Prop),
            worldmask = LayerMask.Of(Layers.Default),
        });
        return damageable;
    }

    private static Grenade Grenade(Vector3 at)
    {
        var copy = new SceneObject("Grenade");
        copy.Transform.Position = at;
        copy.Add<NetworkView>();
        copy.Add(new RigidBody { UsesGravity = false });
        return copy.Add(new Grenade
        {
            explosion_SFX = Marked("Blast"),
            model = copy.AddChild("Model"),
            damageRadius = Radius,
            layerMask = LayerMask.Of(Layers.PlayerTrigger),
            worldmask = LayerMask.Of(Layers.Default),
        });
    }

    /// <summary>
    /// The marker lets a test find and count the copies made from this template by type and name.
    /// </summary>
    private static Template Marked(string name) => new(name, root => root.Add(new Marker { name = name }));

    private sealed class Marker : Component
    {
        public string name = "";
    }
}
