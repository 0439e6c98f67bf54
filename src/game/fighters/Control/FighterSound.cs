using System.Numerics;
using Vantor.Platform.Audio;

namespace Vantor.Game.Fighters;

/// <summary>The fighters' one way to the audio system: flat, positional and looped sounds by id.</summary>
public static class FighterSound
{
    const int HistoryLength = 256;

    /// <summary>Ids played lately, newest last (a short history for tests and checks).</summary>
    public static readonly List<string> played = [];

    public static void Play(string id)
    {
        Record(id);
        Audio.Play(id);
    }

    public static void PlayAt(string id, Vector3 position)
    {
        Record(id);
        Audio.Play(id, position);
    }

    public static void Loop(string id, Vector3? position = null)
    {
        Record(id);
        Audio.PlayLoop(id, position);
    }

    public static void Stop(string id) => Audio.StopAll(id);

    static void Record(string id)
    {
        if (played.Count >= HistoryLength)
            played.RemoveAt(0);
        played.Add(id);
    }
}
