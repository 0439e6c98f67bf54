using System.Globalization;
using System.Text;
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

    public static void LoadFriendImgFromID(string userId, Action<object?> callback) { }
}
