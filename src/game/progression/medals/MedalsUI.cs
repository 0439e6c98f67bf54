/*
 * Shows won medals as a strip run by a small state machine. AddMedal only records ids; the late
 * update turns them into widgets, pooled or newly created, and puts them in the display or the
 * waiting queue. OnUpdate alternates between Stopped, where the front medal shows its name, and
 * Scrolling, which slides the row by one place. Enter makes the state changes, retires the front
 * widget after a scroll and brings in waiting medals once the display is empty.
 */
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The in-match medal strip: new medals pop in at the front, stay a moment, then scroll along while the next one
/// comes; medals won in one frame are laid out together at the end of it.
/// </summary>
public sealed class MedalsUI : Component
{
    /// <summary>The strip's states.</summary>
    public enum ScrollStates
    {
        NoMedals = 0,
        Scrolling = 1,
        Stopped = 2,
    }

    static MedalsUI? s_instance;

    public static MedalsUI? instance => s_instance.OrNone();

    public readonly Queue<SingleMedalUI> medalsToWait = new();
    public readonly Queue<SingleMedalUI> medalsToDisplay = new();
    public readonly List<SingleMedalUI> unusedMedals = [];
    public string medalUITemplate = "MedalWidget";
    public Widget? medalUIParent;
    public float positionOffsetPerMedal = 150;
    public readonly List<string> medalsToAddAfterFrame = [];
    public ScrollStates state = ScrollStates.NoMedals;
    public float delayOnShowing = 1.2f;
    public float timeToScroll = 0.35f;
    public int medalsShownOnScreen = 3;
    public float stateStartTime;

    /// <summary>
    /// One more medal is in view during a scroll, since the next fades in while the front fades
    /// out: 3 at rest, 4 while scrolling.
    /// </summary>
    public int maxMedals => medalsShownOnScreen + (state == ScrollStates.Scrolling ? 1 : 0);

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public void AddMedal(string medalId) => medalsToAddAfterFrame.Add(medalId);

    protected override void OnLateUpdate()
    {
        if (medalsToAddAfterFrame.Count > 0)
            LayOutPending();
    }

    void LayOutPending()
    {
        // Decided once before the loop, so a whole batch goes into one queue.
        bool wait = medalsToDisplay.Count > 0 && medalsToDisplay.Count < maxMedals;
        var queue = wait ? medalsToWait : medalsToDisplay;
        foreach (var id in medalsToAddAfterFrame)
        {
            SingleMedalUI? widget = null;
            if (unusedMedals.Count > 0)
            {
                widget = unusedMedals[^1];
                unusedMedals.RemoveAt(unusedMedals.Count - 1);
            }
            widget ??= Templates.Create<SingleMedalUI>(
                medalUITemplate,
                (medalUIParent?.Owner ?? Owner).Transform
            );
            if (widget is null)
                continue;
            // Must precede Populate, which reads the visible count and the spacing from the strip.
            widget.strip = this;
            queue.Enqueue(widget);
            widget.Populate(id, wait, queue.Count - 1);
        }
        if (state == ScrollStates.NoMedals)
            Enter(ScrollStates.Stopped);
        medalsToAddAfterFrame.Clear();
    }

    void Enter(ScrollStates next)
    {
        // Tests the state being left, so it has to run before state is overwritten.
        if (state == ScrollStates.Scrolling && medalsToDisplay.Count > 0)
        {
            var front = medalsToDisplay.Dequeue();
            front.root?.SetActive(false);
            unusedMedals.Add(front);
        }
        state = next;
        stateStartTime = Clock.Time;
        switch (next)
        {
            case ScrollStates.Stopped when medalsToDisplay.Count > 0:
                medalsToDisplay.Peek().ShowName();
                break;
            case ScrollStates.NoMedals when medalsToWait.Count > 0:
                while (medalsToWait.Count > 0)
                {
                    var w = medalsToWait.Dequeue();
                    medalsToDisplay.Enqueue(w);
                    // Populated again to activate the widget and give it its display place;
                    // ShowName must come later because Populate hides the name.
                    w.Populate(w.medalId, false, medalsToDisplay.Count - 1);
                }
                Enter(ScrollStates.Stopped);
                break;
        }
    }

    protected override void OnUpdate()
    {
        float t = Clock.Time - stateStartTime;
        if (state == ScrollStates.Stopped && t > delayOnShowing)
            Enter(ScrollStates.Scrolling);
        else if (state == ScrollStates.Scrolling)
        {
            // A scroll time of zero counts as finished, which avoids dividing by zero.
            float p = timeToScroll > 0 ? Math.Clamp(t / timeToScroll, 0, 1) : 1;
            int i = 0;
            foreach (var w in medalsToDisplay)
            {
                w.SetPosition(i, p);
                if (i == 0)
                    w.SetAlpha(1 - p);
                else if (i == medalsShownOnScreen)
                    w.SetAlpha(p);
                i++;
            }
            // Placed after the loop because Enter dequeues from the queue being enumerated. The
            // count still includes the outgoing front: 1 leaves nothing and gives NoMedals, 2
            // leaves one medal for Stopped to name.
            if (t > timeToScroll)
                Enter(medalsToDisplay.Count < 2 ? ScrollStates.NoMedals : ScrollStates.Stopped);
        }
    }
}
