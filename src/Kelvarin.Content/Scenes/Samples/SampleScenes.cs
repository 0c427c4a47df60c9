/*
 * Gives the sample scenes their numbers and names and registers them with the SceneDirector.
 * Register passes each build method on as a delegate without calling it, so registering creates no
 * scene objects.
 */
namespace Kelvarin.Content.Scenes;

/// <summary>The scenes of the tools and sample scripts. No menu leads to them: open one with --scene.</summary>
public static class SampleScenes
{
    /// <summary>
    /// A scene's number is this plus its place in the list, so armory, at place 9, is 209. Add new
    /// scenes at the end: one inserted earlier shifts the numbers of those after it.
    /// </summary>
    private const int FirstIndex = 200;

    public static void Register()
    {
        (string Name, Action Build)[] scenes =
        [
            ("bake", ToolSamples.BuildBake),
            ("cover-points", ToolSamples.BuildCoverPoints),
            ("poses", ToolSamples.BuildPoses),
            ("walker", WalkerSamples.BuildWalker),
            ("flyer", WalkerSamples.BuildFlyer),
            ("sample-gun", GunSamples.BuildModelGun),
            ("crosshair", WidgetSamples.BuildCrosshair),
            ("widgets", WidgetSamples.BuildWidgets),
            ("results", ResultsSample.Build),
            ("armory", ArmorySample.Build),
            ("web-demo", WebServiceSamples.BuildDemo),
            ("web-site-demo", WebServiceSamples.BuildSiteDemo),
            ("net-course", NetworkSamples.BuildCourse),
            ("hud", HudSample.Build),
            ("spray-gun", GunSamples.BuildSprayGun),
            ("gun-sounds", GunSoundSample.Build),
            ("web-device-demo", WebServiceSamples.BuildDeviceDemo),
        ];
        foreach (var (number, scene) in scenes.Index())
            SceneDirector.Register(new SceneDefinition(FirstIndex + number, scene.Name, scene.Build));

        // Registers a factory, not a material; the lambda is not run here.
        Resources.Register("ShadowOnly", () => new Material("ShadowOnly"));
    }
}
