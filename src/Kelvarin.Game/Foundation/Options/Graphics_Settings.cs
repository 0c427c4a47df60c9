/*
 * Links the option widgets, the settings store and the engine. Start seeds the store if the
 * first-run flag is not set, loads the stored values into fields and widgets, then queues a list
 * of Update methods. After that, a Set method reads its widget, refreshes the matching field if
 * there is one, writes the store and, for options that affect the engine, queues the Update
 * method. Those run after a physics step, so the engine changes later than the store.
 */
namespace Kelvarin.Game.Foundation;

/// <summary>
/// The graphics, sound and control options: keeps the widgets, the settings store and the engine in step. Put it on an
/// object that is always active, since it applies the stored values when it starts.
/// </summary>
public sealed partial class Graphics_Settings : Component
{
    /// <summary>
    /// These strings identify saved values. Changing one leaves the value saved under the old key
    /// unread.
    /// </summary>
    public const string SensitivityKey = "cameraSensitivityValue";
    public const string AimSensitivityKey = "cameraAimSensitivityValue";
    public const float MinRenderScale = 20f;
    public const float MaxRenderScale = 100f;

    /// <summary>
    /// Whatever its text suggests, this key only records that the first-run values have been
    /// written.
    /// </summary>
    private const string FirstRunDoneKey = "Hud_Settings";
    private const string ShowFpsKey = "showFpsEnabled";
    private const string FrameRateKey = "frameRateValue";
    private const string PhysicsRateKey = "physicsFrameRateValue";
    private const string SoundKey = "soundEnabled";
    private const string BloomKey = "bloomValue";
    private const string AntiAliasingKey = "aaValue";
    private const string ResolutionIndexKey = "Resolution";
    private const string RenderScaleKey = "resolutionQualityValue";
    private const string QualityKey = "qualityValue";
    private const string TextureKey = "textureValue";
    private const string OcclusionKey = "aoQualityValue";

    public required Toggle frameRate;
    public required Toggle sound;
    public required Toggle ShowFPS;
    public required Toggle aaQuality;
    public required Dropdown qualityDrop;
    public required Dropdown textureDrop;
    public required Slider cameraSensitivity;
    public required Slider cameraAimSensitivity;
    public required Slider resolutionQuality;

    /// <summary>These four options change nothing, so a panel may leave them out.</summary>
    public Toggle? physicsFrameRate;
    public Toggle? bloom;
    public Dropdown? resolutionDrop;
    public Dropdown? aoDrop;

    /// <summary>
    /// Only the count is used, for the first-run index: three widths give 2.
    /// </summary>
    public List<int> resolutionListWidth = [];

    /// <summary>From here on: the first-run values, which then mirror the store.</summary>
    public bool showFpsEnabled;
    public bool frameRateValue = true;
    public bool bloomValue = true;
    public bool aaValue;
    public bool physicsFrameRateValue = true;
    public bool soundEnabled = true;
    public float cameraSensitivityValue = 5f;
    public float cameraAimSensitivityValue = 3f;
    public int textureValue;

    /// <summary>The render scale, in percent.</summary>
    public float resolutionValue = 50f;

    /// <summary>The first run takes the last quality option, unless the device is known to manage only this one.</summary>
    public int? affordableQuality;

    /// <summary>When not 0, the vertical sync count, whatever the frame-rate switch says.</summary>
    public int hardSetVSync;

    /// <summary>
    /// The assignment inside the argument list runs before Store does, so the field is already new
    /// when UpdateShowFPS reads it. The other Set methods that assign a field rely on the same
    /// order.
    /// </summary>
    public void SetShowFPS() => Store(ShowFpsKey, showFpsEnabled = ShowFPS.IsOn, UpdateShowFPS);

    public void SetFrameRate() => Store(FrameRateKey, frameRateValue = frameRate.IsOn, UpdateFrameRate);

    /// <summary>
    /// A panel without this toggle stores 0, as if it were off. With no action to apply, the value
    /// is only saved.
    /// </summary>
    public void SetPhysicsFrameRate() =>
        Store(PhysicsRateKey, physicsFrameRateValue = physicsFrameRate?.IsOn == true, apply: null);

    public void SetSound() => Store(SoundKey, soundEnabled = sound.IsOn, UpdateSound);

    public void SetAntiAliasing() => Store(AntiAliasingKey, aaValue = aaQuality.IsOn, UpdateAntiAliasing);

    public void SetResolution() => Store(RenderScaleKey, resolutionValue = resolutionQuality.Value, UpdateResolution);

    public void SetResolutionIndex() => Store(ResolutionIndexKey, resolutionDrop?.Value ?? 0, apply: null);

    public void SetTexture() => Store(TextureKey, textureValue = textureDrop.Value, UpdateTextureLimit);

    /// <summary>
    /// No field mirrors the quality level; UpdateQuality reads it back from the store.
    /// </summary>
    public void SetQuality() => Store(QualityKey, qualityDrop.Value, UpdateQuality);

    public void SetCameraSensitivity() =>
        Store(SensitivityKey, cameraSensitivityValue = cameraSensitivity.Value, UpdateCameraSensitivity);

