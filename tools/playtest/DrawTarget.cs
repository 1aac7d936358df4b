using ChieuBai.Desktop.Window;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Playtest;

/// <summary>Where the bench draws: the program's own OpenGL window when a display is there, else a canvas in memory.</summary>
sealed class DrawTarget : IDisposable
{
    readonly GameWindow? window;
    readonly SKSurface? surface;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    ScreenMemory? screenMemory;
    Stage? stageSeen;

    DrawTarget(GameWindow? window, SKSurface? surface, string name)
    {
        this.window = window;
        this.surface = surface;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The bytes the drawing context keeps on the GPU (textures, buffers), or 0 without a window.</summary>
    public long GpuBytes
    {
        get
        {
            if (window == null) return 0;
            window.Gpu.GetResourceCacheUsage(out _, out long bytes);
            return bytes;
        }
    }

    public static DrawTarget Open(int width, int height)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            try
            {
                var window = GameWindow.Open(fullScreen: false);
                window.Show();
                if (window.PixelWidth == width && window.PixelHeight == height)
                    return new DrawTarget(window, null, $"the OpenGL window ({window.Gpu.Backend}, {(window.Renderer.Length > 0 ? window.Renderer : "unknown renderer")})");
                Console.WriteLine($"bench: the window is {window.PixelWidth}x{window.PixelHeight}, not {width}x{height}; drawing in memory");
                window.Dispose();
            }
            catch (StartupException e)
            {
                Console.WriteLine($"bench: no OpenGL window ({e.Message}); drawing in memory");
            }
        }
        return new DrawTarget(null, SKSurface.Create(new SKImageInfo(width, height)), "the software canvas in memory");
    }

    /// <summary>Draws the stage's frame and waits until it is shown, as the window's loop does.</summary>
    public void Draw(Stage stage)
    {
        if (window != null)
        {
            stage.Painter.MakesPicturesAhead = true;
            double now = clock.Elapsed.TotalSeconds;
            stage.Draw(window.Canvas);
            window.Present();
            // As the window's loop lets go of the last screen's memory, here on the frames drawn. Each stage counts its
            // screens from its own start; one left within 3 s of real time (the bench plays faster) is never tidied.
            if (stage != stageSeen) (stageSeen, screenMemory) = (stage, ScreenMemory.Of(window.Gpu));
            screenMemory!.AfterFrame(stage.ScreenChanges, now);
        }
        else
        {
            stage.Draw(surface!.Canvas);
            surface.Canvas.Flush();
        }
    }

    public void Dispose()
    {
        window?.Dispose();
        surface?.Dispose();
    }
}
