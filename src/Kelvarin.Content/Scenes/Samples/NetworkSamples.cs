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
        LoadoutAssets.AddManagers(managers);
        SoundRig.AddTo(managers);

        CourseLedges.Build(CourseGround.Build());
        Agents.CameraRig.Template.Instantiate(CourseGround.Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        RangeScene.AddRules("Net Course Rules", CourseGround.Spawn, MatchInitializer.MatchType.Main);
        var sample = new SceneObject("Net Course");
        sample.Add<NetworkView>();
        sample.Add<MatchManager>();
        sample.Add(new NetworkBodySample { spawn = CourseGround.Spawn, playerTemplate = Agents.PlayerBody.Root.Name });
    }
}
