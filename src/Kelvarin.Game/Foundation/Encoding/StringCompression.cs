/*
 * Turns text into Base64 of compressed UTF-8 bytes and back. CompressString and DecompressString
 * are a pair: the first puts a four-byte little-endian length before the gzip stream, and the
 * second steps over it, unpacks the rest and cuts the result to that length. The PHP methods use
 * other layouts, bare gzip when writing and zlib when reading, so neither undoes the other.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Kelvarin.Game.Foundation;

/// <summary>Text as gzip in Base64: with a length prefix for our own use, and without for the web service.</summary>
public static class StringCompression
{
    private const int PrefixLength = sizeof(int);
    private const int ZlibHeaderLength = 2;

    /// <summary>The data's length, then its gzip stream.</summary>
    public static byte[] Compress(byte[] data)
    {
        // Four zero bytes reserve the prefix, which the next statement overwrites. Five bytes of
        // data give 05 00 00 00, then the gzip stream.
        byte[] packed = [.. new byte[PrefixLength], .. Gzip(data)];
        BinaryPrimitives.WriteInt32LittleEndian(packed, data.Length);
        return packed;
    }

    public static string CompressString(string text) => Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(text)));

    public static string DecompressString(string compressedText)
    {
        var packed = Convert.FromBase64String(compressedText);
        // After rejects input of fewer than four bytes, so the prefix can be read below without a
        // further check.
        var data = Drain(new GZipStream(After(packed, PrefixLength), CompressionMode.Decompress));
        var length = BinaryPrimitives.ReadInt32LittleEndian(packed);
        // A prefix below the unpacked size cuts the text: 3 with five bytes keeps the first three.
        return length >= 0 && length <= data.Length
            ? Encoding.UTF8.GetString(data, 0, length)
            : throw new InvalidDataException("The compressed text is shorter than its prefix says.");
    }

    public static string Compress_PHP_Compatible(string text) => Convert.ToBase64String(Gzip(Encoding.UTF8.GetBytes(text)));

    /// <summary>Reads Base64 of zlib data, without checking its trailer.</summary>
    public static string DecompressString_PHP_Compatible(string compressedText)
    {
        // DeflateStream expects raw deflate data, so the zlib header must be skipped first.
        var deflated = After(Convert.FromBase64String(compressedText), ZlibHeaderLength);
        return Encoding.UTF8.GetString(Drain(new DeflateStream(deflated, CompressionMode.Decompress)));
    }

    private static MemoryStream After(byte[] bytes, int skipped) => bytes.Length >= skipped
        ? new(bytes, skipped, bytes.Length - skipped)
        : throw new InvalidDataException("The compressed text is too short to hold its header.");

    private static byte[] Gzip(byte[] data)
    {
        // GZipStream writes nothing at all for no data.
        if (data.Length == 0)
            return [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        using var packed = new MemoryStream();
        // The gzip stream must be closed before ToArray, since closing it writes the final block
        // and trailer.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(data);
        return packed.ToArray();
    }

    private static byte[] Drain(Stream source)
    {
        using var data = new MemoryStream();
        using (source)
            source.CopyTo(data);
        return data.ToArray();
    }
}
