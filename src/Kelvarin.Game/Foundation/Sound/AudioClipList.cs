/*
 * Unpacks a byte array of back-to-back WAV entries into float clips. Load calls ReadEntry until
 * the bytes run out, and ReadEntry passes each sample block to Decode. Every entry's own length
 * leads to the next, so one bad length would misplace all that follow.
 */
using System.Runtime.InteropServices;

namespace Kelvarin.Game.Foundation;

/// <summary>A list of clips that can be filled from WAV files packed one after another.</summary>
public sealed class AudioClipList
{
    public AudioClip?[] audioClips = [];

    /// <summary>
    /// An empty list also counts as available, since it holds no null.
    /// </summary>
    public bool isAvailable => !audioClips.Contains(null);

    /// <exception cref="InvalidDataException">Any entry is damaged. The list then keeps its clips.</exception>
    public void Load(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        var clips = new List<AudioClip>();
        try
        {
            while (reader.BaseStream.Position < data.Length)
                clips.Add(ReadEntry(reader));
        }
        catch (EndOfStreamException fault)
        {
            throw new InvalidDataException("The packed clips end inside an entry.", fault);
        }

        // Assigned only after every entry has parsed, which is what keeps the old clips on
        // failure.
        audioClips = [.. clips];
    }

    private static AudioClip ReadEntry(BinaryReader reader)
    {
        var stream = reader.BaseStream;
        var start = stream.Position;
        stream.Position += 4;

        // Unlike in a plain WAV file, this counts the whole entry.
        var end = start + reader.ReadInt32();
        stream.Position += 8;
        var formatSize = reader.ReadInt32();
        // Skips the format tag, so Decode goes by bit depth alone.
        stream.Position += 2;
        var channels = reader.ReadInt16();
        var sampleRate = reader.ReadInt32();
        stream.Position += 6;
        var bits = reader.ReadInt16();
        // An 18-byte format block ends with the length of an extension, which is skipped too; with
        // 16 bytes the data tag follows directly, making a 44-byte header.
        var extra = formatSize == 18 ? reader.ReadUInt16() : 0;
        stream.Position += extra + 4;
        var dataSize = reader.ReadInt32();
        if (end < stream.Position || end > stream.Length || channels <= 0 || sampleRate <= 0
            || dataSize < 0 || dataSize > stream.Length - stream.Position)
        {
            throw new InvalidDataException($"The packed clip at byte {start} has an impossible header.");
        }

        var samples = Decode(reader.ReadBytes(dataSize), bits);
        // Passes over anything after the samples.
        stream.Position = end;
        return new AudioClip("", samples, channels, sampleRate);
    }

    /// <summary>
    /// Full scale maps 32767 to 1 and -32768 to just under -1. Leftover bytes too few for a sample
    /// are dropped.
    /// </summary>
    private static float[] Decode(byte[] bytes, int bits) => bits switch
    {
        16 => Array.ConvertAll(MemoryMarshal.Cast<byte, short>(bytes).ToArray(), sample => sample / 32767f),
        32 => MemoryMarshal.Cast<byte, float>(bytes).ToArray(),
        64 => Array.ConvertAll(MemoryMarshal.Cast<byte, double>(bytes).ToArray(), sample => (float)sample),
        _ => throw new InvalidDataException($"Samples of {bits} bits cannot be read."),
    };
}
