/*
 * Queues popup requests and feeds them one by one into the window that a subclass provides.
 * PopupOrQueue adds a request and, when nothing is showing, calls TryShowNext, which takes the
 * oldest request, fills its container, stores its callbacks and calls Show. Both buttons end in
 * Close, which moves on to the next request or hides the window, then runs the chosen action. The
 * panel's disable callback also advances the queue.
 */
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The one queue of popup requests of a scene, shown one at a time in its popup window.</summary>
public abstract class PopupMessageBase : Component
{
    public const PanelID PopupPanelId = PanelID.Popups;

    public readonly Queue<PopupInfo> PopupQueue = new();
    public Action? ConfirmCallback;
    public Action? CancelCallback;
    public SceneObject? spawnedObject;

    public abstract void Show();

    public abstract void Hide();

    /// <summary>
    /// Must stay true while a popup is up; otherwise PopupOrQueue would put the next request over
    /// it.
    /// </summary>
    public abstract bool IsShowing();

    /// <summary>Shows the container of a layout; a window without containers refuses.</summary>
    public virtual PopupWindowContainer? ShowContainer(PopupIDs layout) =>
        throw new NotSupportedException($"{GetType().Name} has no popup containers");

    protected override void OnStart() =>
        PanelManager.Instance?.SetPanelDisableCallback(PopupPanelId, PanelTransitionCallback);

    /// <summary>
    /// With acceptEnqueue false, a request that cannot be shown at once is dropped without notice:
    /// if one popup is up, true makes the new one wait and false discards it.
    /// </summary>
    public void PopupOrQueue(PopupInfo request, bool acceptEnqueue)
    {
        if (acceptEnqueue)
            PopupQueue.Enqueue(request);
        else if (PopupQueue.Count == 0 && !IsShowing())
            PopupQueue.Enqueue(request);
        if (!IsShowing())
            TryShowNext();
    }

    /// <summary>Queues the layout with the texts its container shows already and a confirm that only closes.</summary>
    public void PopupOrQueue(PopupIDs layout) =>
        PopupOrQueue(new PopupInfo("", null, "", "", layout, null, null, null), true);

    public bool TryShowNext()
    {
        if (PopupQueue.Count == 0)
            return false;
        var request = PopupQueue.Dequeue();
        var container = ShowContainer(request.popupId);
        // An unknown layout falls back to the default container; if that is missing too, the
        // window is shown unfilled.
        if (container is null)
        {
            Log.Error(
                $"No popup container for the layout {request.popupId}; using {PopupIDs.Default}"
            );
            container = ShowContainer(PopupIDs.Default);
        }
        if (container is not null)
            Fill(container, request);
        // A missing action becomes DefaultConfirmCallback, which Close recognises by delegate
        // equality and does not run, since Close handles the window itself.
        ConfirmCallback = request.confirmCallback ?? DefaultConfirmCallback;
        CancelCallback = request.cancelCallback ?? DefaultConfirmCallback;
        // Visibility follows the confirm action, not the cancel one: a request without a confirm
        // action hides the cancel button.
        if (container?.cancelButton.OrNone() is { } cancel)
            cancel.SetActive(request.confirmCallback is not null);
        if (request.actionCallback is { } modelAction && container is not null)
        {
            // One model per window: a later request reuses it, so its popup still appears with the model.
            if (spawnedObject.OrNone() is null && container.playerTemplate is { } template)
            {
                var parent = container.parent ?? container.Transform;
                spawnedObject = Templates.Create(template, parent);
                spawnedObject.WithLayer(parent.Owner.Layer);
            }
            if (spawnedObject.OrNone() is not { } model)
                return false;
            // The model is set up before Show, so the window opens with it ready.
            modelAction(model);
        }
        Show();
        return true;
    }

    /// <summary>
    /// Empty fields are skipped and the container keeps what it already displays, which the
    /// layout-only PopupOrQueue relies on.
    /// </summary>
    static void Fill(PopupWindowContainer container, PopupInfo request)
    {
        if (container.titleText is not null && !string.IsNullOrEmpty(request.title))
            container.titleText.Text = request.title;
        if (container.messageText is not null && !string.IsNullOrEmpty(request.message))
            container.messageText.Text = request.message;
        if (container.largeImage is not null && request.imageSprite is not null)
            container.largeImage.Sprite = request.imageSprite;
        if (
            container.confirmButtonText is not null
            && !string.IsNullOrEmpty(request.confirmButtonText)
        )
            container.confirmButtonText.Text = request.confirmButtonText;
    }

    public void PopupConfirmed() => Close(ConfirmCallback);

    public void PopupCancelled() => Close(CancelCallback);

    /// <summary>
    /// The chosen action arrives as an argument because TryShowNext overwrites both callback
    /// fields. With A showing and B queued, confirming A shows B and then runs A's action, so a
    /// popup that action requests waits behind B.
    /// </summary>
    void Close(Action? taken)
    {
        if (TryShowNext())
        {
            if (taken is not null && taken != (Action)DefaultConfirmCallback)
                taken();
            return;
        }
        Hide();
        // The fields are cleared before the action runs: the action may open a new popup, and
        // clearing afterwards would wipe that popup's callbacks.
        ConfirmCallback = null;
        CancelCallback = null;
        if (taken is not null && taken != (Action)DefaultConfirmCallback)
            taken();
    }

    public void DefaultConfirmCallback() => PanelManager.Instance?.DisableScreen(PopupPanelId);

    public void PanelTransitionCallback() => TryShowNext();
}
