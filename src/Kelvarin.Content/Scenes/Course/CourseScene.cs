using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Sounds;

namespace Kelvarin.Content.Scenes;

/// <summary>The obstacle course: one station for each move, offline, under the third-person camera.</summary>
public static class CourseScene
{
    public static SceneDefinition Definition { get; } = new(111, "course", Build);

    private static void Build()
    {
        PersistentObject.Ensure();
        CourseGround.Build();
        CameraRig.Template.Instantiate(CourseGround.Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);

        var rules = new SceneObject("Course Rules");
        rules.Add<NetworkView>();
        rules.Add(new MatchInitializer
        {
            matchType = MatchInitializer.MatchType.TestMode,
            useRandomModels = true,
            labModeData = { playerList = [.. RangeScene.Agents] },
        });
        rules.Add(new NetworkPlayerManager
        {
            playerPrefab = PlayerBody.Root,
            spawnPosition = CourseGround.Spawn,
            spawnForward = Vector3.Forward,
        });
        CrosshairHud.Build(rules);
        CharacterAudioRig.AddTo(rules);
        MotionSets.AddTo(rules);
        ControlsHud.Build(rules);
    }
}
