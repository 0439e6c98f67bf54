namespace Vantor.Platform.Rendering;

/// <summary>
/// Decides what an atlas page with no room left does: one that filled over a long span (screen after screen,
/// size after size) is emptied at the start of the next frame, and only what is drawn again comes back into it;
/// one that filled within a short span of being empty is made bigger, since what is drawn now does not fit.
/// </summary>
public sealed class AtlasPagePolicy
{
    /// <summary>Frames after an emptying within which filling up again means the page is too small (a second).</summary>
    public const int RefillFrames = 60;

    long frame;

    /// <summary>The last frame that began with the page empty; a new page is empty in the first.</summary>
    long emptiedAt = 1;
    bool emptyPending;

    /// <summary>Pages emptied because they had filled, for the log and the tests.</summary>
    public int Emptied { get; private set; }

    /// <summary>
    /// Starts a frame, before anything is looked up in the page; true when the page is to be emptied now, because
    /// the frame before found it full.
    /// </summary>
    public bool BeginFrame()
    {
        frame++;
        if (!emptyPending)
            return false;
        emptyPending = false;
        emptiedAt = frame;
        Emptied++;
        return true;
    }

    /// <summary>The page was emptied by its owner now (made afresh, made bigger, or its scale changed).</summary>
    public void EmptiedNow() => emptiedAt = frame;

    /// <summary>
    /// The page has no room for a picture: true to make it bigger now, since it filled soon after being empty;
    /// false to leave the picture out for this frame, the page being emptied at the start of the next.
    /// </summary>
    public bool GrowNow()
    {
        if (frame - emptiedAt < RefillFrames)
            return true;
        emptyPending = true;
        return false;
    }
}
