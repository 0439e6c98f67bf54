/*
 * Show stores the delay and the action in static fields, makes the panel from its template if none
 * exists, and calls Init to start the wipe. OnUpdate then grows image_in to full scale and starts
 * HoldThenOpen, which waits, runs the action and raises isStartOut. From there OnUpdate grows
 * image_out and hides the panel at the end. Both phases share changeValue, and while neither flag
 * is set nothing grows.
 */
using System.Collections;
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The full-screen colour wipe that covers in-place changes: it closes, holds, runs its action and opens.</summary>
public sealed class LoadingPanel : Component
{
    public const string ResourceName = "LoadingPanel";
    const string FrontCanvas = "Canvas_AlwaysInFront";
    const float FullScale = 10;

    static LoadingPanel? current;
    static float m_delayTime = 1;
    static Action? loadingCompleted;

    public Image? image_in;
    public Image? image_out;
    public SceneObject? loadingText;
    public Image? image_in_left;
    public Image? image_in_right;
    public Image? image_in_up;
    public Image? image_in_bottom;
    public Vector3 srcVec = new(0.05f, 0.05f, 1);
    public float changeValue;
    public bool isStartOut;
    public bool isStartIn;
    public float m_speed = 1.5f;
    public float m_speed2 = 0.3f;
    public float m_speedRate = 1;
    public float m_AddedValue = 0.5f;

    public static LoadingPanel? Instance => current.OrNone();

    protected override void OnWake()
    {
        // The first panel to wake takes the slot and later ones leave it alone.
        if (Instance is null)
            current = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (current != this)
            return;
        current = null;
        // Only this panel's finished fade calls it; left set, it would hold the scene it was asked in.
        loadingCompleted = null;
    }

    public static void Show(Colour showColor, float delayTime, Action? loadCompleted)
    {
        m_delayTime = delayTime;
        // There is one slot: a Show made before the earlier action has run replaces that action.
        loadingCompleted = loadCompleted;
        if (Instance is null)
        {
            var front = FindByName(FrontCanvas);
            // If the canvas is not found, the template is created with a null parent. Its OnWake
            // must fill the slot before Init can be reached below.
            var made = Templates.Create(ResourceName, front?.Transform);
            made.SetActive(true);
        }
        Instance?.Init(showColor);
    }

    static SceneObject? FindByName(string name)
    {
        foreach (var root in Engine.AllRoots())
        {
            var found = root.Name == name ? root : root.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static void Hide()
    {
        if (Instance is { } p && p.Owner.ActiveSelf)
            p.Owner.SetActive(false);
    }

    public void Init(Colour colour)
    {
        ResetImageColor(colour);
        loadingText?.SetActive(false);
        changeValue = srcVec.X;
        m_speedRate = 1;
        m_AddedValue = 0.5f;
        if (image_in is not null)
        {
            image_in.Transform.LocalScale = srcVec;
            image_in.Owner.SetActive(true);
        }
        if (image_out is not null)
        {
            image_out.Transform.LocalScale = srcVec;
            image_out.Owner.SetActive(false);
        }
        isStartIn = true;
        isStartOut = false;
        // OnWake and a finished wipe both leave the panel hidden, and OnUpdate needs it active.
        if (!Owner.ActiveSelf)
            Owner.SetActive(true);
    }

    public void ResetImageColor(Colour colour)
    {
        foreach (
            var image in new[]
            {
                image_in,
                image_out,
                image_in_left,
                image_in_right,
                image_in_up,
                image_in_bottom,
            }
        )
            if (image is not null)
                image.Colour = colour;
    }

    protected override void OnUpdate()
    {
        if (isStartIn && Grow(image_in, m_speed))
        {
            isStartIn = false;
            // Only the size starts over; m_speedRate keeps the value the closing reached, so the
            // opening begins at that pace.
            changeValue = srcVec.X;
            StartRoutine(HoldThenOpen());
            image_out?.Owner.SetActive(true);
            loadingText?.SetActive(true);
        }
        else if (isStartOut && Grow(image_out, m_speed2))
        {
            isStartOut = false;
            Hide();
        }
    }

    /// <summary>One frame of a phase; true when the wipe has reached full size.</summary>
    bool Grow(Image? image, float speed)
    {
        // The rate rises by m_AddedValue a frame: from 0.05, at speed 1.5 and 0.02 s frames, the
        // scale goes to 0.08, then 0.125. A missing image still counts up, so the phase ends and
        // the action runs.
        changeValue += Clock.DeltaTime * speed * m_speedRate;
        m_speedRate += m_AddedValue;
        if (image is not null)
            image.Transform.LocalScale = new Vector3(changeValue, changeValue, 1);
        return changeValue >= FullScale;
    }

    IEnumerator HoldThenOpen()
    {
        MenuManager.instance?.ChangePropertyState();
        yield return Wait.Seconds(m_delayTime);
        var done = loadingCompleted;
        // Cleared before the call, so an action that itself calls Show keeps the new action it
        // stores.
        loadingCompleted = null;
        done?.Invoke();
        loadingText?.SetActive(false);
        // The cover goes only after the action has run, so its changes happen behind it.
        image_in?.Owner.SetActive(false);
        isStartOut = true;
    }
}
