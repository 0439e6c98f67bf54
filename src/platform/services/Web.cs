using System.Collections.Concurrent;
using System.Net.Http;

namespace Vantor.Platform.Services;

/// <summary>The game's one way to make web requests, answered on the main thread.</summary>
/// <remarks>
/// The transfer runs on a worker; the result is handed to the main thread at the top of the next frame after it
/// arrived. Addresses under "local://" are answered by the program itself, a frame later; "file:///" addresses inside
/// the game's own folders are read at once, since nothing travels.
/// </remarks>
public static class Web
{
    /// <summary>The stand-in time service: answers "t=" and the wall clock's milliseconds since 1970.</summary>
    public const string LocalTimeUrl = "local://time";

    static readonly HttpClient client = new();
    static readonly ConcurrentQueue<(
        WebRequest request,
        WebStatus status,
        int code,
        string text,
        string error
    )> finished = new();

    /// <summary>
    /// Answers requests before they go anywhere (tests, injected failures); return null to let a request
    /// through. It runs on the main thread when the request is made, and its answer arrives a frame later.
    /// </summary>
    public static Func<string, WebAnswer?>? Intercept { get; set; }

    const string FileScheme = "file://";

    static Web() => Engine.AddSystem(new WebPump());

    /// <summary>Starts a GET request; wait for it with <c>Wait.For(request)</c>.</summary>
    public static WebRequest Get(string url, float timeoutSeconds)
    {
        var request = new WebRequest(url);
        var answer = Intercept?.Invoke(url);
        if (answer is null && url.StartsWith(LocalTimeUrl, StringComparison.Ordinal))
            answer = WebAnswer.Ok(
                "t=" + (Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond
            );
        if (answer is null && url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
        {
            ReadFile(request, url);
            return request;
        }
        if (answer is not null)
        {
            var a = answer.Value;
            finished.Enqueue((request, a.Status, a.Code, a.Text, a.Error));
            return request;
        }
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != "http" && uri.Scheme != "https")
        )
        {
            finished.Enqueue(
                (request, WebStatus.NetworkError, 0, "", $"Unsupported address '{url}'")
            );
            return request;
        }
        _ = Send(request, uri, TimeSpan.FromSeconds(Math.Max(0.1f, timeoutSeconds)));
        return request;
    }

    /// <summary>
    /// Reads a local file into the request. Only files inside the writable or shipped folders are read, and no
    /// ".." step is taken, so an address cannot reach elsewhere; a missing file fails like an unreachable host.
    /// </summary>
    static void ReadFile(WebRequest request, string url)
    {
        var path = LocalPath(url);
        if (path is null)
        {
            request.Complete(WebStatus.NetworkError, 0, "", $"Refused address '{url}'");
            return;
        }
        var bytes = DataFolders.TryReadBytes(path);
        if (bytes is null)
            request.Complete(WebStatus.NetworkError, 0, "", $"Cannot open '{url}'");
        else
            request.CompleteWithBytes(bytes);
    }

    /// <summary>The full path a file address names, or null when it is refused.</summary>
    internal static string? LocalPath(string url)
    {
        var rest = url[FileScheme.Length..];
        if (rest.Length == 0 || rest.Contains('\0'))
            return null;
        foreach (var step in rest.Split('/', '\\'))
            if (step == "..")
                return null;
        // "file:///" and an absolute path give several leading slashes; a drive letter takes none.
        var trimmed = rest.TrimStart('/');
        var path = trimmed.Length >= 2 && trimmed[1] == ':' ? trimmed : "/" + trimmed;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e)
            when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
        return Inside(full, DataFolders.Writable) || Inside(full, DataFolders.ReadOnly)
            ? full
            : null;
    }

    static bool Inside(string full, string folder)
    {
        var root =
            Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar)
            + Path.DirectorySeparatorChar;
        return full.StartsWith(
            root,
            OperatingSystem.IsWindows()
                ? StringComparison.OrdinalIgnoreCase
                : StringComparison.Ordinal
        );
    }

    static async Task Send(WebRequest request, Uri uri, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, cancel.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (response.IsSuccessStatusCode)
                finished.Enqueue((request, WebStatus.Success, code, body, ""));
            else
                finished.Enqueue(
                    (
                        request,
                        WebStatus.HttpError,
                        code,
                        body,
                        $"HTTP/1.1 {code} {response.ReasonPhrase}"
                    )
                );
        }
        catch (OperationCanceledException)
        {
            finished.Enqueue((request, WebStatus.NetworkError, 0, "", "Request timeout"));
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            finished.Enqueue((request, WebStatus.NetworkError, 0, "", e.Message));
        }
    }

    /// <summary>Hands the requests that finished since the last frame to the main thread.</summary>
    internal static void Pump()
    {
        while (finished.TryDequeue(out var f))
            f.request.Complete(f.status, f.code, f.text, f.error);
    }

    sealed class WebPump : EngineSystem
    {
        public override int Order => -100;

        public override void Input() => Pump();
    }
}

/// <summary>A canned answer to a request (see <see cref="Web.Intercept"/>).</summary>
public readonly record struct WebAnswer(WebStatus Status, int Code, string Text, string Error)
{
    public static WebAnswer Ok(string text) => new(WebStatus.Success, 200, text, "");

    public static WebAnswer HttpFailure(int code) =>
        new(WebStatus.HttpError, code, "", $"HTTP/1.1 {code}");

    public static WebAnswer NetworkFailure(string error = "Cannot resolve destination host") =>
        new(WebStatus.NetworkError, 0, "", error);
}
