/*
 * Checks whom an explosion hurts, depending on the game mode and on whose name it carries. The
 * constructor sets up the match and the player registry that the damage code consults; each test
 * then chooses a mode, places players inside the blast radius and triggers the blast directly.
 * Health and the reported killer show the outcome.
 */
namespace Kelvarin.Game.Tests.Foundation;

public sealed class TeamBlastTests : IDisposable
{
    private const float Radius = 4f;

    private static readonly LayerMask Players = LayerMask.Of(Layers.PlayerTrigger);
    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default);

    private readonly TestWorld world = new();
    private readonly MatchManager match;
    private readonly NetworkPlayerManager registry;

    public TeamBlastTests()
    {
        var matchObject = new SceneObject("Match");
        matchObject.Add<NetworkView>();
        match = matchObject.Add<MatchManager>();
        registry = new SceneObject("Players").Add<NetworkPlayerManager>();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(KelvarinGameManager.GameMode.TeamDeathMatch, 100, 0, 0)]
    [InlineData(KelvarinGameManager.GameMode.FreeForAll, 0, 0, 0)]
    public void A_blue_grenade_spares_blue_team_mates_only_in_a_team_mode_and_always_hurts_the_thrower(
        KelvarinGameManager.GameMode mode, int mateHealth, int enemyHealth, int throwerHealth)
    {
        Mode(mode);
        match.SetPlayerTeam(Team.Blue);
        var thrower = Player(new Vector3(0.5f, 0f, 0f), Team.Blue);
        // The blast call below names no attacker, so the thrower is known only by being the
        // registry's owner.
        registry.OwnerNetworkPlayer = thrower.Get<NetworkPlayer>();
        var mate = Player(new Vector3(-0.5f, 0f, 0f), Team.Blue);
        var enemy = Player(new Vector3(0f, 0f, 0.5f), Team.Red);

        Utilities.DamageSorroundingObjects(Vector3.Zero, Radius, Players, Walls);

        // In a team mode the blue mate keeps 100 while the enemy and the thrower die; in
        // free-for-all sharing a team protects nobody.
        Assert.Equal((mateHealth, enemyHealth, throwerHealth), (mate.health, enemy.health, thrower.health));
    }

    [Fact]
    public void A_blast_in_another_players_name_takes_that_players_team_and_actor_number()
    {
        Mode(KelvarinGameManager.GameMode.TeamDeathMatch);
        // The local player is blue while the blast belongs to red. A blast that used the local
        // team would spare blue and kill the red mate, the reverse of what is asserted.
        match.SetPlayerTeam(Team.Blue);
        var red = Player(new Vector3(3f, 0f, 0f), Team.Red, actor: 7);
        registry.RegisterRemoteNetworkPlayer(red.Get<NetworkPlayer>()!, isOwner: false);

        // Offline every view is the local player's, whose properties carry no team.
        red.Get<NetworkPlayer>()!.myTeam = Team.Red;
        var redMate = Player(new Vector3(-0.5f, 0f, 0f), Team.Red);
        var blue = Player(new Vector3(0.5f, 0f, 0f), Team.Blue);
        int? killer = null;
        blue.onKilled.Add((attacker, _, _, _) => killer = attacker);

        // Actor 7 is looked up among the registered players, which gives the blast its team, and
        // the same number reaches onKilled as the attacker.
        Utilities.DamageSorroundingObjects(7, Vector3.Zero, Radius, Players, Walls);

        Assert.Equal(100, redMate.health);
        Assert.Equal(7, killer);
    }

    private void Mode(KelvarinGameManager.GameMode mode)
    {
        var modeObject = new SceneObject("Mode");
        modeObject.Add<NetworkView>();
        match.SetGameMode(modeObject.Add(new PlainMode { gameMode = mode }));
    }

    /// <summary>
    /// Builds the least a blast can hurt: a receiver with a team, a network player and a trigger
    /// child linking hits back to the receiver. The body has no collider of its own, so only the
    /// child on the PlayerTrigger layer can be found.
    /// </summary>
    private static NetworkDamageReceiver Player(Vector3 at, Team team, int actor = -1)
    {
        var body = new SceneObject("Player");
        body.Transform.Position = at;
        var receiver = body.Add<NetworkDamageReceiver>();
        var player = body.Add(new NetworkPlayer { myTeam = team, networkId = actor });
        receiver.Initialize(team);
        var trigger = body.AddChild("Trigger");
        trigger.Layer = Layers.PlayerTrigger;
        // Centred at 0.9 with height 1.8, the capsule stands on the player's position instead of
        // being half below it.
        trigger.Add(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        trigger.Add<PlayerTrigger>().Init(receiver);
        return player.dmReceiver = receiver;
    }

    /// <summary>
    /// Adds nothing to the base mode, so only the gameMode value differs between cases.
    /// </summary>
    private sealed class PlainMode : BaseGameMode;
}
