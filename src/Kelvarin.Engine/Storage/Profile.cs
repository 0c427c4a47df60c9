using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Kelvarin.Engine.Storage;

/// <summary>
/// One player's folder: the settings, and beside them the device id and protection key, which outlive clearing the settings.
/// The host provides it; a world without one keeps everything in memory.
/// </summary>
public sealed class Profile
{
    private const string Purpose = "Kelvarin";

    private readonly Lazy<IDataProtector> protector;
    private readonly Lazy<string> deviceId;

    public Profile() : this(null) { }

    public Profile(string? folder)
    {
        Folder = folder is null ? null : Directory.CreateDirectory(folder).FullName;
        protector = new(() => CreateProtectionProvider().CreateProtector(Purpose));
        deviceId = new(ReadOrMakeDeviceId);
    }

    public static Profile Current => World.Get<Profile>();

    public string? Folder { get; }

    /// <summary>Stable for the folder and unguessable: it signs a device account in.</summary>
    public string DeviceId => deviceId.Value;

    /// <summary>A form of a secret that is safe to store, and readable only with this profile's key.</summary>
    public string Protect(string secret) => protector.Value.Protect(secret);

    /// <summary>
    /// Reads or makes the protection key on another thread. Its first use loads the key ring, and makes the key on a new
    /// profile: 30-40 ms that would otherwise fall in the frame of a sign-in or of the sign-in form's first picture.
    /// </summary>
    public Task PrepareProtection() => Task.Run(() => protector.Value.Protect(Purpose));

    /// <summary>Null when the text is damaged or was protected by another profile.</summary>
    public string? Unprotect(string text)
    {
        try
        {
            return protector.Value.Unprotect(text);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
            return null;
        }
    }

    private IDataProtectionProvider CreateProtectionProvider() => Folder is null
        ? new EphemeralDataProtectionProvider()
        : DataProtectionProvider.Create(new DirectoryInfo(Path.Combine(Folder, "keys")), keys => keys.SetApplicationName(Purpose));

    private string ReadOrMakeDeviceId()
    {
        var fresh = RandomNumberGenerator.GetHexString(32, lowercase: true);
        if (Folder is null)
            return fresh;

        var path = Path.Combine(Folder, "device-id");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        AtomicFile.Write(path, fresh);
        return fresh;
    }
}
