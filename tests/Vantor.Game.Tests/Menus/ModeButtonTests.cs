/*
 * Checks how GameModeButton opens one game mode and locks the other. No scene is loaded: MakeSide
 * builds a button, title, lock and face for each mode under a bare root, and the test hands them
 * to the component. One call to UseFFAMode then sets both sides, and the two cases swap which side
 * is expected to be open.
 */
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class ModeButtonTests
{
    /// <summary>
    /// One mode's widgets, kept together so the assertions can speak of the open and the locked
    /// side whichever mode that is.
    /// </summary>
    sealed record Side(Button Button, Label Title, Image Lock, Image Grey);

    static Side MakeSide(SceneObject root, string name)
    {
        var button = new SceneObject(name, root).AddComponent<Button>();
        var title = new SceneObject(name + "Title", root).AddComponent<Label>();
        title.Text = name;
        // The grey of this orange is 0.3 × 1 + 0.59 × 0.5 + 0.11 × 0 = 0.595. The alpha of 0.8
        // differs from 1 so that losing it would show.
        title.Colour = new Colour(1, 0.5f, 0, 0.8f);
        var lockImage = new SceneObject(name + "Lock", root).AddComponent<Image>();
        var grey = new SceneObject(name + "Face", root).AddComponent<Image>();
        grey.Colour = new Colour(0, 1, 0, 1);
        return new Side(button, title, lockImage, grey);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_group_locks_the_other_side_grey_with_its_unlock_level(bool useFreeForAll)
    {
        ScreenRig.Reset();
        var root = new SceneObject("Modes");
        var ffa = MakeSide(root, "FFA");
        var jr = MakeSide(root, "JR");
        var modes = root.AddComponent(
            new GameModeButton
            {
                FFAModeButton = ffa.Button,
                JRModeButton = jr.Button,
                FFATitleTexts = [ffa.Title],
                JRTitleTexts = [jr.Title],
                FFALockImages = [ffa.Lock],
                JRLockImages = [jr.Lock],
                FFAGrayImages = [ffa.Grey],
                JRGrayImages = [jr.Grey],
            }
        );
        modes.UseFFAMode(useFreeForAll);
        // True opens free-for-all and locks the other side; false does the reverse.
        var (open, locked) = useFreeForAll ? (ffa, jr) : (jr, ffa);
        Assert.True(open.Button.Interactable);
        Assert.False(locked.Button.Interactable);
        Assert.True(locked.Lock.Owner.ActiveSelf);
        Assert.False(open.Lock.Owner.ActiveSelf);
        Assert.Equal("LV.10 UNLOCK", locked.Title.Text);
        // The split ends at the level the lock names.
        Assert.Equal(0, Vantor.Game.Core.TuningTables.LoadAll(false));
        Assert.Equal(10, Vantor.Game.Core.DefaultVariables.Instance.GetInt("ABTestDisableLevel"));
        Assert.NotEqual("LV.10 UNLOCK", open.Title.Text);
        // Luminance grey keeps the alpha: 0.3 r + 0.59 g + 0.11 b.
        Assert.Equal(new Colour(0.595f, 0.595f, 0.595f, 0.8f), locked.Title.Colour);
        // Pure green has a luminance of 0.59 × 1, and its alpha of 1 stays.
        Assert.Equal(new Colour(0.59f, 0.59f, 0.59f, 1), locked.Grey.Colour);
        Assert.Equal(new Colour(0, 1, 0, 1), open.Grey.Colour);
    }
}
