/*
 * Writes a 44-byte header and then the samples, front to back without seeking; the path overload
 * replaces any existing file and delegates to the stream one.
 */
namespace Vantor.Platform.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, so renders can be heard and measured outside the game.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        int channels = clip.Channels;
        int bytes = clip.Length * 2;
        w.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of WAVE, 24 of format chunk, 8 of data header,
        // then the samples.
        w.Write(36 + bytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(Synth.SampleRate);
        w.Write(Synth.SampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        // Clamped before the cast, so 1.5 lands on 32767 instead of overflowing the short.
        foreach (var x in clip.Samples)
            w.Write((short)Math.Clamp(MathF.Round(x * 32767), -32768, 32767));
    }
}
