/*
 * Tests the platform's services against a real folder and a real loopback socket: file writes,
 * preferences, the instance lock, the log file, web requests and start-up. The constructor points
 * the static services at a new random folder under the temp path, and Dispose lets go of what
 * holds files there before deleting it. xUnit makes a new instance for each test, so files are not
 * shared between tests, though the services' static state is. File addresses are answered within
 * Web.Get, while the local time and HTTP requests are waited for by calling Engine.Tick.
 */
using System.Net;
using System.Net.Sockets;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Platform.Tests.Services;

public sealed class ServicesTests : IDisposable
{
    readonly string dir = Path.Combine(
        Path.GetTempPath(),
        "vantor-services-" + Path.GetRandomFileName()
    );

    public ServicesTests()
    {
        Engine.Boot();
        DataFolders.Use(dir);
        // Static, so a handler left by another test would otherwise answer the requests made here.
        Web.Intercept = null;
    }

    public void Dispose()
    {
        // The lock and the log file are let go before the delete, since an open file can stop its
        // folder from being removed on Windows.
        InstanceLock.Release();
        LogFile.Close();
        Log.ClearSinks();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void An_atomic_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(dir, "file.bin");
        DataFolders.WriteAtomic(path, "old"u8);
        DataFolders.WriteAtomic(path, "new content"u8);
        Assert.Equal("new content", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));

        // The same moment is passed twice on purpose: the stamp goes down to the second, so the
        // second call has to find another name instead of overwriting the first copy.
        var aside = DataFolders.KeepAside(path, "damaged", new DateTime(2026, 1, 2, 3, 4, 5));
        var second = DataFolders.KeepAside(path, "damaged", new DateTime(2026, 1, 2, 3, 4, 5));
        Assert.EndsWith("file.bin.damaged-20260102-030405", aside);
        Assert.NotEqual(aside, second);
        // The second copy has the content too, so the first call left the file in place and copied
        // it.
        Assert.Equal("new content", File.ReadAllText(second!));
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_store_starts_empty_and_is_kept()
    {
        Preferences.Load();
        Preferences.SetString("name", "Blobby");
        Preferences.SetInt("MusicMuted", 1);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.Save();
        // Loading again replaces what is in memory with what Save wrote, which stands for a
        // restart.
        Preferences.Load();
        Assert.Equal(
            ("Blobby", 1, 0.25f),
            (
                Preferences.GetString("name"),
                Preferences.GetInt("MusicMuted"),
                Preferences.GetFloat("volume")
            )
        );
        // The key exists but holds text, so the fallback is returned as if it were missing.
        Assert.Equal(5, Preferences.GetInt("name", 5));

        // JSON cut off in the middle of a string, as a write that was interrupted would leave it.
        File.WriteAllText(Path.Combine(dir, "preferences.json"), "{\"name\": \"Blo");
        Preferences.Load();
        Assert.False(Preferences.HasKey("name"));
        Assert.Single(Directory.GetFiles(dir, "preferences.json.damaged-*"));
    }

    [Fact]
    public void Only_one_copy_holds_the_data_folder()
    {
        Assert.True(InstanceLock.TryAcquire());
        // Opening the lock file while it is held must fail, which shows that the lock is a real
        // hold on the file and not a flag in memory.
        Assert.ThrowsAny<IOException>(() =>
            new FileStream(
                Path.Combine(dir, "vantor.lock"),
                FileMode.Open,
                FileAccess.ReadWrite,
                FileShare.None
            )
        );
        InstanceLock.Release();
        // Left held at the end; Dispose releases it.
        Assert.True(InstanceLock.TryAcquire());
    }

    [Fact]
    public void The_log_file_moves_aside_when_it_passes_its_limit()
    {
        var path = Path.Combine(dir, "vantor.log");
        // Sixty lines of 67 or 68 characters come to about 4,070, so the 2,048-byte limit is
        // passed at least once.
        LogFile.Open(path, 2048);
        for (int i = 0; i < 60; i++)
            Log.Info($"line {i} " + new string('x', 60));
        // Closed before the files are inspected, so that what was logged is on disk.
        LogFile.Close();
        Assert.True(File.Exists(path + ".1"));
        // The extra 200 bytes leave room for the line that crosses the limit. The lower bound of 1
        // means that the current file was started again and written to.
        Assert.InRange(new FileInfo(path).Length, 1, 2048 + 200);
        Assert.Contains("line 59", File.ReadAllText(path));
    }

