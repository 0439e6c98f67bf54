using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Renders a draw list: render-target passes, then the screen's passes and the interface into a
/// multisampled picture, which is resolved, run through the frame's post effects and shown letterboxed in the
/// window.
/// </summary>
internal sealed unsafe class GlRenderer : IDisposable
{
    const int WantedSamples = 4;

    /// <summary>
    /// Frames of the game a target may go neither drawn nor shown before its buffers are freed: the previews of closed
    /// screens and of past scenes would otherwise hold their multisampled buffers for the rest of the run, and
    /// the effects' images of a past picture size theirs.
    /// </summary>
    const int UnusedTargetFrames = 120;
    static readonly Colour Letterbox = new(0, 0, 0);

    readonly GL gl;
    readonly int samples;
    readonly Framebuffer picture;
    readonly Dictionary<int, ImageBuffer> targets = [];

    /// <summary>
    /// A buffer for a target larger than the picture (the share capture, 1,024 lines), while one is drawn: single
    /// sampled, since it is already drawn finer than the window shows it, and 4 samples at that size would take
    /// some 60 MB of main memory in a software driver.
    /// </summary>
    Framebuffer? oversize;
    long oversizeUsed;
    readonly Dictionary<int, long> targetUsed = [];
    readonly List<int> unusedTargets = [];
    long frame;
    readonly WorldPipeline world;
    readonly UiPipeline ui;
    readonly EffectPipeline effects;
    readonly Func<RenderTarget, uint> targetTexture;
    readonly Func<RenderTarget, ImageBuffer?> cameraTarget;

    /// <summary>The framebuffer holding the image last shown: the picture, or what the post effects made of it.</summary>
    uint shownHandle;
    readonly Stopwatch watch = new();
    bool checkedErrors;

    /// <summary>
    /// Tidies seen at the driver's last census: it is taken once after each (a scene load, which already pauses),
    /// never in the frames between, and shows what a torn-down scene left alive in the driver.
    /// </summary>
    int tidiesCounted = -1;
    DriverObjects driverObjects;

    public GlRenderer(GL gl, string dataFolder)
    {
        this.gl = gl;
        gl.GetInteger(GLEnum.MaxSamples, out int maxSamples);
        samples = Math.Clamp(maxSamples, 1, WantedSamples);
        picture = new Framebuffer(gl, samples);
        var sprites = new SpriteAtlas(gl, Path.Combine(dataFolder, "sprites"));
        var glyphs = new GlyphAtlas(gl, Path.Combine(dataFolder, "fonts"));
        world = new WorldPipeline(gl, sprites);
        ui = new UiPipeline(gl, glyphs, sprites);
        effects = new EffectPipeline(gl, sprites);
        targetTexture = TextureOf;
        cameraTarget = CameraTarget;
        forgetScene = ForgetScene;
        Scenes.TornDown += forgetScene;
    }

    readonly Action<Scene> forgetScene;

    /// <summary>
    /// A scene just torn down takes its cameras' joined meshes with it before the load's tidy: kept until the
    /// next frame drawn, they held the old scene alive through it.
    /// </summary>
    void ForgetScene(Scene _) => world.Merged.ReleaseDestroyed();

    public int Samples => samples;

    /// <summary>Whether the character can be drawn here, from the shipped typefaces or a system font.</summary>
    public bool CanDraw(int codepoint) => ui.Glyphs.CanDraw(codepoint);

    uint TextureOf(RenderTarget target)
    {
        if (!targets.TryGetValue(target.Id, out var fb))
            return 0;
        targetUsed[target.Id] = frame;
        return fb.Texture;
    }

    ImageBuffer? CameraTarget(RenderTarget target)
    {
        if (!targets.TryGetValue(target.Id, out var fb))
            return null;
        targetUsed[target.Id] = frame;
        return fb;
    }

    /// <summary>A buffer with room for a target of that size: the picture's multisampled one, or one kept for larger ones.</summary>
    Framebuffer SamplesFor(int width, int height)
    {
        if (picture.Holds(width, height))
            return picture;
        oversizeUsed = frame;
        oversize ??= new Framebuffer(gl, 0, resolves: false);
        if (!oversize.Holds(width, height))
            oversize.Ensure(Math.Max(width, oversize.Width), Math.Max(height, oversize.Height));
        return oversize;
    }

