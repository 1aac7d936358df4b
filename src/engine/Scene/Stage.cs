using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using SkiaSharp;

namespace ChieuBai.Engine.Scene;

/// <summary>One run of a game: its scene, its timed sequences and its services, stepped frame by frame.</summary>
/// <remarks>A frame is: input (delivered to <see cref="Scene"/> before <see cref="Frame"/>), the game's own step,
/// the timed sequences, the tweens and per-node ticks, then one commit of everything the frame stored.</remarks>
public abstract class Stage
{
    /// <summary>A frame longer than this is stepped as this long, so a stall never jumps the game ahead.</summary>
    public const float MaxFrameTime = 0.1f;

    protected Stage(Services services, Images images)
    {
        Services = services;
        Images = images;
        Painter = new Painter(images);
    }

    public Services Services { get; }
    public Images Images { get; }
    public Painter Painter { get; }
    public SceneRoot Scene { get; } = new();
    public Sequences Sequences { get; } = new();

    /// <summary>Game time in seconds at the start of the current frame; it stands still while paused.</summary>
    public double Time { get; private set; }

    /// <summary>As <see cref="Time"/>, but it also runs on while a <see cref="TimeHolder"/> holds the game: a spot
    /// over the game holds what is played, not the time of day that the clocks tell from it.</summary>
    public double RunningTime { get; private set; }

    /// <summary>The length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>How many times the game went from one screen to another (the lobby, a game); what the screen left
    /// needed alone can be let go a while after this changes.</summary>
    public int ScreenChanges { get; private set; }

    protected void ScreenChanged() => ScreenChanges++;

    /// <summary>False after a commit failed, until one succeeds again.</summary>
    public bool StoreHealthy { get; private set; } = true;

    /// <summary>Raised when the store could not be written.</summary>
    public event Action? StoreFailed;

    /// <summary>While set, game time stands still: only this node advances, as a full-window spot shown over the
    /// game does; everything else waits where it is.</summary>
    public Node? TimeHolder { get; set; }

    public void Frame(float dt)
    {
        dt = Math.Clamp(dt, 0f, MaxFrameTime);
        if (TimeHolder is { IsDestroyed: false } holder)
        {
            DeltaTime = 0;
            holder.TickTree(dt);
            Commit();
            RunningTime += dt;
            FrameCount++;
            return;
        }
        DeltaTime = dt;
        Step(dt);
        Sequences.Step(dt);
        Scene.Step(dt);
        Commit();
        Time += dt;
        RunningTime += dt;
        FrameCount++;
    }

    void Commit()
    {
        bool ok = Services.Prefs.Commit();
        if (!ok && StoreHealthy)
        {
            Services.Log.Error("The profile could not be saved; changes since the last save are kept in memory only.");
            StoreFailed?.Invoke();
        }
        StoreHealthy = ok;
    }

    /// <summary>The game's own work at the start of every frame.</summary>
    protected abstract void Step(float dt);

    /// <summary>True while the stage is still loading and shows no screen of its own yet.</summary>
    public virtual bool Loading => false;

    /// <summary>Whether anything changed since the last drawing, or it showed a picture that stands in for an
    /// exact one still being made.</summary>
    public bool NeedsDraw => Scene.Changed || Painter.Unsettled;

    int picturesReadFor = -1;

    public void Draw(SKCanvas canvas)
    {
        if (picturesReadFor != ScreenChanges && Painter.MakesPicturesAhead)
        {
            picturesReadFor = ScreenChanges;
            ReadShownPictures();
        }
        canvas.Clear(SKColors.Black);
        Scene.Draw(canvas, Painter);
        // A picture hidden under a cover is still on show: the drawings that leave it out don't age it.
        if (!Scene.Covered) Images.Drawn();
    }

    /// <summary>Reads or draws on workers, side by side, the pictures that a screen shows as it opens: its first frame
    /// then waits for the slowest of them, not for all of them one after another.</summary>
    void ReadShownPictures()
    {
        var shown = new List<(string Name, float PixelsPerUnit)>();
        Scene.ListShownPictures(Images, SKMatrix.Identity, Scene.PixelsPerUnit, shown);
        _ = Images.Prepare(shown);
    }

    /// <summary>Called after drawing; resumes sequences that wait for the end of the frame.</summary>
    public void EndFrame() => Sequences.EndFrame();

    /// <summary>Rasterises on workers the pictures that sprites this wide (in their units) show under this node, at
    /// <paramref name="scale"/> times its size: for pictures a screen shows of a sudden, such as the faces of cards
    /// still to be turned, each of which would otherwise be read or drawn in the frame that first shows it.</summary>
    public Task PrepareSprites(IEnumerable<string> names, float width, Node under, float scale = 1)
    {
        var m = under.WorldMatrix;
        float pixels = Scene.PixelsPerUnit * scale * MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        return Images.Prepare(names.Select(n => (n, Painter.SpritePixels(Images, n, width, pixels))));
    }

    /// <summary>The window was minimised.</summary>
    public abstract void Pause();

    /// <summary>The window was restored.</summary>
    public abstract void Resume();

    /// <summary>The program is ending: the window closed, the quit button, or a signal.</summary>
    public abstract void Quit();

    /// <summary>Set when the game asked to end; the host then closes after this frame.</summary>
    public bool QuitRequested { get; protected set; }
}
