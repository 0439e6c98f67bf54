using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>
/// The press sounds of the kit's controls, played through the interface sound trigger on the control itself:
/// a select for buttons, a back for closing, a tab sound for tabs and the navigation bar.
/// </summary>
public static class KitSounds
{
    /// <summary>Plays the select sound on every press; added first, so the sound answers before the action.</summary>
    public static Button Selecting(this Button button)
    {
        button.OnClick.AddListener(Trigger(button).PlaySelect);
        return button;
    }

    /// <summary>Plays the back sound on every press, for buttons that close or leave.</summary>
    public static Button Leaving(this Button button)
    {
        button.OnClick.AddListener(Trigger(button).PlayBack);
        return button;
    }

    /// <summary>Drops the kit's press sound from a button whose own action already plays one.</summary>
    public static Button Quiet(this Button button)
    {
        if (button.Owner.GetComponent<UIAudioTrigger>() is { } trigger)
        {
            button.OnClick.RemoveListener(trigger.PlaySelect);
            button.OnClick.RemoveListener(trigger.PlayBack);
        }
        return button;
    }

    /// <summary>Plays the tab sound when the player presses the toggle (not when code sets it).</summary>
    public static Toggle Tabbing(this Toggle toggle)
    {
        var trigger = Trigger(toggle);
        toggle.Owner.AddComponent(new PressSound { toggle = toggle, play = trigger.PlaySelectTab });
        return toggle;
    }

    /// <summary>Plays the select sound when the player presses the check box or switch.</summary>
    public static Toggle Checking(this Toggle toggle)
    {
        var trigger = Trigger(toggle);
        toggle.Owner.AddComponent(new PressSound { toggle = toggle, play = trigger.PlaySelect });
        return toggle;
    }

    static UIAudioTrigger Trigger(Component control) =>
        control.Owner.GetComponent<UIAudioTrigger>()
        ?? control.Owner.AddComponent<UIAudioTrigger>();
}