    /// <summary>Frees the buffers of targets no pass drew into and no picture showed for a while.</summary>
    void ReleaseUnusedTargets()
    {
        if (oversize is not null && frame - oversizeUsed > UnusedTargetFrames)
        {
            oversize.Dispose();
            oversize = null;
        }
        unusedTargets.Clear();
        foreach (var (id, used) in targetUsed)
            if (frame - used > UnusedTargetFrames)
                unusedTargets.Add(id);
        foreach (var id in unusedTargets)
        {
            targets[id].Dispose();
            targets.Remove(id);
            targetUsed.Remove(id);
        }
    }

    /// <summary>Draws the list into a picture of the size given and shows it in <paramref name="shown"/> of the window.</summary>
    public void Render(
        DrawList list,
        int width,
        int height,
        int windowWidth,
        int windowHeight,
        RectF shown
    )
    {
        watch.Restart();
        // Counted in frames of the game, not frames drawn: a tool that draws one frame in ten frees a target after
        // the same two seconds of play as the window, which draws them all, instead of twenty.
        frame = Math.Max(frame + 1, Clock.FrameCount);
        world.Meshes.SweepAfterCollection();
        world.Merged.BeginFrame(frame);
        int calls = 0,
            triangles = 0;
        RenderStats.ClearPasses();
        gl.Enable(EnableCap.Multisample);
        picture.Ensure(width, height);
        // Each target is drawn in a multisampled buffer's corner and resolved into its own image; passes in a row
        // into one target (a capture's cameras) share their samples, as they would in a buffer of its own.
        ImageBuffer? drawing = null;
        Framebuffer? drawnIn = null;
        for (int i = 0; i < list.PassCount; i++)
        {
            var pass = list.Passes[i];
            if (pass.Target is not { } target)
                continue;
            if (!targets.TryGetValue(target.Id, out var image))
                targets[target.Id] = image = new ImageBuffer(gl);
            targetUsed[target.Id] = frame;
            if (!ReferenceEquals(image, drawing))
            {
                drawing?.ResolveFrom(drawnIn!);
                bool fresh = image.Ensure(target.Width, target.Height);
                drawing = image;
                drawnIn = SamplesFor(image.Width, image.Height);
                drawnIn.BindForDrawing(image.Width, image.Height);
                // A camera that keeps what its target showed draws over the last image, not the corner's leftovers
                // (another view's pixels, or the last picture's); a new or resized image starts transparent.
                if (!pass.ClearScreen && fresh)
                    ClearTransparent(image.Width, image.Height);
                else if (!pass.ClearScreen)
                {
                    effects.DrawImage(image.Texture);
                    calls++;
                    triangles++;
                }
            }
            drawnIn!.BindForDrawing(image.Width, image.Height);
            Clear(pass, new RectF(0, 0, image.Width, image.Height));
            world.Draw(pass);
            calls += world.DrawCalls;
            triangles += world.Triangles;
            NotePass(pass);
        }
        drawing?.ResolveFrom(drawnIn!);

        picture.BindForDrawing();
        gl.Disable(EnableCap.ScissorTest);
        var first = FirstScreenPass(list);
        var background = first?.ClearColour ?? Letterbox;
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // Under an opaque full-screen page the world's screen passes would only be painted over.
        bool covered = InterfaceCover.CoversScreen(list.Ui, width, height);
        RenderStats.WorldCovered = covered;
        for (int i = 0; i < list.PassCount; i++)
        {
            var pass = list.Passes[i];
            if (pass.Target is not null || covered)
                continue;
            var vp = pass.Viewport;
            gl.Viewport(
                (int)vp.X,
                (int)vp.Y,
                (uint)Math.Max(1, vp.Width),
                (uint)Math.Max(1, vp.Height)
            );
            Clear(pass, vp);
            world.Draw(pass);
            calls += world.DrawCalls;
            triangles += world.Triangles;
            NotePass(pass);
        }
        gl.Viewport(0, 0, (uint)width, (uint)height);
        int interfaceCalls = ui.Draw(list, width, height, targetTexture);
        calls += interfaceCalls;
        triangles += ui.Triangles;
        picture.Resolve();
        shownHandle = effects.Run(list, picture, cameraTarget, frame);
        calls += effects.DrawCalls;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(Letterbox.R, Letterbox.G, Letterbox.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, shownHandle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            (int)shown.X,
            (int)shown.Y,
            (int)shown.XMax,
            (int)shown.YMax,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        if (!checkedErrors)
        {
            // One look after the first frame: a driver that refuses something says so once, not every frame.
            checkedErrors = true;
            var error = gl.GetError();
            if (error != GLEnum.NoError)
                Log.Warning($"OpenGL reported {error} while drawing the first frame");
        }
        ReleaseUnusedTargets();
        world.Merged.EndFrame();
        effects.ReleaseUnused(frame, UnusedTargetFrames);
        if (MemoryTidy.Count != tidiesCounted)
        {
            tidiesCounted = MemoryTidy.Count;
            driverObjects = DriverCensus.Take(gl);
        }
        RenderStats.RenderTargetsHeld = targets.Count;
        RenderStats.Held = new GpuHeld(
            world.Meshes.Count + world.Merged.Count,
            world.Meshes.Bytes + world.Merged.Bytes,
            world.TexturesHeld + effects.TexturesHeld,
            targets.Count + effects.ImagesHeld,
            driverObjects,
            ui.Sprites.Size
        );
        RenderStats.DrawCalls = calls;
        RenderStats.InterfaceDrawCalls = interfaceCalls;
        RenderStats.EffectDrawCalls = effects.DrawCalls;
        RenderStats.Triangles = triangles;
        RenderStats.DrawMilliseconds = watch.Elapsed.TotalMilliseconds;
    }

    void NotePass(CameraPass pass)
    {
        var makeup = world.Makeup;
        makeup.Target = pass.Target?.Name;
        makeup.Camera = pass.Camera?.Owner.Name;
        RenderStats.AddPass(makeup);
    }

    static CameraPass? FirstScreenPass(DrawList list)
    {
        for (int i = 0; i < list.PassCount; i++)
            if (list.Passes[i].Target is null)
                return list.Passes[i];
        return null;
    }

    void Clear(CameraPass pass, RectF area)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(
            (int)area.X,
            (int)area.Y,
            (uint)Math.Max(1, area.Width),
            (uint)Math.Max(1, area.Height)
        );
        gl.DepthMask(true);
        var mask = ClearBufferMask.DepthBufferBit;
        if (pass.ClearScreen)
        {
            gl.ClearColor(
                pass.ClearColour.R,
                pass.ClearColour.G,
                pass.ClearColour.B,
                pass.ClearColour.A
            );
            mask |= ClearBufferMask.ColorBufferBit;
        }
        gl.Clear(mask);
        gl.Disable(EnableCap.ScissorTest);
    }

