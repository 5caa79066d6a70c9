/*
 * Writes a 44-byte header and then the samples in one forward pass, so both lengths come from the
 * sample count.
 */
namespace Velmoran.Sounds;

/// <summary>Writes samples between -1 and 1 as mono 16-bit PCM.</summary>
internal static class WaveFile
{
    private const int HeaderAfterRiffLength = 36;
    private const int FormatLength = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short SampleBytes = 2;

    public static void Write(string path, double[] samples)
    {
        int dataLength = samples.Length * SampleBytes;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data.
        file.Write(HeaderAfterRiffLength + dataLength);
        file.Write("WAVEfmt "u8);
        file.Write(FormatLength);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Sound.SampleRate);
        // Bytes per second, then per frame; both hold only while Channels is 1.
        file.Write(Sound.SampleRate * SampleBytes);
        file.Write(SampleBytes);
        file.Write((short)(SampleBytes * 8));
        file.Write("data"u8);
        file.Write(dataLength);
        // Program lets no peak above 0.9 through, so values stay within 29490 and fit a short.
        foreach (double sample in samples)
            file.Write((short)Math.Round(sample * short.MaxValue));
    }
}
