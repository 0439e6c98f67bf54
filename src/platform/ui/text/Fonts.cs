using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>The game's two typefaces, ExtraBold and SemiBold, read once from the data folder's fonts.</summary>
public static class Fonts
{
    static string? folder;
    static Typeface? extraBold;
    static Typeface? semiBold;

    /// <summary>The folder with OpenSans-ExtraBold.ttf and OpenSans-SemiBold.ttf; found up the tree when not set.</summary>
    public static string Folder
    {
        get => folder ??= DataFolder.Find("fonts");
        set
        {
            folder = value;
            extraBold = semiBold = null;
        }
    }

    public static Typeface Get(FontFace face) =>
        face == FontFace.SemiBold
            ? semiBold ??= Load("OpenSans-SemiBold")
            : extraBold ??= Load("OpenSans-ExtraBold");

    static Typeface Load(string name)
    {
        var path = Path.Combine(Folder, name + ".ttf");
        try
        {
            return Typeface.Load(path);
        }
        catch (Exception e)
            when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Font '{path}' unreadable ({e.Message}); text is measured roughly");
            return Typeface.Fallback(name);
        }
    }
}
