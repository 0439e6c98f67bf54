using System.Numerics;

namespace Vantor.Game.Fighters;

/// <summary>The fighters' one way to the audio system: flat, positional and looped sounds by id.</summary>
public static class FighterSound
{
    /// <summary>Ids played since start (a short history for tests and the playtest's missing-sound check).</summary>
    public static readonly List<string> played = [];

    public static Action<string, Vector3?>? play;
    public static Action<string>? stop;

    public static void Play(string id)
    {
        Record(id);
        play?.Invoke(id, null);
    }

    public static void PlayAt(string id, Vector3 position)
    {
        Record(id);
        play?.Invoke(id, position);
    }

    public static void Stop(string id) => stop?.Invoke(id);

    static void Record(string id)
    {
        if (played.Count > 256)
            played.RemoveAt(0);
        played.Add(id);
    }
}
