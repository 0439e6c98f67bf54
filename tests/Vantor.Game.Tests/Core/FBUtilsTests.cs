/*
 * Checks the disk cache for downloaded pictures: a stable hash of the address names a PNG file,
 * and loading the same address turns that file into a sprite. The test asks for the picture before
 * the file exists, writes the file itself, then asks again.
 */
using Vantor.Game.Core;
using Vantor.Platform.Rendering;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class FBUtilsTests
{
    [Fact]
    public void A_cached_picture_loads_as_a_whole_sprite_pivoted_at_its_lower_left_and_a_missing_one_is_none()
    {
        using var rig = new CoreRig();
        // Copying the characters builds a separate string object, so equal hashes must come from
        // the content.
        const string url = "https://pictures.example/1234/picture";
        // The name must not change from run to run, so the hash is pinned rather than the process's own.
        Assert.Equal(FBUtils.TextHash(url), FBUtils.TextHash(new string(url.ToCharArray())));
        Assert.NotEqual(FBUtils.TextHash(url), FBUtils.TextHash(url + "?"));
        Assert.Equal(-2128831035, FBUtils.TextHash(""));

        Assert.Null(FBUtils.LoadLocalImage(url));
        Assert.DoesNotContain(rig.Lines, l => l.text == "load local sprite successful");

        var picture = new Picture(5, 4);
        // One non-zero byte at the very end makes a blank or cut-off decode differ from the
        // source.
        picture.Rgba[^1] = 200;
        Directory.CreateDirectory(FBUtils.Path);
        // The name has to be built just as the loader builds it, or the second load would miss the
        // file.
        File.WriteAllBytes(
            FBUtils.Path + FBUtils.TextHash(url) + ".png",
            PngEncoder.Encode(picture)
        );

        var sprite = FBUtils.LoadLocalImage(url);
        Assert.NotNull(sprite);
        Assert.Equal(picture.Rgba, sprite.Texture.Rgba);
        Assert.Equal(new RectF(0, 0, 5, 4), sprite.Rect);
        Assert.Equal(System.Numerics.Vector2.Zero, sprite.Pivot);
        Assert.Contains(rig.Lines, l => l.text == "load local sprite successful");
        Assert.StartsWith(DataFolders.Writable, FBUtils.Path);
    }
}
