using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Content.Effects;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Sounds;
using Kelvarin.Content.Weapons;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Content.Scenes;

/// <summary>The offline practice ground: one of the first two agents under the third-person camera.</summary>
public static class RangeScene
{
    public static SceneDefinition Definition { get; } = new(110, "range", Build);

    /// <summary>The models that the range picks from.</summary>
    public static IReadOnlyList<Template> Agents { get; } = [.. GameTables.Agents.Take(2).Select(agent => AgentModel.Template(agent.ItemId))];

    private static void Build()
    {
        PersistentObject.Ensure();
        RangeTargets.Build(RangeGround.Build());
        CameraRig.Template.Instantiate(RangeGround.Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        AddKillZone();
        AddRules("Range Rules", RangeGround.Spawn);
    }

    /// <summary>An offline match of one player, with the weapons, sounds, moves and controls of every playable scene.</summary>
    /// <param name="matchType">An online match leaves spawning to the room.</param>
    public static void AddRules(string name, Vector3 spawn, MatchInitializer.MatchType matchType = MatchInitializer.MatchType.TestMode)
    {
        var rules = new SceneObject(name);
        rules.Add<NetworkView>();
        var starter = rules.AddChild("Test Starter");
        starter.Add<OfflineTestStarter>();
        starter.SetActive(false);
        rules.Add(new MatchInitializer
        {
            matchType = matchType,
            matchmanagerGo = starter,
            useRandomModels = true,
            labModeData = { playerList = [.. Agents] },
        });
        rules.Add(new NetworkPlayerManager
        {
            playerPrefab = PlayerBody.Root.Name,
            spawnPosition = spawn,
            spawnForward = Vector3.Forward,
        });
        WeaponEffects.AddImpactManager(rules);
        CrosshairHud.Build(rules);
        WeaponSwitcherHud.Build(rules);
        WeaponTimings.AddTo(rules);
        CharacterAudioRig.AddTo(rules);
        MotionSets.AddTo(rules);
        ControlsHud.Build(rules);
    }

    private static void AddKillZone()
    {
        var zones = new SceneObject("Kill Zones");
        zones.AddChild("Pit floor", new Vector3(0f, -RangeGround.PitDepth + 0.5f, 0f)).Add<NetworkZone>();
        zones.Add(new DeathZoneManager { deathZoneParent = zones.Transform });
    }
}
