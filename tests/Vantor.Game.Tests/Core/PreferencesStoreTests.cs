/*
 * Checks the key and value store behind the player's preferences, which is kept as lines of key,
 * tab and value, one text for whole numbers and one for strings. Loading, merging, escaping and
 * the hand-over to the save record are covered first, then the flags that read from the store. The
 * store is static, so tests load it with nulls or a known text to start from a known state.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class PreferencesStoreTests
{
    [Fact]
    public void Stored_texts_read_back_skipping_bad_lines_and_keep_what_was_written_before_them()
    {
        using var rig = new CoreRig();
        PlayfabPrefs.SetString("AgreePolicy", "yes", true);
        PlayfabPrefs.SetInt("isFinishTutorial", 1, false);

        // The first text has a carriage return and a line with too many fields; the second has a
        // key without a value. The three-field line is reported and dropped, while the bare key is
        // kept with an empty value.
        PlayfabPrefs.SetStatesFromPlayfab(
            "isFinishTutorial\t0\r\nbad line\ta\tb\nPlayGameTime\t4\n",
            "hatChoice\tHAT_Viking\nempty\n"
        );

        // The value written before the load wins over the loaded 0; the default of 9 would show
        // that the key was lost.
        Assert.Equal(1, PlayfabPrefs.GetInt("isFinishTutorial", 9));
        Assert.Equal(4, PlayfabPrefs.GetInt("PlayGameTime", 0));
        Assert.Equal("yes", PlayfabPrefs.GetString("AgreePolicy", ""));
        Assert.Equal("", PlayfabPrefs.GetString("empty", "x"));
        // The key holds text, so asking for a number gives the default.
        Assert.Equal(7, PlayfabPrefs.GetInt("hatChoice", 7));
        Assert.Single(
            rig.Errors,
            e =>
                e.StartsWith(
                    "Invalid data when getting player state data from Playfab!: bad line",
                    StringComparison.Ordinal
                )
        );
        Assert.Equal("isFinishTutorial\t1\nPlayGameTime\t4\n", PlayfabPrefs.IntText);
    }

    [Fact]
    public void The_store_reaches_the_record_only_after_login_and_never_splits_a_line()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        var data = SaveGameBase<SaveGamePlayerData>.Instance;
        var m = new SceneObject("Playfab").AddComponent<PlayfabManager>();
        PlayfabPrefs.SetStatesFromPlayfab(null, null);
        PlayfabPrefs.SetString("name", "a\tb", true);
        Assert.False(data.HasData(PlayfabPrefs.StringKey));

        m.loginState = PlayfabManager.LoginState.LOGGED_IN;
        m.hasPlayerData = true;
        PlayfabPrefs.SetString("json", "{\"a\":\n1}", true);
        // The entry set before login is not lost: the first write after it carries the whole
        // store. Tabs and line breaks inside values become spaces, since either would break the
        // line format when read back.
        Assert.Equal("name\ta b\njson\t{\"a\": 1}\n", data.GetData(PlayfabPrefs.StringKey));
    }

    [Fact]
    public void Inverted_flags_read_true_when_missing_and_the_tutorial_ends_for_good_after_one_play()
    {
        using var rig = new CoreRig();
        PlayfabPrefs.SetStatesFromPlayfab(null, null);
        Assert.True(
            SaveGameManager.firstOpenOuhuangChest
                && SaveGameManager.isShowedTrySkillTips
                && SaveGameManager.isUpdateProperty
        );
        Assert.Equal(1, SaveGameManager.PromoteAttributeLevel);
        // The stored number is the opposite of the flag: 1 means false, and a missing entry reads
        // as true.
        SaveGameManager.firstOpenOuhuangChest = false;
        Assert.Equal(1, PlayfabPrefs.GetInt("firstOpenOuhuangChest", 0));

        Assert.True(SaveGameManager.showTutorial);
        // The default of -1 tells a stored 0 apart from a missing entry.
        Assert.Equal(0, PlayfabPrefs.GetInt("isFinishTutorial", -1));
        // A play count above zero ends the tutorial, and the finished mark is then in the store,
        // so the answer no longer hangs on the count.
        SaveGameManager.PlayGameTime = 3;
        Assert.False(SaveGameManager.showTutorial);
        Assert.Equal(1, PlayfabPrefs.GetInt("isFinishTutorial", -1));
    }

    [Fact]
    public void A_finished_tutorial_reads_as_the_store_says_after_a_load_a_replay_and_a_fresh_store()
    {
        using var rig = new CoreRig();
        PlayfabPrefs.SetStatesFromPlayfab("isFinishTutorial\t1\n", null);
        Assert.False(SaveGameManager.showTutorial);
        // Asked twice because a repeated read must give the same answer as the first.
        Assert.False(SaveGameManager.showTutorial);

        // Another save, where the tutorial was never played, comes in after the finished one was read.
        PlayfabPrefs.SetStatesFromPlayfab("isFinishTutorial\t0\n", null);
        Assert.True(SaveGameManager.showTutorial);

        PlayfabPrefs.SetInt("isFinishTutorial", 1, false);
        Assert.False(SaveGameManager.showTutorial);
        // Setting the flag for a replay must win over the finished mark stored just before.
        SaveGameManager.showTutorial = true;
        Assert.True(SaveGameManager.showTutorial);

        PlayfabPrefs.SetInt("isFinishTutorial", 1, false);
        Assert.False(SaveGameManager.showTutorial);
        // Loading nothing empties the store, so the finished state read a moment ago must not
        // linger.
        PlayfabPrefs.SetStatesFromPlayfab(null, null);
        Assert.True(SaveGameManager.showTutorial);
    }
}
