/*
 * Stores a signal as a WAV with a 44-byte header and loads one back. Read looks at the first four
 * bytes: after "RIFF", DataStart walks the chunks and checks the format, while any other file is
 * taken as bare floats from its first byte.
 */
namespace Dunmere.Tools;

/// <summary>Writes and reads 32-bit float stereo WAV at the mixer's rate; reads the raw float capture of a sound driver too.</summary>
public static class WavFile
{
    const short FloatFormat = 3, Channels = 2, BitsPerSample = 32;

    public static void Write(string path, StereoSignal signal)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var samples = signal.Interleaved();
        using var writer = new BinaryWriter(File.Create(path));
        const int blockAlign = Channels * BitsPerSample / 8;
        writer.Write("RIFF"u8);
        // The size counts what follows its own field: 36 header bytes plus the samples. One frame
        // is two floats, so 36 + 8 = 44.
        writer.Write(36 + samples.Length * 4);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(FloatFormat);
        writer.Write(Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(samples.Length * 4);
        foreach (var sample in samples) writer.Write(sample);
    }

    /// <summary>A WAV written by <see cref="Write"/>, or headerless interleaved floats.</summary>
    public static StereoSignal Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var start = bytes.AsSpan().StartsWith("RIFF"u8) ? DataStart(bytes) : 0;
        // Rounds down to whole frames of 8 bytes, so a capture cut off within a frame still loads.
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes.AsSpan(start, (bytes.Length - start) / 8 * 8));
        return StereoSignal.FromInterleaved(samples);
    }

    static int DataStart(byte[] bytes)
    {
        // Chunks begin at byte 12. A 16-byte format chunk there leads to 12 + 8 + 16 = 36, and
        // samples at 44.
        for (var at = 12; at + 8 <= bytes.Length; at += 8 + BitConverter.ToInt32(bytes, at + 4))
        {
            if (!bytes.AsSpan(at, 4).SequenceEqual("data"u8)) continue;
            if (BitConverter.ToInt16(bytes, 20) != FloatFormat || BitConverter.ToInt16(bytes, 22) != Channels
                || BitConverter.ToInt32(bytes, 24) != Mixer.SampleRate)
                throw new InvalidDataException($"Only float stereo at {Mixer.SampleRate} Hz is read");
            return at + 8;
        }
        throw new InvalidDataException("The WAV file has no samples");
    }
}
