using System.Security.Cryptography;
using System.Text;

namespace Kelvarin.Server.WebService;

/// <summary>The server's RSA key pair, made at first start and kept beside the database.</summary>
public sealed class WebServiceKey : IDisposable
{
    private const int Bits = 2048;
    private readonly RSA rsa;

    private WebServiceKey(RSA rsa)
    {
        this.rsa = rsa;
        var key = rsa.ExportParameters(includePrivateParameters: false);
        PublicXml = $"<RSAKeyValue><Modulus>{Convert.ToBase64String(key.Modulus!)}</Modulus>"
            + $"<Exponent>{Convert.ToBase64String(key.Exponent!)}</Exponent></RSAKeyValue>";
    }

    /// <summary>The public half as an RSA key-value document.</summary>
    public string PublicXml { get; }

    public static WebServiceKey Fresh() => new(RSA.Create(Bits));

    public static WebServiceKey LoadOrCreate(string file)
    {
        var rsa = RSA.Create();
        if (File.Exists(file))
        {
            rsa.ImportFromPem(File.ReadAllText(file));
            return new WebServiceKey(rsa);
        }

        rsa.KeySize = Bits;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllText(file, rsa.ExportPkcs8PrivateKeyPem());
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return new WebServiceKey(rsa);
    }

    /// <summary>Null when the text is not Base64 or was not encrypted with this key.</summary>
    public string? Decrypt(string base64)
    {
        try
        {
            return Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(base64), RSAEncryptionPadding.OaepSHA1));
        }
        catch (Exception fault) when (fault is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public void Dispose() => rsa.Dispose();
}
