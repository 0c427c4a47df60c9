using System.Security.Cryptography;
using System.Text;

namespace Kelvarin.Server.WebService;

/// <summary>The AES-256-CBC transform of one session, with the key and IV that its client chose.</summary>
internal static class SessionCipher
{
    /// <summary>Null when the text is not Base64, or its padding or key is wrong.</summary>
    public static string? Decrypt(WebSession session, string base64)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = session.Key;
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), session.Iv, PaddingMode.PKCS7));
        }
        catch (Exception fault) when (fault is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    public static string Encrypt(WebSession session, string text)
    {
        using var aes = Aes.Create();
        aes.Key = session.Key;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), session.Iv, PaddingMode.PKCS7));
    }
}
