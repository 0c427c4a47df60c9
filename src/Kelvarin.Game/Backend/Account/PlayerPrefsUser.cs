namespace Kelvarin.Game.Backend;

/// <summary>The account that this device remembers. In the settings store its password is always protected.</summary>
public sealed record PlayerPrefsUser(string username, string password)
{
    public const string Key = "PlayerPrefsUser";

    public static bool IsStored => Settings.Has(Key);

    /// <summary>Null when there is none, or it is damaged or was copied from another profile.</summary>
    public static PlayerPrefsUser? Load() =>
        Json.TryRead<PlayerPrefsUser>(Settings.GetString(Key), out var stored)
        && stored is { username: not null, password: not null }
        && Profile.Current.Unprotect(stored.password) is { } clear
            ? stored with { password = clear }
            : null;

    public static void Forget() => Settings.Delete(Key);

    public void Save() => Settings.SetString(Key, Json.Write(this with { password = Profile.Current.Protect(password) }));

    /// <summary>Leaves the password out, so that it cannot reach a log.</summary>
    public override string ToString() => username;
}
