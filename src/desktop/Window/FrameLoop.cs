using System.Diagnostics;
using ChieuBai.Desktop.Platform;
using ChieuBai.Desktop.Sound;
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace ChieuBai.Desktop.Window;

/// <summary>Runs a stage in the window: input, fixed 1/60 s steps on real time, drawing when something changed.</summary>
/// <remarks>The loop sleeps in SDL's event wait until the next step is due, so an idle screen costs almost nothing,
/// and any event wakes it at once; only while the stage loads do its steps run back to back. Minimising pauses the stage and stops stepping it; restoring resumes it.</remarks>
public sealed unsafe class FrameLoop(GameWindow window, Stage stage, Device device, SdlSoundOutput sound, Images images, ILog log)
{
    public const double StepSeconds = 1.0 / 60;

    /// <summary>Steps made up in one pass after a slow frame; time beyond them is let go rather than chased.</summary>
    public const int MaxCatchUpSteps = 4;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly ScreenMemory screenMemory = ScreenMemory.Of(window.Gpu);
    volatile bool signalled;
    bool closeAsked, paused, textInput, firstFrameReported, readyReported;

    /// <summary>Asks the loop to end the run; safe from any thread (a signal handler).</summary>
    public void Signal()
    {
        signalled = true;
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&wake);
    }

    bool Ending => closeAsked || signalled || device.QuitAsked || stage.QuitRequested;

    /// <summary>Shows the window and runs until the player, the game or a signal ends the run; then quits the stage.</summary>
    public void Run()
    {
        Resize();
        window.Show();
        Draw();
        stage.EndFrame();

        double last = clock.Elapsed.TotalSeconds, owed = 0;
        while (true)
        {
            HandleEvents();
            if (Ending) break;
            if (paused)
            {
                SDL_WaitEventTimeout(null, 250);
                last = clock.Elapsed.TotalSeconds;
                owed = 0;
                continue;
            }

            double now = clock.Elapsed.TotalSeconds;
            owed += Math.Min(now - last, Stage.MaxFrameTime);
            last = now;
            // Loading counts frames, not time: its steps run back to back, so the first screen waits for no clock.
            if (stage.Loading) owed = Math.Max(owed, StepSeconds);
            for (int steps = 0; owed >= StepSeconds && steps < MaxCatchUpSteps && !Ending; steps++)
            {
                owed -= StepSeconds;
                stage.Frame((float)StepSeconds);
                bool lastOfPass = owed < StepSeconds || steps == MaxCatchUpSteps - 1;
                bool stalled = lastOfPass && stage.NeedsDraw && Draw();
                stage.EndFrame();
                if (stalled)
                {
                    // The time the frame held the loop is let go, so what moves on the first screen starts whole.
                    last = clock.Elapsed.TotalSeconds;
                    owed = 0;
                }
            }
            owed %= StepSeconds;
            screenMemory.AfterFrame(stage.ScreenChanges, now);
            UpdateTextInput();
            if (window.ApplyIconWhenReady() == false) log.Warn("The window has no icon.");

            int waitMs = (int)Math.Ceiling((StepSeconds - owed) * 1000);
            if (waitMs > 0 && !Ending && !stage.Loading) SDL_WaitEventTimeout(null, waitMs);
        }
        stage.Quit();
    }

    /// <summary>Draws and shows the frame; true when it also held the loop to make the driver ready for the screen.</summary>
    bool Draw()
    {
        // A software driver compiles, or loads from its cache, a program for each kind of drawing it meets first:
        // some 70 ms for the first screen, and far more with an empty cache. So the first screen is drawn in memory,
        // with its kept pictures made at once, and shown as one picture; then the same frame is drawn for the driver
        // and shown again, the same to the eye, before anything on the screen moves.
        bool throughMemory = !readyReported && window.SoftwareDriver && DrawThroughMemory();
        if (throughMemory)
        {
            window.Present();
            ReportShown();
            // Loading frames show the same few drawings; only the first screen is worth making ready for.
            if (!readyReported) return false;
        }
        stage.Draw(window.Canvas);
        window.Present();
        ReportShown();
        // Textures no longer in use are let go, among them the one that showed the picture from memory; the others
        // are cheap to make again.
        if (throughMemory) window.Gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
        return throughMemory;
    }

    void ReportShown()
    {
        if (!firstFrameReported)
        {
            firstFrameReported = true;
            log.Info($"First frame shown {SinceStart():0} ms after the process started.");
        }
        if (!readyReported && !stage.Loading)
        {
            readyReported = true;
            log.Info($"First screen shown {SinceStart():0} ms after the process started.");
        }
    }

    bool DrawThroughMemory()
    {
        bool ahead = stage.Painter.MakesPicturesAhead;
        stage.Painter.MakesPicturesAhead = false;
        try
        {
            return window.DrawThroughMemory(stage.Draw);
        }
        finally
        {
            stage.Painter.MakesPicturesAhead = ahead;
        }
    }

    static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e);
    }

    void Handle(in SDL_Event e)
    {
        var scene = stage.Scene;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeAsked = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                scene.Changed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                Resize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                scene.Changed = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                scene.PointerMoved(ToScene(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                scene.PointerDown(ToScene(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                scene.PointerUp(ToScene(e.button.x, e.button.y));
                UpdateTextInput();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float dy = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                if (dy != 0) scene.Wheel(dy);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } text) scene.TextTyped(text);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                if (EditKeyOf(e.key) is { } key) scene.KeyPressed(key);
                break;
        }
    }

    /// <summary>Backspace repeats while held; Enter and Escape act once per press.</summary>
    static EditKey? EditKeyOf(in SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !key.repeat => EditKey.Enter,
        SDL_Keycode.SDLK_ESCAPE when !key.repeat => EditKey.Escape,
        _ => null,
    };

    /// <summary>Pointer positions come in window points; the scene works in pixels.</summary>
    SKPoint ToScene(float x, float y) => stage.Scene.FromPixels(x * window.PixelDensity, y * window.PixelDensity);

    void Resize()
    {
        float density = window.PixelDensity;
        window.UpdateSize();
        images.RasterBudget = window.ForPixels(Images.DefaultRasterBudget);
        // Pictures are rasterised for the pixel size they are shown at; a new density makes every one of them wrong.
        if (Math.Abs(window.PixelDensity - density) > 0.001f) images.ClearRasters();
        var scene = stage.Scene;
        if (scene.PixelWidth != window.PixelWidth || scene.PixelHeight != window.PixelHeight)
            scene.Resize(window.PixelWidth, window.PixelHeight);
    }

    void SetPaused(bool pause)
    {
        if (paused == pause) return;
        paused = pause;
        if (pause)
        {
            stage.Pause();
            // No frames run while minimised, so what the pause stored is written now.
            stage.Services.Prefs.Commit();
            sound.SetPaused(true);
        }
        else
        {
            sound.SetPaused(false);
            stage.Resume();
        }
    }

    /// <summary>Text input is on only while a text box has the focus, so no input method pops up over the game.</summary>
    void UpdateTextInput()
    {
        bool wanted = stage.Scene.Focused is ITextTarget;
        if (wanted == textInput) return;
        textInput = wanted;
        if (wanted) SDL_StartTextInput(window.Handle);
        else SDL_StopTextInput(window.Handle);
    }
}
