using Kelvarin.Content.Loadout;
using Kelvarin.Content.Sounds;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>The obstacle course as a room: each window that opens it joins the same room and sees the others' bodies.</summary>
public static class NetworkSamples
{
    public static void BuildCourse()
    {
        // The loadout and the sounds, without the sign-in and matchmaking of the persistent object.
        var managers = new SceneObject("Sample Managers");
        managers.Add<KelvarinGameManager>();
        LoadoutAssets.AddManagers(managers);
        SoundRig.AddTo(managers);

        CourseLedges.Build(CourseGround.Build());
        Agents.CameraRig.Template.Instantiate(CourseGround.Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        new SceneObject("Net Course").Add(new NetworkBodySample
        {
            spawn = CourseGround.Spawn,
            playerTemplate = Agents.PlayerBody.Root.Name,
            buildMatch = () =>
            {
                RangeScene.AddRules("Net Course Rules", CourseGround.Spawn, MatchInitializer.MatchType.Main);
                var match = new SceneObject("Match");
                match.Add<NetworkView>();
                match.Add<MatchManager>();
            },
        });
    }
}
