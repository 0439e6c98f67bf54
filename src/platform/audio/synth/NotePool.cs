namespace Vantor.Platform.Audio;

/// <summary>
/// Notes given back after sounding, kept by length for the next note of that length: a piece's notes come in a few
/// lengths, so a playing piece costs no garbage. The thread that renders takes and keeps; another may let go of them
/// all at once, which is why it locks.
/// </summary>
internal sealed class NotePool
{
    /// <summary>Notes of one length kept for the next note of that length.</summary>
    const int KeptPerLength = 4;

    readonly Lock gate = new();
    Dictionary<int, Stack<float[]>>? kept = [];

    /// <summary>A kept note of exactly <paramref name="length"/> samples, as it was given back, or null.</summary>
    public float[]? Take(int length)
    {
        lock (gate)
            return
                kept is not null
                && kept.TryGetValue(length, out var notes)
                && notes.TryPop(out var note)
                ? note
                : null;
    }

    /// <summary>Keeps a note for reuse, unless enough of its length are kept or the pool has let go.</summary>
    public void Keep(float[] note)
    {
        lock (gate)
        {
            if (kept is null)
                return;
            if (!kept.TryGetValue(note.Length, out var notes))
                kept[note.Length] = notes = new Stack<float[]>(KeptPerLength);
            // Given back twice, one buffer would be lent to two sounds at once.
            if (notes.Count < KeptPerLength && !notes.Contains(note))
                notes.Push(note);
        }
    }

    /// <summary>Bytes of the notes kept now.</summary>
    public long Bytes
    {
        get
        {
            lock (gate)
                return kept?.Values.Sum(n => n.Sum(a => (long)a.Length)) * sizeof(float) ?? 0;
        }
    }

    /// <summary>
    /// Lets go of every kept note and keeps none from now on: the piece is ending, and its last notes are better
    /// fresh, dying young, than kept ones handed on to nothing.
    /// </summary>
    public void LetGo()
    {
        lock (gate)
            kept = null;
    }
}
