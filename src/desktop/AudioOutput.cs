using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vantor.Platform;
using Vantor.Platform.Audio;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>
/// Plays the mixer's output: an SDL audio stream asks for float stereo samples from its own thread and they are
/// rendered on demand.
/// </summary>
/// <remarks>
/// Without an audio device the game simply stays silent.
/// </remarks>
internal static unsafe class AudioOutput
{
    public const int SampleRate = 48000;
    const int Channels = 2;

    static SDL_AudioStream* stream;
    static float[] buffer = new float[4096];

    public static bool Playing => stream != null;

    public static void Start()
    {
        if (!AnyDeviceLikely())
        {
            // Probing would only fill the terminal with the sound library's complaints.
            Log.Info("no audio device; the game runs silent");
            return;
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"no audio device; the game runs silent ({SDL_GetError()})");
            return;
        }
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &spec,
            &Pull,
            IntPtr.Zero
        );
        if (stream == null)
        {
            Log.Info($"no audio device; the game runs silent ({SDL_GetError()})");
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>On Linux, whether there is a sound card or a sound server to talk to at all.</summary>
    static bool AnyDeviceLikely()
    {
        if (
            !OperatingSystem.IsLinux()
            || Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is { Length: > 0 }
        )
            return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any())
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtime is not null
            && (
                File.Exists(Path.Combine(runtime, "pulse", "native"))
                || File.Exists(Path.Combine(runtime, "pipewire-0"))
            );
    }

    /// <summary>Holds the output while the game is in the background, as a phone's game falls quiet.</summary>
    public static void Pause(bool paused)
    {
        if (stream == null)
            return;
        if (paused)
            SDL_PauseAudioStreamDevice(stream);
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public static void Stop()
    {
        if (stream == null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        if (TunePlayer.LowestAheadEver is { } ahead)
            Log.Info(
                $"music streamed with {TunePlayer.Underruns} underruns; its ring was never under {ahead * 1000 / Synth.SampleRate} ms ahead"
            );
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr user, SDL_AudioStream* s, int additional, int total)
    {
        int floats = additional / sizeof(float);
        if (floats <= 0)
            return;
        floats -= floats % Channels;
        if (buffer.Length < floats)
            buffer = new float[floats * 2];
        var span = buffer.AsSpan(0, floats);
        try
        {
            Render(span);
        }
        catch (Exception e)
        {
            // A fault in the mixer must never take the audio thread down: it plays silence instead, and posts the
            // fault rather than wait on a sink (a file's write) that another thread is in.
            span.Clear();
            Log.Post(LogLevel.Error, e.ToString());
        }
        fixed (float* p = span)
            SDL_PutAudioStreamData(s, (IntPtr)p, floats * sizeof(float));
    }

    /// <summary>The single call into the engine's mixer: interleaved stereo floats at <see cref="SampleRate"/>.</summary>
    static void Render(Span<float> interleavedStereo) =>
        Audio.Mixer.Render(interleavedStereo, SampleRate);
}
