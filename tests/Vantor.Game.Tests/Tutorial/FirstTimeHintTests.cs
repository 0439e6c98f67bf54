/*
 * Tests the one-time hints and dialogue rows, both of which remember a dismissal in PlayfabPrefs.
 * Each test boots the engine and clears the preferences first, as there is no rig here. Hints are
 * shown by activating their owner, which picks the first screen without a stored preference.
 * Dialogue rows are shown by number, and a dismissed row is passed over.
 */
using Vantor.Game.Core;
using Vantor.Game.Presentation.Hints;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Tutorial;

public sealed class FirstTimeHintTests
{
    static (SimpleFTUE hint, SceneObject[] screens) Hint(string parent, string screenName)
    {
        var root = new SceneObject(parent);
        var owner = new SceneObject(screenName, root);
        // The owner is inactive before the component is added, so no hint is chosen until the test
        // has set its preferences and activates it.
        owner.SetActive(false);
        var hierarchy = new SceneObject("FTUE", owner);
        SceneObject[] screens =
        [
            new("First", hierarchy),
            new("Second", hierarchy),
            new("Third", hierarchy),
        ];
        var hint = owner.AddComponent(
            new SimpleFTUE { ftueHierarchy = hierarchy, ftueSubScreens = screens }
        );
        return (hint, screens);
    }

    [Fact]
    public void The_first_hint_not_yet_dismissed_shows_and_a_finished_set_hides()
    {
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        var (hint, screens) = Hint("Menu", "Equipment");
        // The second screen is marked as seen in advance, so the order to expect is First, then
        // Third.
        PlayfabPrefs.SetInt(hint.GetPreferenceKey(screens[1]), 1, false);
        hint.Owner.SetActive(true);
        Assert.Equal([true, false, false], screens.Select(s => s.ActiveSelf));
        Assert.Equal("SimpleFTUE_Shown_Menu/Equipment/First", hint.GetPreferenceKey(screens[0]));

        hint.FTUEComplete();
        Assert.False(hint.ftueHierarchy!.ActiveSelf);
        // The first screen is already dismissed and the next is chosen only on activation, so a
        // second call has nothing to complete.
        Assert.Throws<InvalidOperationException>(hint.FTUEComplete);
        hint.Owner.SetActive(false);
        hint.Owner.SetActive(true);
        // First was completed and Second was marked beforehand, which leaves Third.
        Assert.Same(screens[2], hint.currentFTUEScreen);
        hint.FTUEComplete();
        hint.Owner.SetActive(false);
        hint.Owner.SetActive(true);
        Assert.Null(hint.currentFTUEScreen);
        Assert.False(hint.ftueHierarchy.ActiveSelf);

        // The key contains the parent's name, so the same screen name under Shop has its own
        // history and starts at its first hint.
        var (other, otherScreens) = Hint("Shop", "Equipment");
        other.Owner.SetActive(true);
        Assert.Same(otherScreens[0], other.currentFTUEScreen);
    }

    [Fact]
    public void A_dialogue_row_shows_its_line_remembers_its_dismissal_and_a_row_outside_the_table_raises()
    {
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        // Rows are numbered as in a table with a heading, so row 2 is the first line here and row
        // 3 the second.
        DialoguePopupData.Instance.dialogueLines =
        [
            new("Coach", DialoguePopupData.DialogueLine.Positions.Default, "Hello", "First body"),
            new("Coach", DialoguePopupData.DialogueLine.Positions.Default, "Again", "Second body"),
        ];
        var o = new SceneObject("Dialogue");
        var title = o.AddComponent<Label>();
        var popup = o.AddComponent(new DialoguePopup { dialogueTitleText = title });
        popup.ShowDialogue(2, true, true, null, true);
        Assert.Equal("Hello", title.Text);
        popup.ShowDialogue(3, true, true, null, true);
        popup.DismissDialogue();
        Assert.Equal(1, PlayfabPrefs.GetInt(DialoguePopup.preferenceKey + "3", 0));
        // Row 2 was shown but never dismissed, so it appears again.
        popup.ShowDialogue(2, true, true, null, true);
        Assert.Equal("Hello", title.Text);
        popup.ShowDialogue(3, true, true, null, true);
        // Row 3 was dismissed, so the call leaves the title of row 2 in place.
        Assert.Equal("Hello", title.Text);
        // Row 1 comes before the first line of data, so it raises an error and shows nothing.
        var error = Assert.Throws<InvalidOperationException>(() =>
            popup.ShowDialogue(1, false, true, null, true)
        );
        Assert.Contains("row 1, CSV data only has 2 rows", error.Message, StringComparison.Ordinal);
    }
}
