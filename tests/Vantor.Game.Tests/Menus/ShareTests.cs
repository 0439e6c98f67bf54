/*
 * Covers the share picture from capture to panel: the file name, the block cut out of the capture,
 * the files written and the copy shown in the share panel. The scene tests point DataFolders at a
 * temporary folder of their own before the first capture, so the file counts hold only their own
 * pictures. TakePic starts a capture that saves a file and opens the share panel some frames
 * later, which is why frames are run before each check.
 */
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Rendering;
using Vantor.Platform.Services;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class ShareTests
{
    /// <summary>
    /// The sign is not one of the ten digits, so -7 gives eleven characters. The largest int
    /// already has ten digits and gets no padding.
    /// </summary>
    [Theory]
    [InlineData(42, "vantor_0000000042.png")]
    [InlineData(-7, "vantor_-0000000007.png")]
    [InlineData(int.MaxValue, "vantor_2147483647.png")]
    public void Picture_names_pad_the_number_to_ten_digits(int id, string name) =>
        Assert.Equal(name, Screenshot.GetImageName(id));

    [Theory]
    // A 16:9 capture 1024 high holds the block where it belongs; a narrower one has it shifted inside.
    [InlineData(1820, 1024, 700, 150)]
    [InlineData(1365, 1024, 341, 150)]
    [InlineData(900, 700, 0, 0)]
    public void The_kept_block_lies_inside_the_capture(int w, int h, float x, float y)
    {
        // At 1365 wide the block can start no further right than 1365 - 1024 = 341. At 900 x 700
        // the block is larger than the capture, so both offsets stop at 0 while its size stays
        // 1024 x 728.
        var block = Screenshot.BlockIn(w, h);
        Assert.Equal((x, y), (block.X, block.Y));
        Assert.Equal((1024f, 728f), (block.Width, block.Height));
    }

    [Fact]
    public void Two_captures_write_two_pictures_and_each_opening_of_share_shows_one_copy()
    {
        var dir = Directory.CreateTempSubdirectory("vantor-share").FullName;
        FightSceneTests.Load("Game Scene Fight");
        DataFolders.Use(dir, DataFolders.FindShippedData(AppContext.BaseDirectory));
        var shot = Screenshot.Instance!;
        var share = Engine.FindAll<UISharePanel>(includeInactive: true).Single();
        for (int round = 1; round <= 2; round++)
        {
            shot.TakePic();
            ScreenRig.Run(60);
            Assert.True(PanelManager.Instance!.IsScreenEnabled(PanelID.Share));
            Assert.Equal((1024, 728), (shot.mTexture!.Width, shot.mTexture.Height));
            Assert.Single(share.m_parent!.Transform.Children);
            Assert.Same(
                shot.capture,
                share.m_parent.GetComponentInChildren<PictureView>()!.Picture
            );
            PanelManager.Instance.DisableScreen(PanelID.Share);
            ScreenRig.Run(60);
            Assert.DoesNotContain(share.m_parent.Transform.Children, c => !c.Owner.IsDestroyed);
        }
        // A capture while the panel is open shows the new picture's name, still as one copy.
        shot.TakePic();
        ScreenRig.Run(60);
        shot.TakePic();
        ScreenRig.Run(60);
        // A replaced copy may still be listed as a child after it is destroyed, so only living
        // children are counted.
        Assert.Single(share.m_parent!.Transform.Children, c => !c.Owner.IsDestroyed);
        Assert.Equal(Path.GetFileName(shot.lastSaved), share.savedAs?.Text);
        var files = Directory.GetFiles(dir, "vantor_*.png");
        // Two rounds and two captures with the panel open make four files, so no capture overwrote
        // another.
        Assert.Equal(4, files.Length);
        // 137 is the first byte of the PNG signature, so the files hold PNG data and do not just
        // carry the extension.
        Assert.All(files, f => Assert.Equal(137, File.ReadAllBytes(f)[0]));
    }

    [Fact]
    public void Share_opened_long_after_the_last_capture_takes_a_new_one_rather_than_show_freed_pixels()
    {
        var dir = Directory.CreateTempSubdirectory("vantor-share-stale").FullName;
        FightSceneTests.Load("Game Scene Fight");
        DataFolders.Use(dir, DataFolders.FindShippedData(AppContext.BaseDirectory));
        var shot = Screenshot.Instance!;
        shot.TakePic();
        ScreenRig.Run(60);
        PanelManager.Instance!.DisableScreen(PanelID.Share);
        var first = shot.lastSaved;
        // Reopened at once the kept picture still holds its pixels: no new file.
        PanelManager.Instance.EnableScreen(PanelID.Share);
        ScreenRig.Run(10);
        Assert.Equal(first, shot.lastSaved);
        PanelManager.Instance.DisableScreen(PanelID.Share);
        // Waiting 30 frames beyond CaptureKeptFrames puts the kept picture past its lifetime, so
        // the next opening has to capture again.
        ScreenRig.Run(Screenshot.CaptureKeptFrames + 30);
        PanelManager.Instance.EnableScreen(PanelID.Share);
        ScreenRig.Run(60);
        Assert.NotEqual(first, shot.lastSaved);
        Assert.True(shot.CaptureIsFresh);
        Assert.Equal(2, Directory.GetFiles(dir, "vantor_*.png").Length);
    }
}
