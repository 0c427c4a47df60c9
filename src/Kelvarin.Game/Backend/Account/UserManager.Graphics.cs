/*
 * Stores a chosen graphics preset in the settings store and applies its parts to the running game.
 * SetGraphicProfile passes three of the preset's values through Store, which writes each value
 * first because UpdateSettings reads it back from the store. The preset's index is saved
 * separately, by a routine that waits for the end of the frame.
 */
namespace Kelvarin.Game.Backend;

// The presets that a new player chooses between.
public sealed partial class UserManager
{
    private const string ProfileKey = "GraphicProfile";
    private const string ResolutionKey = "Resolution";
    private const string TextureKey = "TextureSampler";
    private const string QualityKey = "Quality";

    public List<GraphicProfile> allProfile = [];

    /// <summary>Any index is stored; one outside the list applies nothing.</summary>
    public void SetGraphicProfile(int index)
    {
        // Started before the range check, so index 7 in a list of three is still saved although
        // the method then returns.
        StartRoutine(StoreAtFrameEnd(index));
        if (allProfile.ElementAtOrDefault(index) is not { } profile)
            return;

        Store(ResolutionKey, profile.resolutionIndex);
        Store(TextureKey, profile.TextureQuality);
        Store(QualityKey, profile.gameQuality);
    }

    /// <summary>Applies the stored value of one settings key.</summary>
    public void UpdateSettings(string name)
    {
        var graphics = GraphicsQuality.Current;
        if (name == TextureKey)
            graphics.TextureLimit = Settings.GetInt(TextureKey);
        if (name != QualityKey)
            return;

        // Low gets a target of 30 frames and a VSyncCount of 2; any other level gets 60 and 1.
        graphics.Level = (QualityLevel)Settings.GetInt(QualityKey);
        (graphics.TargetFrameRate, graphics.VSyncCount) = graphics.Level == QualityLevel.Low ? (30, 2) : (60, 1);
        KelvarinGameManager.GetInstance()?.SetFixedTimeStep();
    }

    private static IEnumerator<Wait> StoreAtFrameEnd(int index)
    {
        yield return Wait.FrameEnd;
        Settings.SetInt(ProfileKey, index);
    }

    private void Store(string key, int value)
    {
        Settings.SetInt(key, value);
        UpdateSettings(key);
    }
}
