/*
 * Writes a clip's samples into memory as a 44-byte header followed by 16-bit PCM data.
 */
namespace Kelvarin.Engine.Audio;

public static class WaveFile
{
    /// <summary>The clip as a 16-bit RIFF/WAVE file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var dataSize = clip.Samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes for WAVE, 24 for the format chunk, 8 for the
        // data chunk's header, then the samples.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        // Clamping comes before the cast, as a sample beyond full scale would not fit a short.
        foreach (var sample in clip.Samples)
            writer.Write((short)(Scalar.Clamp(sample, -1f, 1f) * short.MaxValue));
        return stream.ToArray();
    }
}
