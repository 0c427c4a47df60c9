/*
 * Carries option values into the engine, one method for each option. Some read the fields and
 * others the settings store, so both must be up to date before a method runs; Start and the Set
 * methods see to that and queue these through SetSettings.
 */
namespace Kelvarin.Game.Foundation;

public sealed partial class Graphics_Settings
{
    private const float PhysicsStep = 0.0333337f;

    private void UpdateShowFPS()
    {
        var camera = Camera.Main?.SceneObject;
        // GetOrAdd keeps repeated calls from stacking counters on the camera.
        if (showFpsEnabled)
            camera?.GetOrAdd<LB_ShowFPS>();
        else
            camera?.Get<LB_ShowFPS>()?.DestroyComponent();
    }

    private void UpdateFrameRate()
    {
        if (hardSetVSync != 0)
        {
            GraphicsQuality.Current.VSyncCount = hardSetVSync;
            return;
        }

        GraphicsQuality.Current.VSyncCount = frameRateValue ? 1 : 2;
        Time.PhysicsStep = PhysicsStep;
    }

    private void UpdateSound() => AudioListener.Volume = soundEnabled ? 1f : 0f;

    private void UpdateAntiAliasing() => GraphicsQuality.Current.AntiAliasing = aaValue ? 2 : 1;

    /// <summary>
    /// The field is a percentage and the engine takes a fraction: 50 becomes 0.5.
    /// </summary>
    private void UpdateResolution() => GraphicsQuality.Current.RenderScale = resolutionValue / 100f;

    private static void UpdateTextureLimit() => GraphicsQuality.Current.TextureLimit = Settings.GetInt(TextureKey);

    /// <summary>
    /// The stored number is the dropdown's index, so the options must follow the order of the
    /// QualityLevel values.
    /// </summary>
    private static void UpdateQuality() => GraphicsQuality.Current.Level = (QualityLevel)Settings.GetInt(QualityKey);

    private static void UpdateCameraSensitivity() =>
        GameCameraRig.GetInstance()?.SetSensitivity(Settings.GetFloat(SensitivityKey));

    private static void UpdateCameraAimSensitivity() =>
        GameCameraRig.GetInstance()?.SetAimSensitivity(Settings.GetFloat(AimSensitivityKey));
}
