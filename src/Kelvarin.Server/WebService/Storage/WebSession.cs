namespace Kelvarin.Server.WebService;

/// <summary>One client's handshake: its token, its AES key and, once signed in, its user and that user's GUID.</summary>
public sealed class WebSession
{
    public string Token { get; set; } = "";

    /// <summary>Given out after a sign-in; a ping hands it to the client, which then sends it in place of the token.</summary>
    public string? UserGuid { get; set; }

    public byte[] Key { get; set; } = [];
    public byte[] Iv { get; set; } = [];
    public bool Authorized { get; set; }
    public long? UserId { get; set; }
    public DateTime LastUsed { get; set; }
}
