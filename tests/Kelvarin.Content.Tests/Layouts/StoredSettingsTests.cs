/*
 * Fills every key in Keys with a value of a random kind, then takes the profile through
 * registering, the main menu, in some cases the settings page, and the range. The values are
 * written before Register, so that each later stage meets them as already stored. The run passes
 * if no exception was collected on the way and both sensitivities of the range camera lie within
 * their limits.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Content.Tests.Accounts;
using Kelvarin.Game.Foundation;

namespace Kelvarin.Content.Tests.Layouts;

/// <summary>A profile whose every stored setting is nonsense still signs in, shows the menu and its settings, and plays.</summary>
public sealed class StoredSettingsTests : AccountRig
{
    /// <summary>
    /// A key gets an int, a float or a text whatever kind it normally holds, so a mismatch of kinds
    /// is tried as well as a bad value.
    /// </summary>
    private static readonly string[] Keys =
    [
        Graphics_Settings.SensitivityKey, Graphics_Settings.AimSensitivityKey, "Hud_Settings", "showFpsEnabled", "frameRateValue",
        "physicsFrameRateValue", "soundEnabled", "bloomValue", "aaValue", "Resolution", "resolutionQualityValue",
        "qualityValue", "textureValue", "aoQualityValue", "GraphicProfile", "TextureSampler", "Quality", "Wallpaper", "_HudType",
        GameButtonCustomizer.SaveKey, GameKeys.TUTORIAL_COMPLETE, GameKeys.SELECTED_PRIMARY_WEAPON,
        GameKeys.SELECTED_SECONDARY_WEAPON, GameKeys.SELECTED_CHARACTER,
    ];

    private static readonly int[] Ints = [-1, 2, 99, int.MinValue, int.MaxValue];
    private static readonly float[] Floats = [-1e30f, -1f, 0f, 1e-30f, 1e30f];
    private static readonly string[] Texts = ["", "x", "{", "[1,2", "null", new string('z', 5000)];

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Nonsense_in_every_setting_is_survived(int seed, bool opensSettings)
    {
        GameContent.Install();
        // The seed fixes each draw, so a failing row fails again with the same values; changing
        // the order or length of Keys or of the value arrays changes what each seed tries.
        var random = new Random(seed);
        foreach (var key in Keys)
        {
            switch (random.Next(3))
            {
                case 0:
                    Settings.SetInt(key, Ints[random.Next(Ints.Length)]);
                    break;
                case 1:
                    Settings.SetFloat(key, Floats[random.Next(Floats.Length)]);
                    break;
                default:
                    Settings.SetString(key, Texts[random.Next(Texts.Length)]);
                    break;
            }
        }

        // A number of any size for the look sensitivity on every seed, so that the range below is always tried.
        Settings.SetFloat(Graphics_Settings.SensitivityKey, Floats[random.Next(Floats.Length)]);
        Register();
        world.Run(0.1f);
        Scene.Build(MainMenuScene.Definition.Build);
        world.Run(1f);
        if (opensSettings)
        {
            world.Click("Settings");
            world.Run(1f);
        }

        Scene.Build(RangeScene.Definition.Build);
        world.Run(2f);

        Assert.Empty(world.TakeExceptions());
        var camera = GameCameraRig.Instance;
        // Stored values such as -1e30 or 1e30 must have been brought into 0.5 to 15 by now.
        Assert.InRange(camera.cameraSettings.defaultSensitivity, 0.5f, 15f);
        Assert.InRange(camera.cameraSettings.aimSensitivity, 0.5f, 15f);
    }
}
