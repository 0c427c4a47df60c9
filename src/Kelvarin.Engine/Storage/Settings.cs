namespace Kelvarin.Engine.Storage;

/// <summary>The current profile's key-value store. A key holds one kind of value; changes are saved within a second.</summary>
public static class Settings
{
    private static SettingsFile File => World.Get<SettingsFile>();

    public static bool Has(string key) => File.Find(key) is not null;

    public static int GetInt(string key, int fallback = 0) => File.Find(key)?.Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => File.Find(key)?.Float ?? fallback;

    public static string GetString(string key, string fallback = "") => File.Find(key)?.Text ?? fallback;

    public static void SetInt(string key, int value) => File.Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => File.Set(key, new(Float: float.IsFinite(value) ? value : 0f));

    public static void SetString(string key, string value) => File.Set(key, new(Text: value));

    /// <summary>Stores a secret in a form that only this profile can read.</summary>
    public static void SetProtected(string key, string secret) => SetString(key, Profile.Current.Protect(secret));

    /// <summary>Null when the key is absent or its value is damaged.</summary>
    public static string? GetProtected(string key) => File.Find(key)?.Text is { } text ? Profile.Current.Unprotect(text) : null;

    public static void Delete(string key) => File.Delete(key);

    public static void DeleteAll() => File.Clear();

    public static void Save() => File.Save();
}
