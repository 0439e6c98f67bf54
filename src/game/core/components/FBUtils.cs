using System.Globalization;
using System.Text;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.Services;

namespace Vantor.Game.Core;

/// <summary>Picture addresses of a social network (no login exists, so nothing calls it).</summary>
public sealed class FBUtils
{
    static FBUtils? instance;

    public static FBUtils Instance => instance ??= new FBUtils();

    public static string GetPictureQuery(
        string id,
        int? width = null,
        int? height = null,
        string? type = null,
        bool onlyURL = false
    )
    {
        var query = string.Format(CultureInfo.InvariantCulture, "/{0}/picture", id);
        var p = new StringBuilder();
        if (width is not null)
            p.Append("&width=").Append(width.Value.ToString(CultureInfo.InvariantCulture));
        if (height is not null)
            p.Append("&height=").Append(height.Value.ToString(CultureInfo.InvariantCulture));
        if (type is not null)
            p.Append("&type=").Append(type);
        if (onlyURL)
            p.Append("&redirect=false");
        return p.Length > 0 ? query + "?g" + p : query;
    }

    /// <summary>The folder of cached pictures, with a closing slash.</summary>
    public static string Path => DataFolders.InWritable(CacheFolder) + "/";

    /// <summary>The cache folder's name inside the per-user folder.</summary>
    public const string CacheFolder = "cache";

    /// <summary>
    /// The cached picture saved for an address: "file:///" + <see cref="Path"/> + the address's hash + ".png",
    /// read at once; none when it is missing or unreadable.
    /// </summary>
    public static Sprite? LoadLocalImage(string url)
    {
        var request = Web.Get(
            "file:///" + Path + TextHash(url).ToString(CultureInfo.InvariantCulture) + ".png",
            0
        );
        if (request.Texture is not { } texture)
            return null;
        Log.Info("load local sprite successful");
        return Sprite.Whole(texture);
    }

    /// <summary>
    /// A hash of the text that stays the same from run to run (32-bit FNV-1a over its UTF-16 units), unlike
    /// string.GetHashCode, which is randomised per process; only these cache file names depend on it.
    /// </summary>
    public static int TextHash(string text)
    {
        const uint Offset = 2166136261,
            Prime = 16777619;
        uint hash = Offset;
        foreach (char c in text)
        {
            hash = (hash ^ (byte)c) * Prime;
            hash = (hash ^ (byte)(c >> 8)) * Prime;
        }
        return unchecked((int)hash);
    }

    public static void LoadFriendImgFromID(string userId, Action<object?> callback) { }
}
