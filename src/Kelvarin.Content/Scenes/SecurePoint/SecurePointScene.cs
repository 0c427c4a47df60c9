using Kelvarin.Content.Agents;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The game against bots on a finished map: the player secures pairs of points between the map's landmarks while bots come
/// in from the edges. It runs offline; the scene's managers are those of a match, which never starts.
/// </summary>
public static class SecurePointScene
{
    public const string Name = "secure-point";

    public const int Index = 130;

    /// <summary>Scene view ids, as the online match has them.</summary>
    private const int MatchViewId = 1, InitializerViewId = 2;

    public static SceneDefinition Definition { get; } = new(Index, Name, () => Build(Dockside.Map));

    /// <summary>Bots at the start, and at most at once.</summary>
    public const int FirstBots = 2, MostBots = 3;

    public static void Build(Map map)
    {
        PersistentObject.Ensure();
        map.Build();

        // The free spawns, kill plane and barrels of the online match; the capture points are not this game's.
        MatchPlaces.Build(map).Destroy();
        CameraRig.Template.Instantiate(map.FreeSpawns[0].Position + Vector3.Up * 1.5f, map.FreeSpawns[0].Rotation);
        new SceneObject("Bot Navigation").Add(new BotNavigation { grid = map.Navigation });
        AddBots(map);
        var kit = new SceneObject("Match Kit");
        MatchScene.AddPlayKit(kit);
        var hud = SecurePointHud.Build(kit);

        // The match's own header has scores and a goal, which this game has not; its clock and points are in their place.
        // Nor has it a board: the scores list the players of a started match, and this game starts none.
        var main = Scene.Find<Main_GamePage>(includeInactive: true)!;
        main.headerGO = hud.SceneObject;
        MatchHud.WithoutScores(main);
        var game = SecurePointPlaces.Build(map, hud);
        AddMatch(map, game);
    }

    /// <summary>One spawner over the map's bot spawns, whose sensors keep bots from appearing near the player.</summary>
    private static void AddBots(Map map)
    {
        var bots = new SceneObject("Bots");
        var holder = bots.AddChild("Bot Spawns");
        foreach (var (spot, index) in map.BotSpawns.Select((spot, index) => (spot, index)))
        {
            var point = holder.AddChild($"Bot Spawn {index + 1}", spot.Position + Vector3.Up * MatchPlaces.SpawnLift);
            point.Transform.Rotation = spot.Rotation;
            point.Transform.LocalScale = MatchPlaces.SpawnBox;
            point.Add<SpawnEntity>().SetUpSensor().layerMask = LayerMask.Of(Layers.LocalPlayer);
        }

        var spawner = bots.AddChild("Spawner").Add(new AISpawnner { randomTemplates = [.. BotBody.Templates], spawnHolder = holder.Transform });
        bots.Add(new SpawnManagerAI { allSpawnners = [spawner], startSpawnAmount = FirstBots, maxAmount = MostBots });
    }

    private static void AddMatch(Map map, SecurePoint game)
    {
        // Never started; they are there for the pause page's way out and for what reads the match's state.
        var matchObject = new SceneObject("Match");
        matchObject.Add(new NetworkView(MatchViewId));
        var modes = matchObject.AddChild("Game Modes");
        matchObject.Add<MatchManager>();
        matchObject.Add(new MatchStateManager { gameModeHolder = modes.Transform, gameOverCameraHolder = modes.Transform });

        var initializer = new SceneObject("Match Initializer");
        initializer.Add(new NetworkView(InitializerViewId));
        var starter = initializer.AddChild("Bot Game Starter");
        starter.Add<BotGameStarter>();
        starter.SetActive(false);
        initializer.Add(new MatchInitializer
        {
            matchType = MatchInitializer.MatchType.SecurePoint,
            spawnAi = true,
            matchmanagerGo = starter,
        });

        MatchScene.AddPlayers(map);
        new SceneObject("Kill Challenges").Add<PlayerStateManager>();
        game.SceneObject.SetActive(true);
    }
}