    void ClearTransparent(int width, int height)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, (uint)width, (uint)height);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The pixels last drawn into a target, rows from the bottom; transparent when it was never drawn.</summary>
    public Picture ReadTarget(RenderTarget target)
    {
        if (!targets.TryGetValue(target.Id, out var fb) || fb.Width <= 0 || fb.Height <= 0)
            return new Picture(target.Width, target.Height);
        var picture = new Picture(fb.Width, fb.Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, fb.Handle);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = picture.Rgba)
            gl.ReadPixels(
                0,
                0,
                (uint)fb.Width,
                (uint)fb.Height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                p
            );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return picture;
    }

    /// <summary>Writes the last resolved picture as a PNG file.</summary>
    public void SavePicture(string path)
    {
        int w = picture.Width,
            h = picture.Height;
        var pixels = new byte[w * h * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, shownHandle);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
            gl.ReadPixels(0, 0, (uint)w, (uint)h, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        using var bitmap = new SKBitmap(
            new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        var dest = bitmap.GetPixelSpan();
        // GL rows run from the bottom; PNG rows from the top.
        for (int row = 0; row < h; row++)
            pixels
                .AsSpan((h - 1 - row) * w * 4, w * 4)
                .CopyTo(dest.Slice(row * bitmap.RowBytes, w * 4));
        for (int i = 3; i < w * h * 4; i += 4)
            dest[i] = 255;
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var file = System.IO.File.Create(path);
        data.SaveTo(file);
        Log.Info($"screenshot saved: {path}");
    }

    public void Dispose()
    {
        Scenes.TornDown -= forgetScene;
        world.Dispose();
        ui.Dispose();
        effects.Dispose();
        ui.Glyphs.Dispose();
        ui.Sprites.Dispose();
        picture.Dispose();
        oversize?.Dispose();
        foreach (var t in targets.Values)
            t.Dispose();
    }
}
