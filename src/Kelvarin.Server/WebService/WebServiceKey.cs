using System.Security.Cryptography;
using System.Text;
using Kelvarin.Server.Storage;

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

    /// <exception cref="DataFileException">The file is there but holds no private key, or cannot be read.</exception>
    public static WebServiceKey LoadOrCreate(string file)
    {
        if (File.Exists(file))
            return Load(file);

        // Written aside and moved in whole, so that a second server starting beside this one never reads half a key.
        var rsa = RSA.Create(Bits);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var draft = $"{file}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}.new";
        using (var writer = new StreamWriter(PrivateFiles.CreateNew(draft)))
            writer.Write(rsa.ExportPkcs8PrivateKeyPem());
        try
        {
            File.Move(draft, file, overwrite: false);
            return new WebServiceKey(rsa);
        }
        catch (IOException) when (File.Exists(file))
        {
            File.Delete(draft);
            rsa.Dispose();
            return Load(file);
        }
    }

    private static WebServiceKey Load(string file)
    {
        PrivateFiles.Tighten(file);
        var rsa = RSA.Create();
        var problem = Import(rsa, file);
        if (problem is null)
            return new WebServiceKey(rsa);

        rsa.Dispose();
        throw new DataFileException($"its key file {file} {problem}");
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

    /// <summary>What is wrong with the file, or null.</summary>
    private static string? Import(RSA rsa, string file)
    {
        try
        {
            rsa.ImportFromPem(File.ReadAllText(file));
        }
        catch (Exception fault) when (fault is ArgumentException or CryptographicException)
        {
            return "is damaged";
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return "cannot be read";
        }

        try
        {
            _ = rsa.ExportParameters(includePrivateParameters: true);
            return null;
        }
        catch (CryptographicException)
        {
            return "holds no private key";
        }
    }
}
