using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Content.Effects;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Sounds;
using Kelvarin.Content.Weapons;
using GameMode = Kelvarin.Game.Foundation.KelvarinGameManager.GameMode;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// An online match on one map: the level, where players come in and die, and every manager of the match, each with the
/// scene view id that all clients share.
/// </summary>
public static class MatchScene
{
    /// <summary>Scene view ids; the same on every client, and clear of the ids that the room gives out.</summary>
    public const int MatchViewId = 1, InitializerViewId = 2, PlayersViewId = 3, SpawnsViewId = 4, FirstBarrelViewId = 10;

    /// <summary>Players in the room before the waiting lobby counts down: there are no bots online.</summary>
    public const int PlayersToStart = 2;

    /// <summary>Blasts that the pool holds ready from the start: a grenade and a round or two at once.</summary>
    private const int ExplosionsAtOnce = 3;

    public static IEnumerable<SceneDefinition> Definitions =>
        MapList.All.Select(map => new SceneDefinition((int)map.Scene, map.Scene.ToString(), () => Build(map)));

    public static void Build(Map map)
    {
        PersistentObject.Ensure();
        map.Build();
        var points = MatchPlaces.Build(map);
        CameraRig.Template.Instantiate(map.FreeSpawns[0].Position + Vector3.Up * 1.5f, map.FreeSpawns[0].Rotation);
        var capture = AddMatch(map, points);
        AddPlayKit(new SceneObject("Match Kit"));

        // The points' HUD follows the capture mode, which starts and stops it.
        capture.modeDependents.Add(Scene.Find<CapturePointUIHandler>(includeInactive: true));

        // Each mode shows the header's words for its own kind of score.
        var captions = Scene.FindAll<ModeCaptions>(includeInactive: true);
        foreach (var mode in Scene.FindAll<BaseGameMode>(includeInactive: true))
            mode.modeDependents.Add(captions.First(each => each.mode == mode.gameMode));
    }

    /// <summary>The match object and the managers beside it. The lobby and each mode destroy their own objects.</summary>
    private static CapturePoint_Mode AddMatch(Map map, SceneObject points)
    {
        var matchObject = new SceneObject("Match");
        matchObject.Add(new NetworkView(MatchViewId));

        // The mode modules go under "Game Modes", each on an object of its own, since a mode destroys its object.
        var modes = matchObject.AddChild("Game Modes");
        var gameOver = matchObject.AddChild("Game Over Camera", map.Overview.Eye);
        gameOver.Transform.Rotation = map.Overview.Rotation;
        gameOver.Add(new Camera { FieldOfView = 50f, NearClip = 0.1f }).Enabled = false;
        var capture = AddModes(modes, points);
        matchObject.Add<MatchManager>();
        matchObject.Add(new MatchStateManager { gameModeHolder = modes.Transform, gameOverCameraHolder = gameOver.Transform });

        var initializer = new SceneObject("Match Initializer");
        initializer.Add(new NetworkView(InitializerViewId));
        initializer.Add(new MatchInitializer { matchType = MatchInitializer.MatchType.Main, matchmanagerGo = matchObject });

        AddPlayers(map);
        new SceneObject("Lobby").Add<LobbyManager>();
        return capture;
    }

    /// <summary>The player registry, which spawns the local body at the map's first free spawn, and its network settings.</summary>
    internal static void AddPlayers(Map map)
    {
        var players = new SceneObject("Network Player Manager");
        players.Add(new NetworkView(PlayersViewId));
        players.Add(new NetworkPlayerManager
        {
            playerPrefab = PlayerBody.Root.Name,
            matchNetworkPlayerInfo = { spawnProtectionTime = 3.5f },
            spawnPosition = map.FreeSpawns[0].Position,
            spawnForward = map.FreeSpawns[0].Rotation * Vector3.Forward,
        });

        new SceneObject("Match Network Settings").Add(new MatchNetworkSettings { settings = { deathWatchTime = 5f } });
    }

    /// <summary>
    /// The three modes, each on its own object; capture point also takes the points, which it wakes at its start. Each waits
    /// for a second player, so that the countdown also ends when the room falls back to one.
    /// </summary>
    private static CapturePoint_Mode AddModes(SceneObject holder, SceneObject points)
    {
        holder.AddChild("Free For All").Add(new FreeForAll_Mode { gameMode = GameMode.FreeForAll, amountOfPlayersToStart = PlayersToStart });
        holder.AddChild("Team Deathmatch").Add(new TeamDeathMatch_Mode { gameMode = GameMode.TeamDeathMatch, amountOfPlayersToStart = PlayersToStart });
        var capture = holder.AddChild("Capture Point").Add(new CapturePoint_Mode
        {
            gameMode = GameMode.CapturePoint,
            amountOfPlayersToStart = PlayersToStart,
            capturePointsHolder = points,
            ownColor = Theme.Blue,
            notOwnColor = Theme.Red,
            neturalColor = Theme.Muted,
        });
        var each = points.Transform.Children.Select(child => child.Get<CapturePoint>()!).ToArray();
        (capture.capturePointA, capture.capturePointB, capture.capturePointC) = (each[0], each[1], each[2]);
        foreach (var (point, index) in each.Select((point, index) => (point, index)))
            point.Transform.Children.First(child => child.Name == "Zone").SceneObject.Add(new CapturePointZone { mode = capture, zoneIndex = index + 1 });
        return capture;
    }

    /// <summary>
    /// What every playable scene has (impacts, crosshair, weapon switcher, timings, sounds, moves and controls), and the
    /// match's HUD: markers and radar, damage and its directions, the in-match pages and the fade.
    /// </summary>
    internal static void AddPlayKit(SceneObject kit)
    {
        WeaponEffects.AddImpactManager(kit);
        CrosshairHud.Build(kit);
        WeaponSwitcherHud.Build(kit);
        WeaponTimings.AddTo(kit);
        CharacterAudioRig.AddTo(kit);
        // Built while the scene loads rather than in the frame of the first launcher round or grenade.
        kit.GetInChildren<PoolManager>(includeInactive: true)!.warmUp.Add((Explosions.Explosion, ExplosionsAtOnce));
        PhysicsWarmUp.Run();
        RagdollWarmUp.Run();
        MotionSets.AddTo(kit);
        MatchHud.Build(kit, ControlsHud.Build(kit));
    }
}
