using System.Diagnostics;
using Vantor.Platform;
using Vantor.Platform.Audio;

namespace Vantor.Playtest;

/// <summary>
/// Pulls the game's mix on a thread of its own at the pace of a real sound device and throws it away, so that
/// a bench meets the audio work a player's machine does: the mixer takes its commands and the whole sound bank
/// is rendered in the background from launch.
/// </summary>
public sealed class SilentDevice : IDisposable
{
    const int SampleRate = 48_000;
    const int BlockFrames = 480;
    const int Channels = 2;

    readonly Thread thread;
    volatile bool stopping;

    public SilentDevice()
    {
        thread = new Thread(Pull)
        {
            IsBackground = true,
            Name = "Silent sound device",
            Priority = ThreadPriority.AboveNormal,
        };
        thread.Start();
    }

    void Pull()
    {
        var block = new float[BlockFrames * Channels];
        var clock = Stopwatch.StartNew();
        long framesOut = 0;
        while (!stopping)
        {
            // Keeps one block ahead of the wall clock, as a device's buffer does.
            long due = (long)(clock.Elapsed.TotalSeconds * SampleRate) + BlockFrames;
            if (framesOut >= due)
            {
                Thread.Sleep(2);
                continue;
            }
            try
            {
                Audio.Mixer.Render(block, SampleRate);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            framesOut += BlockFrames;
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }
}