    public void SetCameraAimSensitivity() =>
        Store(AimSensitivityKey, cameraAimSensitivityValue = cameraAimSensitivity.Value, UpdateCameraAimSensitivity);

    /// <summary>Wipes the whole store, not only this panel's keys.</summary>
    public void DeleteKeys() => Settings.DeleteAll();

    public void CallMethod(Action action, float waitTime) => StartRoutine(After(Wait.Seconds(waitTime), action));

    protected override void Start()
    {
        // Seeding must come before loading, or a first run would load an empty store over the
        // default values in the fields. DeleteKeys removes the flag too, so the next Start after
        // it seeds again.
        if (!IsOn(FirstRunDoneKey))
            WriteFirstRunValues();

        ShowStoredValues();
        Action[] applies =
        [
            UpdateShowFPS, UpdateAntiAliasing, UpdateFrameRate, UpdateSound, UpdateResolution, UpdateTextureLimit,
            UpdateCameraSensitivity, UpdateCameraAimSensitivity,
        ];
        Array.ForEach(applies, SetSettings);
    }

    private static bool IsOn(string key) => Settings.GetInt(key) == 1;

    /// <summary>
    /// The first step only hands out the wait; the action runs when the routine is resumed, and
    /// just once.
    /// </summary>
    private static IEnumerator<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private void WriteFirstRunValues()
    {
        (string Key, bool IsOn)[] switches =
        [
            (ShowFpsKey, showFpsEnabled), (FrameRateKey, frameRateValue), (PhysicsRateKey, physicsFrameRateValue),
            (SoundKey, soundEnabled), (BloomKey, bloomValue), (AntiAliasingKey, aaValue),
        ];
        // Only switches that are on get written. The rest rely on IsOn, which takes anything but a
        // stored 1 as off.
        foreach (var (key, _) in switches.Where(each => each.IsOn))
            Settings.SetInt(key, 1);

        Settings.SetFloat(SensitivityKey, cameraSensitivityValue);
        Settings.SetFloat(AimSensitivityKey, cameraAimSensitivityValue);
        Settings.SetInt(ResolutionIndexKey, resolutionListWidth.Count - 1);
        Settings.SetFloat(RenderScaleKey, resolutionValue);
        // Options count from 0, so four of them give 3 as the last. An affordableQuality of 0 is
        // still honoured, because only null falls through to the dropdown.
        Settings.SetInt(QualityKey, affordableQuality ?? qualityDrop.Options.Count - 1);
        Settings.SetInt(TextureKey, textureValue);
        // The flag goes in last, so if an earlier step throws, the next start seeds the values
        // again.
        Settings.SetInt(FirstRunDoneKey, 1);
    }

    private void ShowStoredValues()
    {
        // Chained assignments run from right to left: the field has the stored value before the
        // widget receives it.
        frameRate.IsOn = frameRateValue = IsOn(FrameRateKey);
        ShowFPS.IsOn = showFpsEnabled = IsOn(ShowFpsKey);
        sound.IsOn = soundEnabled = IsOn(SoundKey);
        aaQuality.IsOn = aaValue = IsOn(AntiAliasingKey);
        (physicsFrameRateValue, bloomValue) = (IsOn(PhysicsRateKey), IsOn(BloomKey));
        // An absent optional widget is skipped, while bloomValue has been loaded above either way.
        bloom?.IsOn = bloomValue;

        qualityDrop.Value = Settings.GetInt(QualityKey);
        textureDrop.Value = Settings.GetInt(TextureKey);
        resolutionDrop?.Value = Settings.GetInt(ResolutionIndexKey);
        aoDrop?.Value = Settings.GetInt(OcclusionKey);

        cameraSensitivity.Value = Settings.GetFloat(SensitivityKey);
        // Brings a stored scale into the allowed range, so 10 becomes 20 and 150 becomes 100. The
        // slider and UpdateResolution get the corrected number, but the store is not rewritten
        // here.
        resolutionValue = Math.Clamp(Settings.GetFloat(RenderScaleKey, resolutionValue), MinRenderScale, MaxRenderScale);
        resolutionQuality.Value = resolutionValue;
        cameraAimSensitivity.Value = Settings.GetFloat(AimSensitivityKey);
    }

    private void Store(string key, bool isOn, Action? apply) => Store(key, isOn ? 1 : 0, apply);

    /// <summary>
    /// The store is written before the action is queued, because the texture, quality and
    /// sensitivity updates read their values from it.
    /// </summary>
    private void Store(string key, int value, Action? apply)
    {
        Settings.SetInt(key, value);
        SetSettings(apply);
    }

    private void Store(string key, float value, Action apply)
    {
        Settings.SetFloat(key, value);
        SetSettings(apply);
    }

    /// <summary>Applies after the next physics step, never in the middle of one.</summary>
    private void SetSettings(Action? apply)
    {
        // The action reads its value when it runs, not when it is queued. If the scale goes to 60
        // and then 80 before the next physics step, both queued updates apply 80.
        if (apply is not null)
            Scheduler.Run(After(Wait.PhysicsStep, apply), owner: this);
    }
}
