/*
 * Shows rows of DialoguePopupData one at a time and saves which were dismissed. ShowDialogue fills
 * the labels, then opens the screen through HintLinks.Screens or fires the switch trigger, whose
 * animation event calls PopulateNow again. DismissDialogue saves the row and starts the way out;
 * that animation's event closes the screen and then calls OnDismissAnimationEvent, which asks for
 * a waiting main-menu hint. Filling and dismissal both read currentCSVRowNo.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation.Hints;

/// <summary>The speech-bubble popup: shows one dialogue row and remembers which rows were dismissed.</summary>
public sealed class DialoguePopup : Component
{
    public const string preferenceKey = "DialoguePopupShown_";

    /// <summary>Spreadsheet row number of the first data row (the header is row 1).</summary>
    const int FirstDataRow = 2;

    public Animator? dialogueAnimation;
    public Animator? darkenatorAnimation;
    public CanvasGroup? darkenatorCG;
    public Label? dialogueTitleText;
    public Label? dialogueBodyText;
    public SceneObject[] enableWhenDismissable = [];
    public string animTriggerSwitch = "Switch";
    public string animTriggerDisable = "Out";
    public int currentCSVRowNo;
    /// <summary>
    /// Null until the first ShowDialogue, so that call differs from either bool and applies the
    /// button state; later calls touch it only on a change.
    /// </summary>
    public bool? lastShownDismissButton;
    public Action? onDismiss;
    public bool showForce5v5PopupOnDismiss;
    public bool showEquipPopupOnDismiss;

    protected override void OnWake()
    {
        // The first popup to wake keeps the slot, and OnDestroy clears it only for the popup that
        // holds it.
        HintLinks.Dialogue ??= this;
        Menus.HintScreens.Install();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(HintLinks.Dialogue, this))
            HintLinks.Dialogue = null;
    }

    /// <summary>
    /// Row 7 gives "DialoguePopupShown_7". Another format would lose track of dismissals already
    /// saved.
    /// </summary>
    static string ShownKey(int row) => preferenceKey + row.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the popup on a row, or switches the open popup to it.</summary>
    public void ShowDialogue(
        int csvRowNo,
        bool onlyIfNotAlreadyShown,
        bool showDismissButton,
        Action? onDismiss,
        bool forceNoAnim
    )
    {
        // Only DismissDialogue saves this key, so a row that was opened but not dismissed can
        // appear again.
        if (onlyIfNotAlreadyShown && PlayfabPrefs.GetInt(ShownKey(csvRowNo), 0) != 0)
            return;
        currentCSVRowNo = csvRowNo;
        // A row outside the sheet throws here, before the buttons, the screen or the sound change.
        PopulateNow();
        if (lastShownDismissButton != showDismissButton)
        {
            foreach (var o in enableWhenDismissable)
                o.SetActive(showDismissButton);
            darkenatorAnimation?.Play(showDismissButton ? "On" : "Off");
            if (darkenatorCG is not null)
            {
                darkenatorCG.Interactable = showDismissButton;
                darkenatorCG.BlocksRaycasts = showDismissButton;
            }
            lastShownDismissButton = showDismissButton;
        }
        var screens = HintLinks.Screens;
        if (screens is null || !screens.IsDialogueScreenEnabled)
        {
            PopulateNow();
            screens?.EnableDialogueScreen();
        }
        else if (forceNoAnim)
            PopulateNow();
        else
            dialogueAnimation?.SetTrigger(animTriggerSwitch);
        Audio.Play("UI_DialoguePopup");
        this.onDismiss = onDismiss;
    }

    /// <summary>Fills the title and body from the current row.</summary>
    public void PopulateNow()
    {
        var lines = DialoguePopupData.Instance.dialogueLines;
        // Sheet row 2 is index 0. With 5 lines, rows 2 to 6 are valid, while row 7 gives index 5
        // and throws.
        int index = currentCSVRowNo - FirstDataRow;
        if (index < 0 || index >= lines.Count)
            throw new InvalidOperationException(
                "Can't show dialogue row "
                    + currentCSVRowNo
                    + ", CSV data only has "
                    + lines.Count
                    + " rows of dialogue (excluding the header row)"
            );
        if (dialogueTitleText is not null)
            dialogueTitleText.Text = lines[index].title;
        if (dialogueBodyText is not null)
            dialogueBodyText.Text = lines[index].body;
    }

    /// <summary>The dismiss control: marks the row shown and plays the way out.</summary>
    public void DismissDialogue()
    {
        PlayfabPrefs.SetInt(ShownKey(currentCSVRowNo), 1, true);
        PlayfabPrefs.SaveToPlayfab();
        dialogueAnimation?.SetTrigger(animTriggerDisable);
        Audio.Play("UI_DialoguePopup_Off");
        // Runs as the way out starts; the screen closes later, on the animation event.
        onDismiss?.Invoke();
    }

    /// <summary>After the way out: asks for the main-menu hint that was waiting on this dismissal.</summary>
    public void OnDismissAnimationEvent()
    {
        var screens = HintLinks.Screens;
        if (showForce5v5PopupOnDismiss)
        {
            screens?.ShowForce5v5Hint();
            showForce5v5PopupOnDismiss = false;
        }
        // The equip flag stays set when ShowEquipHint returns false, so the next dismissal tries
        // again; the 5v5 flag is cleared after one request.
        if (showEquipPopupOnDismiss && screens is not null && screens.ShowEquipHint())
            showEquipPopupOnDismiss = false;
    }
}
