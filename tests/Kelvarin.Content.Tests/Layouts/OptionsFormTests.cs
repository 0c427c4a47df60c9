/*
 * Opens the options form in a TestWorld and checks what it writes to Settings and what it applies
 * from there. Open instantiates a template with a camera, a canvas and the form, then runs the
 * world briefly; calling it again after Destroy stands for a later start with the same stored
 * settings.
 */
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class OptionsFormTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_run_stores_its_defaults()
    {
        Open();

        string[] switchedOn =
            ["Hud_Settings", "frameRateValue", "physicsFrameRateValue", "soundEnabled", "bloomValue", "aaValue"];
        Assert.All(switchedOn, key => Assert.Equal(1, Settings.GetInt(key)));
        Assert.Equal((5f, 3f), (Settings.GetFloat("cameraSensitivityValue"), Settings.GetFloat("cameraAimSensitivityValue")));
        // The frame time option is the exception among the defaults: its key is not stored at all.
        Assert.Equal((3, false), (Settings.GetInt("Resolution"), Settings.Has("showFpsEnabled")));
    }

    [Fact]
    public void Changes_are_applied_and_a_later_start_applies_them_again()
    {
        var form = Open();
        foreach (var name in (string[])["Sound", "High frame rate (60)", "Anti-aliasing", "Show frame time", "Quality", "Low"])
            world.Click(name);

        form.Destroy();
        Settings.SetFloat("resolutionQualityValue", 5f);
        // A new quality object and a volume set back to 1 remove what the first form applied, so
        // the values below can come only from the stored settings. The resolution quality of 5
        // yields a render scale of 0.2.
        var quality = world.World.Provide(new GraphicsQuality());
        AudioListener.Volume = 1f;
        Open();

        Assert.Equal((0f, 2, 1), (AudioListener.Volume, quality.VSyncCount, quality.AntiAliasing));
        Assert.Equal((QualityLevel.Low, 0.2f), (quality.Level, quality.RenderScale));
        Assert.Contains("16.7 ms (60 fps)", WidgetFinder.VisibleTexts());
    }

    private SceneObject Open()
    {
        var root = new Template("Options", root =>
        {
            root.AddChild("Camera").Add<Camera>();
            var column = root.AddCanvas().Column("Rows");
            OptionsForm.Add(root, column, column);
        }).Instantiate();
        world.Run(0.2f);
        return root;
    }
}