    [Fact]
    public void File_addresses_read_at_once_inside_the_game_folders_only()
    {
        var picture = new Vantor.Platform.Rendering.Picture(2, 3);
        // One byte that is not zero, so a blank picture of the right size would not pass the
        // comparison.
        picture.Rgba[5] = 77;
        Directory.CreateDirectory(Path.Combine(dir, "cache"));
        var path = Path.Combine(dir, "cache", "p.png");
        File.WriteAllBytes(path, Vantor.Platform.Rendering.PngEncoder.Encode(picture));

        // No Engine.Tick follows: a file address must be finished when Get returns.
        var ok = Web.Get("file:///" + path, 0);
        Assert.Equal(WebStatus.Success, ok.Status);
        Assert.Equal(picture.Rgba, ok.Texture!.Rgba);

        File.WriteAllText(Path.Combine(dir, "cache", "note.png"), "not a picture");
        var outside = Path.Combine(
            Path.GetTempPath(),
            "vantor-outside-" + Path.GetRandomFileName()
        );
        // A valid picture, so its place outside the data folder is the one reason to refuse it.
        File.WriteAllBytes(outside, File.ReadAllBytes(path));
        try
        {
            // The address with ".." leads back to the picture read above and is still refused, so
            // the path is judged as written and not just by where it ends up.
            foreach (
                var url in new[]
                {
                    "file:///" + Path.Combine(dir, "cache", "missing.png"),
                    "file:///" + Path.Combine(dir, "cache", "..", "cache", "p.png"),
                    "file:///" + outside,
                    "file://",
                }
            )
            {
                var refused = Web.Get(url, 0);
                Assert.Equal(WebStatus.NetworkError, refused.Status);
                Assert.Null(refused.Texture);
            }
            // Reading the bytes succeeded, so the status is Success; that they do not decode shows
            // as a null Texture.
            var text = Web.Get("file:///" + Path.Combine(dir, "cache", "note.png"), 0);
            Assert.Equal(WebStatus.Success, text.Status);
            Assert.Null(text.Texture);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void The_local_time_stand_in_answers_on_the_next_frame_in_milliseconds_since_1970()
    {
        // Boots again to fix the wall clock at a known moment, replacing the boot done in the
        // constructor.
        Engine.Boot(wallClock: new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        var r = Web.Get(Web.LocalTimeUrl, 5);
        Assert.False(r.IsDone);
        Engine.Tick(1f / 60);
        Assert.Equal(WebStatus.Success, r.Status);
        // Skips the two characters in front of the number, the form that the loopback server's
        // "t=1234" also has.
        long ms = long.Parse(r.Text[2..]);
        // The tolerance takes in the sixtieth of a second that the tick may add to the clock.
        Assert.Equal(
            new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc),
            DateTime.UnixEpoch.AddMilliseconds(ms),
            TimeSpan.FromSeconds(1)
        );
    }

    [Fact]
    public void Real_requests_to_a_loopback_server_succeed_fail_or_time_out_without_blocking_the_frame()
    {
        // Port 0 lets the system choose a free port, which is read back once the listener has
        // started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        _ = Task.Run(() => Serve(listener, stop.Token));

        var ok = Web.Get($"http://127.0.0.1:{port}/ok", 5);
        var error = Web.Get($"http://127.0.0.1:{port}/fail", 5);
        // Half a second is far less than the five that the server sits on this request, so it must
        // time out.
        var hang = Web.Get($"http://127.0.0.1:{port}/hang", 0.5f);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Ticks as a game would until all three are done. The deadline turns a request that never
        // finishes into a failed assertion instead of an endless test.
        while (!(ok.IsDone && error.IsDone && hang.IsDone) && DateTime.UtcNow < deadline)
        {
            Engine.Tick(1f / 60);
            Thread.Sleep(5);
        }
        stop.Cancel();

        Assert.Equal((WebStatus.Success, "t=1234"), (ok.Status, ok.Text));
        Assert.Equal((WebStatus.HttpError, 500), (error.Status, error.StatusCode));
        // A timeout has no HTTP status to report, so it counts as a network error, unlike the 500
        // above.
        Assert.Equal(WebStatus.NetworkError, hang.Status);
    }

    /// <summary>
    /// A minimal HTTP server that picks its answer from the start of the request line. Cancelling
    /// the token ends the wait for a new client, which is the normal way out.
    /// </summary>
    static async Task Serve(TcpListener listener, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            // Clients are served in their own tasks, so the hanging one does not hold up the
            // others.
            _ = Task.Run(
                async () =>
                {
                    using (client)
                    {
                        var stream = client.GetStream();
                        var buffer = new byte[4096];
                        int n = await stream.ReadAsync(buffer, stop);
                        var request = System.Text.Encoding.ASCII.GetString(buffer, 0, n);
                        if (request.StartsWith("GET /hang", StringComparison.Ordinal))
                        {
                            // The empty continuation swallows a cancellation, so the method goes
                            // on to return and closes the connection without a reply.
                            await Task.Delay(TimeSpan.FromSeconds(5), stop).ContinueWith(_ => { });
                            return;
                        }
                        bool fail = request.StartsWith("GET /fail", StringComparison.Ordinal);
                        var body = fail ? "oops" : "t=1234";
                        var head = fail ? "HTTP/1.1 500 Internal Server Error" : "HTTP/1.1 200 OK";
                        // The body is plain ASCII, so its length in characters is also its length
                        // in bytes, as Content-Length needs.
                        var reply =
                            $"{head}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
                        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(reply), stop);
                    }
                },
                stop
            );
        }
    }

    [Fact]
    public void Init_refuses_a_second_copy_and_forcing_reachability_is_honoured()
    {
        // Spelled out from Platform because a bare Services here means the enclosing test
        // namespace.
        Assert.True(
            Platform.Services.Services.Init(
                new ServiceOptions
                {
                    DataDir = dir,
                    LogToFile = false,
                    Reachable = false,
                }
            )
        );
        Assert.False(Network.IsReachable);
        // Gives up this process's hold so that the stream below can take the file exclusively and
        // play the part of another running copy.
        InstanceLock.Release();
        using (
            new FileStream(
                Path.Combine(dir, "vantor.lock"),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            )
        )
            Assert.False(
                Platform.Services.Services.Init(
                    new ServiceOptions { DataDir = dir, LogToFile = false }
                )
            );
        // Null lifts the forced value that the first Init set from its options.
        Network.Force(null);
        Assert.True(Network.IsReachable);
        Assert.Equal(32, Device.Identifier.Length);
    }
}
