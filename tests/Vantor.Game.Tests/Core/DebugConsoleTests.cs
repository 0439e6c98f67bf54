/*
 * Logs sixty numbered lines to the debug console and checks that the lines it keeps end just above
 * the bottom of the screen. The same check runs on the rig's own host and on a taller one, so a
 * fixed line limit could not pass both. The console, the remote setting and the engine's host are
 * shared state, so the test puts them back when it ends.
 */
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class DebugConsoleTests
{
    /// <summary>A full-screen window on a tall display: the picture is twice the height of the headless one.</summary>
    sealed class TallHost : IHost
    {
        public int ScreenWidth => 2560;
        public int ScreenHeight => 1440;
        public float PixelScale => 1;
        public bool HasDisplay => false;
        public bool FullScreen { get; set; }

        public void RequestQuit(int exitCode) { }

        public bool CaptureScreenshot(string path) => false;

        public void ReadBack(
            Vantor.Platform.Rendering.RenderTarget target,
            Action<Vantor.Platform.Rendering.Picture> done
        ) => done(new Vantor.Platform.Rendering.Picture(target.Width, target.Height));

        public bool OpenUrl(string url) => false;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_keeps_the_newest_lines_that_its_drawing_step_fits_on_the_screen(
        bool tall
    )
    {
        // The rig comes first, because the tall host has to replace whatever the engine was
        // running on before the console logs anything.
        using var rig = new CoreRig();
        if (tall)
            Engine.Boot(new TallHost(), 7, new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc));
        PublisherSdk.SetRemote(QuenloOnlineManager.QuenloOnlineConfig.DebugConsole, "true");
        try
        {
            for (int i = 0; i < 60; i++)
                DebugConsole.Log("line " + i, DebugConsole.LogTypes.Regular);
            var console = DebugConsole.instance!;
            Assert.Equal("line 59", console.Lines[^1].message);
            float ppu = Canvas.PixelsPerUnit;
            float lastLineBottom =
                (DebugConsole.PaddingY + console.Lines.Count * DebugConsole.LineStep) * ppu;
            // The bottom edge may lie at most one line step above the screen's edge: one more line
            // would overflow and one fewer would leave a gap.
            Assert.InRange(
                lastLineBottom,
                Engine.Host.ScreenHeight - DebugConsole.LineStep * ppu,
                Engine.Host.ScreenHeight
            );
        }
        finally
        {
            // Runs even after a failed assertion, so the tall host and the switched-on console do
            // not leak into later tests.
            PublisherSdk.SetRemote(QuenloOnlineManager.QuenloOnlineConfig.DebugConsole, null);
            DebugConsole.instance?.Owner.Destroy();
            Engine.Boot(seed: 7);
        }
    }
}
