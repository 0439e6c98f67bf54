using Vantor.Platform.Rendering;

namespace Vantor.Platform.Services;

/// <summary>How a web request ended.</summary>
public enum WebStatus
{
    Pending,
    Success,
    HttpError,
    NetworkError,
}

/// <summary>A web request under way; its result is handed over on the main thread, at the top of a frame.</summary>
public sealed class WebRequest : IAsyncOperation
{
    internal WebRequest(string url) => Url = url;

    public string Url { get; }
    public WebStatus Status { get; private set; } = WebStatus.Pending;
    public bool IsDone => Status != WebStatus.Pending;
    public float Progress => IsDone ? 1 : 0;

    /// <summary>The response body; empty unless the request succeeded or the server sent an error page.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The error text of a failed request; empty on success.</summary>
    public string Error { get; private set; } = "";
    public int StatusCode { get; private set; }

    /// <summary>The raw response body of a file read; empty for other requests and failures.</summary>
    public byte[] Bytes { get; private set; } = [];

    Picture? texture;
    bool textureRead;

    /// <summary>The body read as a PNG picture; none while pending, on failure or when it is no readable PNG.</summary>
    public Picture? Texture
    {
        get
        {
            if (textureRead || Bytes.Length == 0)
                return texture;
            textureRead = true;
            texture = PngDecoder.TryDecode(Bytes, out var error);
            if (texture is null)
                Log.Warning($"'{Url}' is no readable picture: {error}");
            return texture;
        }
    }

    internal void CompleteWithBytes(byte[] bytes)
    {
        Bytes = bytes;
        Complete(WebStatus.Success, 200, "", "");
    }

    internal void Complete(WebStatus status, int code, string text, string error)
    {
        StatusCode = code;
        Text = text;
        Error = error;
        Status = status;
    }
}
