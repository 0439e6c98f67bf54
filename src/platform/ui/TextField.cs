/*
 * Edits one line of text at its end, for whichever field Ui.FocusedField names, so at most one
 * field takes typing at a time. A click calls Focus; from then on OnUpdate gathers the frame's
 * characters and Backspace in a scratch buffer and passes the result to Set, which stores it,
 * refreshes the label and caret through Show and raises OnValueChanged. Return, Escape, being
 * disabled or losing interaction all end in Blur, which raises OnEndEdit.
 */
using System.Numerics;
using System.Text;
using Vantor.Platform.Input;
using Keys = Vantor.Platform.Input.Input;

namespace Vantor.Platform.UI;

/// <summary>A one-line text entry: pressed to focus, typed into, with a blinking caret, a length limit and submit on Return.</summary>
public sealed class TextField : Selectable, IPointerClickHandler
{
    /// <summary>Seconds of one blink of the caret.</summary>
    public const float CaretBlinkSeconds = 1.06f;

    /// <summary>Width of the caret in canvas units.</summary>
    const float CaretWidth = 4;

    Widget? caret;

    string text = "";
    readonly StringBuilder scratch = new();
    float blinkStart;

    /// <summary>The label showing the text; it draws it without markup.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Most characters allowed; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused => Ui.FocusedField == this;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Return was pressed while focused.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Focus was lost, by submit, a press elsewhere or Escape.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => text;
        set => Set(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", notify: false);

    void Set(string value, bool notify)
    {
        // The limit is applied only here and while typing, so lowering MaxLength leaves the
        // present text as it is until the next change.
        if (MaxLength > 0 && value.Length > MaxLength)
            value = value[..MaxLength];
        if (value == text)
        {
            Show();
            return;
        }
        text = value;
        Show();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    public void Focus()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // The old field must blur before the new one is stored: Blur does nothing for a field that
        // is no longer focused, and its OnEndEdit would be lost.
        Ui.FocusedField?.Blur();
        Ui.FocusedField = this;
        blinkStart = Clock.UnscaledTime;
        Show();
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        // Focus is cleared before the event, so listeners see the field unfocused, and a nested
        // Blur, such as from a listener that disables the field, returns early instead of raising
        // OnEndEdit twice.
        Ui.FocusedField = null;
        Show();
        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
            Focus();
    }

    protected internal override void OnUpdate()
    {
        if (!IsFocused)
            return;
        if (!IsInteractable())
        {
            Blur();
            return;
        }
        var typed = Keys.TextEntered;
        bool changed = false;
        if (typed.Length > 0)
        {
            scratch.Clear().Append(text);
            foreach (char c in typed)
            {
                // Control characters are dropped because Return, Escape and Backspace are handled
                // as keys below.
                if (char.IsControl(c))
                    continue;
                if (MaxLength > 0 && scratch.Length >= MaxLength)
                    break;
                scratch.Append(c);
            }
            // The loop only appends, so a different length is enough to show that something was
            // added.
            changed = scratch.Length != text.Length;
        }
        // Backspace acts after this frame's typing. With "ab", typing "c" and pressing Backspace
        // in one frame gives "abc" and then "ab", which Set finds unchanged, so no event is
        // raised.
        if (Keys.WasPressed(Key.Backspace) && (changed ? scratch.Length : text.Length) > 0)
        {
            if (!changed)
                scratch.Clear().Append(text);
            // A character outside the basic plane takes two chars, so both halves of the surrogate
            // pair are removed together.
            int cut = char.IsLowSurrogate(scratch[^1]) && scratch.Length > 1 ? 2 : 1;
            scratch.Length -= cut;
            changed = true;
        }
        if (changed)
        {
            blinkStart = Clock.UnscaledTime;
            Set(scratch.ToString(), notify: true);
        }
        // Checked after the typed text is stored, so OnSubmit carries characters entered in the
        // same frame; OnEndEdit follows it through Blur.
        if (Keys.WasPressed(Key.Return) || Keys.WasPressed(Key.KeypadEnter))
        {
            OnSubmit.Invoke(text);
            Blur();
            return;
        }
        if (Keys.WasPressed(Key.Escape))
        {
            Blur();
            return;
        }
        ShowCaret();
    }

    bool caretShown;

    void ShowCaret()
    {
        // On for the first 0.53 of each 1.06 seconds. Focusing and editing restart the count,
        // which keeps the caret lit during steady typing.
        bool on = ((Clock.UnscaledTime - blinkStart) % CaretBlinkSeconds) < CaretBlinkSeconds / 2;
        if (on != caretShown)
        {
            caretShown = on;
            Show();
        }
    }

    void Show()
    {
        if (TextLabel is not null)
        {
            // Markup is turned off before the text is set so that typed tags appear as plain
            // characters. The caret comes last because it is placed from the label's arranged
            // text.
            TextLabel.RichText = false;
            TextLabel.Text = text;
            PlaceCaret(TextLabel);
        }
        // Focusing hides the placeholder even while the text is empty.
        Placeholder?.Owner.SetActive(text.Length == 0 && !IsFocused);
    }

    /// <summary>Shows the caret after the last character while focused and in the on half of its blink.</summary>
    void PlaceCaret(Label label)
    {
        bool on = IsFocused && caretShown;
        if (caret is null)
        {
            if (!on)
                return;
            caret = Ui.Create("Caret", label.Owner);
            var bar = caret.Owner.AddComponent<SolidRect>();
            bar.Colour = label.Colour;
            bar.RaycastTarget = false;
        }
        caret.Owner.SetActive(on);
        if (!on)
            return;
        var block = label.Arrange();
        var r = label.Widget.Rect;
        float size = block.FontSize;
        float x,
            baseline;
        if (block.Runs.Count > 0)
        {
            var last = block.Runs[^1];
            x = last.Origin.X + last.Width;
            baseline = last.Origin.Y;
        }
        else
        {
            // With no text to follow, the place comes from the order of Align, three columns by
            // three rows. Center is 4, so column 1 and row 1: in a 200 by 40 rectangle with font
            // size 20, x is 100 and the baseline is 40 * 0.5 - 10 = 10.
            x = r.Width * ((int)label.Alignment % 3) * 0.5f;
            baseline = r.Height * (1 - ((int)label.Alignment / 3) * 0.5f) - size * 0.5f;
        }
        caret.Place(
            Vector2.Zero,
            Vector2.Zero,
            new Vector2(x + CaretWidth, baseline - size * 0.25f),
            new Vector2(CaretWidth, size * 1.1f)
        );
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }
}
