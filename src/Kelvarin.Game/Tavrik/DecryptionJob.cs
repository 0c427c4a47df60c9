namespace Kelvarin.Game.Tavrik;

/// <summary>Opens one sealed reply away from the main thread.</summary>
public sealed class DecryptionJob(TavrikEncryption encryption, string text, TavrikServerInfo? serverInfo, Action<string>? finished)
    : ThreadedJob
{
    public string decrypted { get; private set; } = "";

    protected override void ThreadFunction() => decrypted = encryption.DecryptResponse(text, serverInfo);

    protected override void OnFinished() => finished?.Invoke(decrypted);
}
