using Vantor.Platform.Input;

namespace Vantor.Playtest;

/// <summary>The keys a pilot holds down, brought to the wanted set each frame by releasing and pressing only the difference.</summary>
public sealed class HeldKeys(Pilot pilot)
{
    readonly HashSet<Key> held = [];

    // Kept between frames so that a frame's releases allocate nothing.
    readonly List<Key> release = [];

    public bool Contains(Key key) => held.Contains(key);

    public override string ToString() => string.Join("", held);

    public void Hold(HashSet<Key> want)
    {
        release.Clear();
        foreach (var k in held)
            if (!want.Contains(k))
                release.Add(k);
        foreach (var k in release)
        {
            pilot.KeyUp(k);
            held.Remove(k);
        }
        foreach (var k in want)
            if (held.Add(k))
                pilot.KeyDown(k);
    }

    public void ReleaseAll()
    {
        foreach (var k in held)
            pilot.KeyUp(k);
        held.Clear();
    }
}
