using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

/// <summary>The network clock against a real HTTP server on the loopback address that answers well, badly or never.</summary>
[Collection("Engine")]
public sealed class TimeServiceLoopbackTests
{
    const string GoodMillis = "1700000000000";
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(4);

    /// <summary>A one-connection-at-a-time server that sends a fixed raw answer, or holds the connection open.</summary>
    sealed class RawServer : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource stop = new();
        readonly List<TcpClient> held = [];
        public int Requests;

        public RawServer(string? answer)
        {
            listener.Start();
            _ = Task.Run(() => Serve(answer));
        }

        public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/time";

        async Task Serve(string? answer)
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    var client = await listener.AcceptTcpClientAsync(stop.Token);
                    Interlocked.Increment(ref Requests);
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    _ = await stream.ReadAsync(buffer, stop.Token);
                    if (answer is null)
                    {
                        lock (held)
                            held.Add(client); // never answers
                        continue;
                    }
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(answer), stop.Token);
                    client.Close();
                }
            }
            catch (Exception e)
                when (e
                        is OperationCanceledException
                            or SocketException
                            or IOException
                            or ObjectDisposedException
                ) { }
        }

        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
            lock (held)
                foreach (var c in held)
                    c.Dispose();
        }
    }

    static string Http(string status, string body) =>
        $"HTTP/1.1 {status}\r\nContent-Type: text/plain\r\nContent-Length: {Encoding.ASCII.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    static Global StartGlobal(string url)
    {
        var o = new SceneObject("Global");
        o.SetActive(false);
        o.AddComponent<CoroutineManager>();
        var global = o.AddComponent<Global>();
        global.timeApiUrl = url;
        o.SetActive(true);
        return global;
    }

    /// <summary>Ticks frames in real time until the condition holds or the bound passes; returns the frames run.</summary>
    static int RunUntil(Func<bool> done, TimeSpan bound)
    {
        var watch = Stopwatch.StartNew();
        int frames = 0;
        while (!done() && watch.Elapsed < bound)
        {
            Engine.Tick(CoreRig.Frame);
            frames++;
            Thread.Sleep(2);
        }
        return frames;
    }

    /// <summary>
    /// A frame that waited on the request would take the request's whole time-out; a busy machine only makes
    /// frames somewhat slower, so the longest of a fixed number of frames tells the two apart where a count of
    /// frames per second would not.
    /// </summary>
    static readonly TimeSpan HeldBack = TimeSpan.FromSeconds(1);

    /// <summary>Ticks this many frames and returns the longest one.</summary>
    static TimeSpan LongestOf(int frames)
    {
        var longest = TimeSpan.Zero;
        for (int i = 0; i < frames; i++)
        {
            var watch = Stopwatch.StartNew();
            Engine.Tick(CoreRig.Frame);
            if (watch.Elapsed > longest)
                longest = watch.Elapsed;
            Thread.Sleep(2);
        }
        return longest;
    }

    [Fact]
    public void A_good_answer_sets_the_clock()
    {
        using var rig = new CoreRig();
        using var server = new RawServer(Http("200 OK", "t=" + GoodMillis));
        StartGlobal(server.Url);
        RunUntil(() => Global.IsAlreadyGetTime, Bound);
        Assert.True(Global.IsAlreadyGetTime);
        Assert.Equal(Global.StartTime.AddMilliseconds(long.Parse(GoodMillis)), Global.LoginTime);
    }

    [Theory]
    [InlineData("500", true)]
    [InlineData("not http", true)]
    [InlineData("cut short", true)]
    [InlineData("html", false)]
    [InlineData("negative", false)]
    [InlineData("past the calendar", false)]
    public void A_failing_or_nonsense_answer_leaves_the_clock_unset_and_the_frames_running(
        string kind,
        bool retried
    )
    {
        var answer = kind switch
        {
            "500" => Http("500 Internal Server Error", "t=" + GoodMillis),
            "not http" => "\u0001\u0002garbage\r\n\r\n",
            "cut short" => "HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\nt=17",
            "html" => Http("200 OK", "<html><body>busy</body></html>"),
            "negative" => Http("200 OK", "t=-5"),
            _ => Http("200 OK", "t=999999999999999999"),
        };
        using var rig = new CoreRig();
        using var server = new RawServer(answer);
        var global = StartGlobal(server.Url);
        // A failure is asked again a second later; a nonsense answer is only reported.
        if (retried)
            RunUntil(() => Volatile.Read(ref server.Requests) >= 2, Bound);
        else
            RunUntil(() => rig.Lines.Any(l => l.text.Contains("answered no time")), Bound);
        // and the game goes on afterwards
        var longest = LongestOf(20);
        Assert.True(longest < HeldBack, $"a frame took {longest}");
        if (retried)
            Assert.True(
                Volatile.Read(ref server.Requests) >= 2,
                $"only {server.Requests} requests"
            );
        else
            Assert.Contains(
                rig.Lines,
                l => l.level == LogLevel.Warning && l.text.Contains("answered no time")
            );
        Assert.False(Global.IsAlreadyGetTime);
        Assert.False(global.IsDestroyed);
    }

    [Fact]
    public void A_server_that_never_answers_holds_no_frame_back()
    {
        using var rig = new CoreRig();
        using var server = new RawServer(null);
        StartGlobal(server.Url);
        // Frames keep coming while the request waits.
        var longest = LongestOf(100);
        Assert.True(longest < HeldBack, $"a frame took {longest}");
        // A busy machine may take longer than those frames to connect; the one request still comes, well inside
        // the request's own time-out, and is not repeated.
        RunUntil(() => Volatile.Read(ref server.Requests) >= 1, Bound);
        Assert.Equal(1, Volatile.Read(ref server.Requests));
        Assert.False(Global.IsAlreadyGetTime);
    }
}
