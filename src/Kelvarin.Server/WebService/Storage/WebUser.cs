namespace Kelvarin.Server.WebService;

public sealed class WebUser
{
    public long Id { get; set; }
    public string Username { get; set; } = "";

    /// <summary>The name in capitals, so that names differing only in case are one name.</summary>
    public string NameKey { get; set; } = "";

    public string Email { get; set; } = "";

    /// <summary>A salted slow hash of the MD5 digest that the client sends; empty for a guest.</summary>
    public string PasswordHash { get; set; } = "";

    public DateTime? LastSeen { get; set; }
    public string CustomData { get; set; } = "{}";
    public string AppCustomData { get; set; } = "{}";

    /// <summary>A code that the outbox carried, for a password reset.</summary>
    public string? ResetCode { get; set; }
}
