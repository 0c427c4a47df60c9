/*
 * Keeps the key material of a session and seals and opens what travels under it. The constructor
 * makes the AES pair, and LoadRSA stores the decoded token and the server's public key. EncryptRSA
 * can then wrap the AES pair for the server, after which EncryptAES seals request bodies and
 * DecryptResponse opens replies. Malformed tokens, failed RSA encryption and replies that will not
 * decrypt are logged through TavrikManager and give empty text. The static digests use none of
 * this state.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml;

namespace Kelvarin.Game.Tavrik;

/// <summary>
/// The session's cryptography: the token, the server's RSA public key, and an AES-256 key and IV made once per run.
/// </summary>
public sealed class TavrikEncryption
{
    private string token = "";
    private string rsaXml = "";
    private string rsaModulus = "";
    private string rsaExponent = "";
    private byte[] aesKey = [];
    private byte[] aesIV = [];

    public TavrikEncryption() => GenerateAES();

    public string Token => token;

    public string Key => Convert.ToBase64String(aesKey);

    public string IV => Convert.ToBase64String(aesIV);

    /// <summary>For the test vector: a key and IV chosen from outside.</summary>
    public static TavrikEncryption WithKey(byte[] key, byte[] iv) => new() { aesKey = key, aesIV = iv };

    /// <summary>
    /// The server learns this pair during the handshake, so a pair made later does not match the
    /// server's until the handshake runs again. The IV's 16 bytes are the AES block size, which CBC
    /// requires.
    /// </summary>
    public void GenerateAES()
    {
        aesKey = RandomNumberGenerator.GetBytes(32);
        aesIV = RandomNumberGenerator.GetBytes(16);
    }

    public void SetToken(string value) => token = value;

    public void LoadRSA(string base64Token, string xml)
    {
        // The token is set before the key is read and stays set if the key proves unreadable. The
        // old key is dropped at once, so it cannot be used beside the new token.
        SetToken(DecodeToken(base64Token));
        (rsaXml, rsaModulus, rsaExponent) = ("", "", "");
        try
        {
            rsaXml = Encoding.UTF8.GetString(Convert.FromBase64String(xml));
        }
        catch (FormatException fault)
        {
            TavrikManager.PrintDebug("Could not decrypt Public Key: " + fault.Message, isWarning: true);
            return;
        }

        if (rsaXml.Length == 0)
            return;

        try
        {
            var document = new XmlDocument { XmlResolver = null };
            // A DTD in the key text makes Load throw XmlException, which ends in the same catch as
            // a missing Modulus or Exponent.
            using var reader = XmlReader.Create(new StringReader(rsaXml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            document.Load(reader);
            rsaModulus = document.GetElementsByTagName("Modulus")[0]?.InnerText ?? throw new XmlException("no Modulus");
            rsaExponent = document.GetElementsByTagName("Exponent")[0]?.InnerText ?? throw new XmlException("no Exponent");
        }
        catch (XmlException fault)
        {
            (rsaModulus, rsaExponent) = ("", "");
            TavrikManager.PrintDebug("Could not get Modulus and Exponent from the Public Key: " + fault.Message, isWarning: true);
        }
    }

    public void LoadRSA(string base64Token, string modulus, string exponent)
    {
        SetToken(DecodeToken(base64Token));
        (rsaXml, rsaModulus, rsaExponent) = ("", modulus, exponent);
    }

    public string EncryptRSA(string text)
    {
        if (token.Length == 0 || (rsaXml.Length == 0 && (rsaModulus.Length == 0 || rsaExponent.Length == 0)))
        {
            TavrikManager.PrintDebug("Session Token or RSA data have not been set", isError: true);
            return "";
        }

        try
        {
            // The import replaces this size with that of the server's modulus. OAEP with SHA-1
            // takes 42 bytes, so a 256-byte modulus leaves room for 214 bytes of text; the AES key
            // in Base64 is 44 characters and the IV 24. A longer text throws and ends in the catch
            // below.
            using var rsa = RSA.Create(2048);
            rsa.ImportParameters(new RSAParameters
            {
                Modulus = Convert.FromBase64String(rsaModulus),
                Exponent = Convert.FromBase64String(rsaExponent),
            });
            return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(text), RSAEncryptionPadding.OaepSHA1));
        }
        catch (Exception fault) when (fault is CryptographicException or FormatException)
        {
            TavrikManager.PrintDebug("Error encrypting RSA: " + fault.Message, isError: true);
            return "";
        }
    }

    public string EncryptAES(string text)
    {
        using var aes = Aes.Create();
        aes.Key = aesKey;
        // PKCS7 pads even a full block: 20 bytes of text become 32, which is 44 characters of
        // Base64, and 32 bytes become 48.
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aesIV, PaddingMode.PKCS7));
    }

    public string DecryptAES(string text)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = aesKey;
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), aesIV, PaddingMode.PKCS7));
        }
        catch (Exception fault) when (fault is CryptographicException or FormatException)
        {
            TavrikManager.PrintDebug("DecryptAES error: " + fault.Message, isError: true);
            return "";
        }
    }

    public static string HashToString(byte[] hash) => Convert.ToHexStringLower(hash);

    public static string EncryptMD5(string? text) =>
        string.IsNullOrEmpty(text) ? "" : HashToString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string EncryptSHA1(string? text) =>
        string.IsNullOrEmpty(text) ? "" : HashToString(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Opens an encrypted reply {d, t}; anything else, or a reply that will not open, passes unchanged.</summary>
    public string DecryptResponse(string text, TavrikServerInfo? serverInfo)
    {
        // During a first handshake there is no server info yet, so its replies are taken as plain
        // text.
        if (serverInfo is not { responseEncrypted: true } || text.hashtableFromJson() is not { } reply)
            return text;
        if (reply.TextOf("d") is not { Length: > 0 } sealedText || TavrikUtils.ToDatetime(reply.TextOf("t"), TavrikUtils.TimeFormat) is not { } time)
            return text;

        var opened = DecryptAES(sealedText);
        if (opened.Length == 0)
            return text;

        // The server's time is taken only from a reply that opened; one that failed leaves the
        // earlier time in place.
        serverInfo.time = time;
        return opened;
    }

    private static string DecodeToken(string base64)
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(base64));
        }
        catch (FormatException fault)
        {
            TavrikManager.PrintDebug("Could not decrypt Session Token: " + fault.Message, isWarning: true);
            return "";
        }
    }
}
