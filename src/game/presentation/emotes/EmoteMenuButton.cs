/*
 * Opens and closes a group of emote buttons together. Opening, closing and the timed closing in
 * OnUpdate all go through ToggleEmoteButtons, which keeps the flag and the buttons in step.
 */
using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>The HUD's emote menu: open it, pick an emote; it closes by itself after a while.</summary>
public sealed class EmoteMenuButton : Component
{
    static EmoteMenuButton? current;

    /// <summary>
    /// Starts true because OnStart toggles once, which leaves the menu closed.
    /// </summary>
    public bool emoteButtonsEnabled = true;
    public List<EmoteButton> emoteButtons = [];
    public float timeBeforeAutoClosingMenu = 4;
    public float closeTime;

    public static EmoteMenuButton? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnStart() => ToggleEmoteButtons();

    public void ToggleEmoteButtons()
    {
        // Set on closing too, but OnUpdate heeds it only while the menu is open.
        closeTime = Clock.Time + timeBeforeAutoClosingMenu;
        emoteButtonsEnabled = !emoteButtonsEnabled;
        foreach (var b in emoteButtons)
            b.SetEnabled(emoteButtonsEnabled);
    }

    protected override void OnUpdate()
    {
        if (emoteButtonsEnabled && Clock.Time > closeTime)
            ToggleEmoteButtons();
    }
}
