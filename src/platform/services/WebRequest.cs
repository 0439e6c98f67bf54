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

    internal void Complete(WebStatus status, int code, string text, string error)
    {
        StatusCode = code;
        Text = text;
        Error = error;
        Status = status;
    }
}
