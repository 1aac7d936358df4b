using ChieuBai.Desktop.Platform;
using ChieuBai.Engine.Assets;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace ChieuBai.Desktop.Window;

/// <summary>The SDL window with its OpenGL context, and a Skia surface over its framebuffer at the window's pixel size.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Chiếu Bài";
    public const int StartWidth = 1280, StartHeight = 720;
    const string IconName = "app_icon";
    const int IconPixels = 128;
    const uint GlRgba8 = 0x8058;

    readonly SDL_GLContextState* context;
    readonly GRGlInterface glInterface;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    Task<SKBitmap?>? icon;

    GameWindow(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gpu, string renderer)
    {
        Handle = window;
        this.context = context;
        this.glInterface = glInterface;
        Gpu = gpu;
        Id = SDL_GetWindowID(window);
        Renderer = renderer;
        SoftwareDriver = IsSoftware(renderer);
    }

    /// <summary>The name the OpenGL driver gives itself, or empty.</summary>
    public string Renderer { get; }

    /// <summary>The OpenGL driver draws on the processor: it compiles a program on the processor for each kind of
    /// drawing it meets first, or loads it from its cache, and keeps every texture in the program's memory.</summary>
    public bool SoftwareDriver { get; }

    public SDL_Window* Handle { get; }
    public SDL_WindowID Id { get; }
    public GRContext Gpu { get; }

    /// <summary>The GPU's budget for textures and buffers in a window of 1280×720 pixels, where a busy table uses
    /// about 16 MiB. Pictures are drawn at the window's pixel scale, so the budget grows with the window's
    /// pixels. A software GL driver keeps every texture in the program's own memory, so whatever the budget allows
    /// stays resident.</summary>
    const long GpuCacheBytes = 32L * 1024 * 1024;
    const long BudgetPixels = StartWidth * StartHeight;
    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>Window pixels per logical point: 2 on a typical HiDPI screen.</summary>
    public float PixelDensity { get; private set; } = 1;

    /// <summary>Opens the window; the message tells a player what is missing when there is no display or no OpenGL.</summary>
    /// <exception cref="StartupException">No display, no OpenGL, or no drawing context on it.</exception>
    public static GameWindow Open(bool fullScreen)
    {
        // Without this hint X11 reports each click twice, once through XInput2 and once through the core events.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Signals are the program's own: they end the run through its quit path.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // The screen may sleep unless the game asks to keep it awake.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_APP_ID, "chieubai");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        NativeLocale.UseUtf8Text();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"no display to open a window on ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                    | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (fullScreen) flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        var (width, height) = StartSize(UsableScreen());
        var window = SDL_CreateWindow(Title, width, height, flags);
        if (window == null) throw new StartupException($"no OpenGL window could be opened ({SDL_GetError()}).");

        var context = SDL_GL_CreateContext(window);
        if (context == null || !SDL_GL_MakeCurrent(window, context))
        {
            string? error = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new StartupException($"no OpenGL context ({error}).");
        }
        SDL_GL_SetSwapInterval(1);

        // GLX hands out a stub for any name, so Skia would take EGL for present and call into nothing:
        // EGL entry points are offered only when SDL really drives the context through EGL.
        bool egl = SDL_EGL_GetCurrentDisplay() != IntPtr.Zero;
        var glInterface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) && !egl ? IntPtr.Zero : SDL_GL_GetProcAddress(name));
        var gpu = glInterface == null ? null : GRContext.CreateGl(glInterface);
        if (glInterface == null || gpu == null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            throw new StartupException("the OpenGL driver cannot draw the game (no Skia GL context).");
        }
        var result = new GameWindow(window, context, glInterface, gpu, RendererName());
        result.UpdateSize();
        return result;
    }

    /// <summary>Room left for the window's title bar and borders on a screen smaller than the window.</summary>
    const int FrameMargin = 64;

    /// <summary>The window's first size: 1280×720 on a screen that holds it; on a smaller screen, the same proportions
    /// shrunk to leave room for the window's frame. The screens lay themselves out for any size.</summary>
    public static (int Width, int Height) StartSize((int Width, int Height)? usable)
    {
        if (usable is not { Width: > 0, Height: > 0 } room || room.Width >= StartWidth && room.Height >= StartHeight)
            return (StartWidth, StartHeight);
        float scale = Math.Min((room.Width - FrameMargin) / (float)StartWidth, (room.Height - FrameMargin) / (float)StartHeight);
        if (scale <= 0) return (StartWidth, StartHeight);
        return ((int)(StartWidth * scale), (int)(StartHeight * scale));
    }

    /// <summary>The main screen's room for windows (without task bars), or null when the system does not say.</summary>
    static (int Width, int Height)? UsableScreen()
    {
        SDL_Rect rect;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &rect)) return null;
        return (rect.w, rect.h);
    }

    /// <summary>The drivers that draw in software: Mesa's two and the one that browsers ship.</summary>
    static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase);

    static string RendererName()
    {
        const uint GlRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        byte* name = getString == null ? null : getString(GlRenderer);
        return name == null ? "" : new string((sbyte*)name);
    }

    /// <summary>Draws a frame into memory and puts it on the framebuffer as one picture; false when no memory could
    /// be had for it, and nothing was drawn.</summary>
    public bool DrawThroughMemory(Action<SKCanvas> draw)
    {
        using var memory = SKSurface.Create(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (memory is null) return false;
        draw(memory.Canvas);
        using var frame = memory.Snapshot();
        var canvas = Canvas;
        // Drawing leaves the canvas turned to the scene's units.
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(frame, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        canvas.Restore();
        return true;
    }

    /// <summary>A memory budget set for a window of 1280×720 pixels, grown for this window's pixels.</summary>
    public long ForPixels(long bytes) => bytes * Math.Max(BudgetPixels, (long)PixelWidth * PixelHeight) / BudgetPixels;

    /// <summary>Shows the window once its first picture is ready.</summary>
    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Reads the pixel size and density again; true when the surface had to be remade.</summary>
    public bool UpdateSize()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(Handle, &w, &h);
        float density = SDL_GetWindowPixelDensity(Handle);
        PixelDensity = density > 0 ? density : 1;
        if (surface != null && w == PixelWidth && h == PixelHeight) return false;
        PixelWidth = Math.Max(w, 1);
        PixelHeight = Math.Max(h, 1);
        surface?.Dispose();
        target?.Dispose();
        surface = null;
        target = null;
        // The pictures already live as rasters; their copies on the GPU need only cover what one screen shows.
        Gpu.SetResourceCacheLimit(ForPixels(GpuCacheBytes));
        return true;
    }

    /// <summary>The canvas over the window's framebuffer.</summary>
    public SKCanvas Canvas
    {
        get
        {
            if (surface == null)
            {
                int stencil;
                SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);
                target = new GRBackendRenderTarget(PixelWidth, PixelHeight, 0, stencil, new GRGlFramebufferInfo(0, GlRgba8));
                surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                          ?? throw new InvalidOperationException("The window's framebuffer cannot be drawn on.");
            }
            return surface.Canvas;
        }
    }

    /// <summary>Finishes the frame's drawing and shows it.</summary>
    public void Present()
    {
        Gpu.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    public void SetFullScreen(bool fullScreen) => SDL_SetWindowFullscreen(Handle, fullScreen);

    /// <summary>Starts drawing the window's icon from the picture "app_icon" in the background: the first
    /// picture read costs a quarter of a second, which the first frame should not wait for.</summary>
    public void BeginIcon(Images images)
    {
        icon = Task.Run(() =>
        {
            var natural = images.SizeOf(IconName);
            if (natural.IsEmpty) return null;
            // The raster belongs to the picture cache, so it is not disposed here.
            var image = images.Get(IconName, IconPixels / Math.Max(natural.Width, natural.Height));
            if (image == null) return null;
            var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            if (image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0)) return bitmap;
            bitmap.Dispose();
            return null;
        });
    }

    /// <summary>Puts the icon on the window once it is drawn; false when there is none to put.</summary>
    public bool? ApplyIconWhenReady()
    {
        if (icon is not { IsCompleted: true } done) return null;
        icon = null;
        // Reading the exception marks a failed drawing as seen; the caller reports the missing icon.
        _ = done.Exception;
        using var bitmap = done.IsCompletedSuccessfully ? done.Result : null;
        if (bitmap == null) return false;
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface == null) return false;
        bool set = SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
        return set;
    }

    public void Dispose()
    {
        if (icon != null)
        {
            // The icon task reads the pictures, which are disposed after the window.
            try
            {
                icon.Wait();
                icon.Result?.Dispose();
            }
            catch (AggregateException)
            {
            }
        }
        surface?.Dispose();
        target?.Dispose();
        Gpu.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
    }
}

/// <summary>The program cannot start on this machine; the message says why, for one line on standard error.</summary>
public sealed class StartupException(string message) : Exception(message);
