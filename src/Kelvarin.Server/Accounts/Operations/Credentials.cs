using System.Security.Cryptography;
using System.Text;

namespace Kelvarin.Server.Accounts;

/// <summary>What makes a name and a password acceptable.</summary>
internal static class Credentials
{
    private const int MinNameLength = 4;
    private const int MaxNameLength = 20;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 100;

    public static void Check(string name, string password)
    {
        if (name.Length is < MinNameLength or > MaxNameLength)
            throw Refusal.BadRequest($"A username has {MinNameLength} to {MaxNameLength} characters.");

        // Names are written into rich text and room names as they are.
        if (!name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.'))
            throw Refusal.BadRequest("A username may hold only letters, digits, dots, dashes and underscores.");
        if (password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw Refusal.BadRequest($"A password has {MinPasswordLength} to {MaxPasswordLength} characters.");
    }

    public static string NameKey(string name) => name.ToUpperInvariant();

    /// <summary>For random secrets only. A password needs the slow, salted hash.</summary>
    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
