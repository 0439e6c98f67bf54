/*
 * Checks how a typed name becomes the stored display name. The first test feeds NicknameFilter its
 * own word list; the others go through the nickname and account screens and read the saved
 * account, so they need an EconomyRig. Both screens end in the same eight-character name.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class NicknameTests
{
    /// <summary>
    /// Dots do not hide a word and a match may sit inside a longer name, but case counts, so BAD
    /// passes. The empty list entry must not match every name. Spaces count towards the eight
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("Abcdefghij", "Abcdefgh")]
    [InlineData("b.a.d", "*******")]
    [InlineData("xbad", "*******")]
    [InlineData("BAD", "BAD")]
    [InlineData("ab cd ef gh ij", "ab cd ef")]
    public void Names_are_filtered_then_cut_to_eight(string name, string stored) =>
        Assert.Equal(stored, NicknameFilter.Apply(name, ["bad", "", "crude\r"]));

    [Fact]
    public void The_shipped_words_hide_a_name_and_the_name_reaches_the_account()
    {
        using var rig = new EconomyRig();
        var words = NicknameFilter.ReadWords();
        Assert.NotEmpty(words);
        var screen = new Vantor.Platform.SceneObject("Nick").AddComponent<SetNickName>();
        Assert.False(screen.Rename(""));
        Assert.True(screen.Rename("the" + words[0].Trim()));
        Assert.Equal(NicknameFilter.Hidden, SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName);
    }

    [Fact]
    public void A_rename_reaches_the_local_fighter_at_once()
    {
        using var rig = new EconomyRig();
        Vantor.Game.Fighters.PlayerStats.Instance.playerStats =
        [
            new Vantor.Game.Fighters.LevelStats { health = 10 },
        ];
        // The fighter exists before the rename, so its name can only change if Rename pushes it
        // there.
        var local = new Vantor.Platform.SceneObject(
            "Local"
        ).AddComponent<Vantor.Game.Fighters.PlayerController>();
        var screen = new Vantor.Platform.SceneObject("Nick").AddComponent<SetNickName>();
        Assert.True(screen.Rename("Abcdefghij"));
        Assert.Equal("Abcdefgh", local.playerNameString);
    }

    [Fact]
    public void The_account_screen_renames_like_the_nickname_screen_but_ignores_an_empty_entry()
    {
        using var rig = new EconomyRig();
        var root = new Vantor.Platform.SceneObject("Account");
        var account = root.AddComponent<AccountLoginPopup>();
        account.inputField = Vantor
            .Platform.UI.Ui.Create("Field", root)
            .Owner.AddComponent<Vantor.Platform.UI.TextField>();
        SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName = "Player";

        account.inputField.Text = "   ";
        account.setName();
        Assert.Equal("Player", SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName);

        // Spaces go before the cut: cutting first would leave only "Abcdefg" after trimming.
        account.inputField.Text = " Abcdefghij ";
        account.setName();
        Assert.Equal("Abcdefgh", SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName);
        Assert.Equal("Abcdefgh", account.inputField.Text);
    }
}
