/*
 * Gives each named sound one shared clip: Load asks the cache first, and on a miss ReadSamples
 * finds the samples in the wave file's bytes. A failed read caches nothing, so the next Load tries
 * again.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Velmoran.Engine;

/// <summary>A sound in memory: mono samples at <see cref="Mixer.SampleRate"/>.</summary>
public sealed class AudioClip(string name, short[] samples)
{
    private const int RiffHeaderLength = 12;
    private const int ChunkHeaderLength = 8;

    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    public string Name => name;

    public ReadOnlySpan<short> Samples => samples;

    public float Seconds => (float)samples.Length / Mixer.SampleRate;

    /// <summary>The clip <c>assets/sounds/{name}.wav</c>, which is 16-bit mono PCM.</summary>
    public static AudioClip Load(string name) =>
        Loaded.GetOrAdd(name, static name => new AudioClip(name, ReadSamples(Assets.ReadBytes($"sounds/{name}.wav"))));

    private static short[] ReadSamples(ReadOnlySpan<byte> wave)
    {
        for (var chunk = wave[RiffHeaderLength..]; chunk.Length >= ChunkHeaderLength;)
        {
            // The length counts only the chunk's body, not its 8-byte header.
            int length = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            if (chunk.StartsWith("data"u8))
                return MemoryMarshal.Cast<byte, short>(chunk.Slice(ChunkHeaderLength, length)).ToArray();
            // Bodies are padded to an even size, so one of 5 bytes advances by 8 + 5 + 1 = 14.
            // Without the padding byte the next header would be read one byte early.
            chunk = chunk[(ChunkHeaderLength + length + (length & 1))..];
        }

        throw new InvalidDataException("The wave file holds no samples.");
    }
}
