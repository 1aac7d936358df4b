using System.Diagnostics;
using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Engine.Scene;

/// <summary>A node's drawing kept as a picture, drawn again only when something in the node changed or it is
/// shown at another scale.</summary>
/// <remarks>Upright, the picture is made on the window's own pixel grid, so copying it gives the very pixels that
/// drawing the node would; moved by a fraction of a pixel it is copied shifted until it rests, and then made
/// again. Turned, the picture is made upright at the same scale and drawn turned, as a sprite is. When the painter
/// makes pictures ahead, the node's drawing is recorded in the frame and its pixels are filled on a worker, while
/// the node goes on being drawn directly, or, when it rests and has a picture, is shown from that one a frame or two
/// late; the picture is taken once it is done, if nothing changed meanwhile. Then a node that grows or shrinks is
/// shown from one picture scaled as it goes, and, until a new picture is done, from the one it has.</remarks>
sealed class KeptPicture(bool atOnce = false) : IDisposable
{
    /// <summary>Set for a node kept only for its filter (a greyed or lit button): its pictures are made on the frame
    /// thread and it is never shown behind, since a press must show in its own frame; the node is drawn as it is
    /// drawn into memory, exactly, in the window too.</summary>
    readonly bool atOnce = atOnce;

    bool MakesAhead(Painter painter) => painter.MakesPicturesAhead && !atOnce;

    /// <summary>Pictures larger than this many pixels a side are not kept; such nodes are drawn directly.</summary>
    const int MaxSide = 4096;

    /// <summary>A picture's pixels and what they were made for: the transform, and where the top-left pixel stood
    /// (upright) or which part of the node's units they cover (turned).</summary>
    sealed record Made(SKImage Image, bool Turned, bool Clipped, SKMatrix Matrix, float Scale, SKRectI Pixels, SKRect Units, SKRectI Clip = default)
    {
        /// <summary>The node's units that the picture's pixels are drawn into: <see cref="Units"/>, the part it stands
        /// for, trimmed to what was drawn in it.</summary>
        public SKRect Drawn { get; init; }

        /// <summary>The node's children drawn over its picture were drawn inside this one.</summary>
        public bool HoldsDrawnOver { get; init; }
    }

    SKImage? image;
    bool turned, clipped;
    SKMatrix made;
    float madeScale;
    SKRectI pixels, clip;
    SKRect units, drawn;

    /// <summary>Pictures of fewer pixels than this are made at once even when the painter makes pictures ahead:
    /// filling them costs less than recording them and drawing the node directly meanwhile.</summary>
    const int AheadPixels = 128 * 1024;

    /// <summary>A picture being made on a worker; let go, with its pixels, when the node changes first.</summary>
    Task<Made?>? pending;

    /// <summary>A picture let go while it was being made: while it is filled, the node starts at most the one picture
    /// it then waits for, so a node that keeps changing never has more than two workers filling pictures for it.</summary>
    Task? retiring;

    /// <summary>The last picture could not be made; set until the node changes.</summary>
    bool failed;

    /// <summary>What is shown lags behind the node: its old picture, or nothing while it appears, is shown until the
    /// pending picture is done, or until the time in <see cref="waitEnds"/>.</summary>
    bool behind;
    long waitEnds;

    float lastX = float.NaN, lastY = float.NaN, lastScale = float.NaN;

    /// <summary>Whether what was shown holds the children drawn over the node's picture: a picture made while they
    /// were drawn inside it, or nothing at all while the node waits for its first picture.</summary>
    public bool HoldsDrawnOver => image is null ? behind : holdsDrawnOver;
    bool holdsDrawnOver;


    /// <summary>Draws the node from its picture, making the picture first when it is missing or stale; false
    /// when the node must be drawn directly (changing, or too large for a picture).</summary>
    /// <param name="fresh">Nothing in the node changed since it was last drawn.</param>
    public bool TryDraw(Painter painter, Node node, SKRect area, bool fresh)
    {
        var canvas = painter.Canvas;
        var m = canvas.TotalMatrix;
        if (m.Persp0 != 0 || m.Persp1 != 0) return false;
        bool upright = m.SkewX == 0 && m.SkewY == 0;
        float tx = m.TransX, ty = m.TransY;
        if (fresh && behind) heldStill = true;
        bool appearing = float.IsNaN(lastX);
        bool atRest = tx == lastX && ty == lastY;
        lastX = tx;
        lastY = ty;
        float s = painter.PixelsPerUnit;
        // Read back from a turned transform, the scale differs in its last bits from frame to frame.
        bool zooming = !float.IsNaN(lastScale) && !Close(s, lastScale);
        lastScale = s;
        // Stand-ins are for the window only: drawing into memory shows each frame exactly, and one drawn into
        // another node's picture would stay in it.
        bool ahead = MakesAhead(painter) && !painter.InPicture;
        if (appearing && node.WaitsForPicture && ahead && Appear(painter, node, area, m, s)) return true;
        // One that changes while it waits unseen, as a board does whose rows are filled just after it opens, waits on
        // for a picture of what it now is, within the time it may wait: nothing of it is in sight to be late.
        if (!fresh && WaitsUnseen(node, ahead) && Appear(painter, node, area, m, s, again: true)) return true;
        // What changes inside is drawn directly until it holds still for a frame, unless it rests and has a
        // picture to show meanwhile; so is what changes in scale, unless pictures are made ahead.
        if (!fresh || zooming && !MakesAhead(painter))
        {
            if (!fresh && ahead && atRest && upright && RemakeBehind(painter, node, area, m)) return true;
            Dispose();
            return false;
        }
        if (pending is { IsCompleted: true } done)
        {
            pending = null;
            if (done.IsCompletedSuccessfully && done.Result is { } ready) Take(ready);
            else Failed();
        }
        if (behind)
        {
            // Drawn into another node's picture, where an old picture would stay, or with its new picture late, the
            // node is drawn directly.
            if (!ahead || Stopwatch.GetTimestamp() > waitEnds) return false;
            painter.Unsettled = true;
            if (image is null) return true;
        }
        if (zooming) return DrawZoomed(painter, node, area, m, s, atRest);

        bool sameScale = image != null && (upright ? SameUprightScale(m) : turned && Close(s, madeScale));
        bool valid = sameScale;
        if (valid && upright)
        {
            bool whole = Whole(tx - made.TransX) && Whole(ty - made.TransY);
            // A cut picture shows only what was inside the window and the clip when it was made.
            // Nor is a shifted copy left inside another node's picture, where no later frame would mend it.
            if (!whole && (atRest || painter.InPicture) || clipped && (tx != made.TransX || ty != made.TransY || canvas.DeviceClipBounds != clip)) valid = false;
            // Copied a fraction of a pixel off, it blurs a little: the frame after it stops is drawn too.
            else if (!whole) painter.Unsettled = true;
        }
        if (!valid)
        {
            if (failed) return false;
            // One picture is made at a time; meanwhile the node is shown from the picture it has, or directly.
            if (pending != null || retiring is { IsCompleted: false }) return DrawScaled(painter, area, m);
            // Made ahead, a picture is only worth starting once the node holds still: one cut by the window edge
            // would be made again on every frame that it moves.
            if (MakesAhead(painter) && !atRest) return DrawScaled(painter, area, m);
            var making = upright ? MakeUpright(painter, node, area, m) : MakeTurned(painter, node, area, m, s);
            if (making is null) return false;
            if (!making.IsCompleted)
            {
                pending = making;
                return DrawScaled(painter, area, m);
            }
            if (making.Result is not { } ready)
            {
                Failed();
                return false;
            }
            Take(ready);
        }

        if (turned) painter.DrawImage(image!, drawn, SKColors.White);
        else painter.CopyToWindow(image!, pixels.Left + tx - made.TransX, pixels.Top + ty - made.TransY);
        return true;
    }

    bool SameUprightScale(SKMatrix m) => !turned && Close(m.ScaleX, made.ScaleX) && Close(m.ScaleY, made.ScaleY);

    /// <summary>A node that appears is not drawn until its picture is made, on a worker: drawing a board directly
    /// would cost each of its first frames most of their time. The picture is made at full size, as for a node
    /// that zooms, since a board pops in from smaller; false when there is none to make.</summary>
    bool Appear(Painter painter, Node node, SKRect area, SKMatrix m, float s, bool again = false)
    {
        // The picture of what the node was is let go; the wait that began when it appeared goes on.
        if (again) Retire();
        var shown = Shown(painter, area, m);
        if (shown.IsEmpty) return false;
        float own = MathF.Sqrt(MathF.Abs(node.ScaleX * node.ScaleY));
        var making = MakeTurned(painter, node, shown, m, own is > 0 and < 1 ? s / own : s);
        if (making is null) return false;
        if (making.IsCompleted)
        {
            if (making.Result is not { } ready) return false;
            Take(ready);
            painter.DrawImage(image!, drawn, SKColors.White);
            // Made for its full size, it is drawn again exactly in the frame that follows.
            painter.Unsettled = true;
            return true;
        }
        pending = making;
        if (again) painter.Unsettled = true;
        else Behind(painter);
        return true;
    }

    /// <summary>Whether the node still waits unseen for its first picture, and may go on waiting for another.</summary>
    bool WaitsUnseen(Node node, bool ahead) => image is null && node.WaitsForPicture && ahead && MayWaitOn;

    /// <summary>Whether a node shown behind may go on waiting for a picture of what it is after a further change:
    /// the wait that began with its first change has not run out, and no picture let go before is still being
    /// filled, so that at most two workers fill pictures for it.</summary>
    bool MayWaitOn => behind && Stopwatch.GetTimestamp() <= waitEnds && retiring is not { IsCompleted: false };

    /// <summary>The node, shown behind, was drawn unchanged at least once since its last change: one that changes
    /// on every frame lags a frame at most.</summary>
    bool heldStill;

    /// <summary>A node at rest whose content changed is shown from its picture while the new one is made on a
    /// worker, which costs a frame or two of lag instead of frames drawn directly. One that changes again meanwhile,
    /// after a frame held still, as a board does whose tab lights as it is pressed and then shows another page, is
    /// shown from that picture on while one of what it now is is made, within the same wait. It is drawn directly,
    /// as any changing node is, when it changes again in the very next frame (it is changing on every frame), or
    /// when its picture holds the children drawn over it, whose own moves would show late. False when its picture
    /// cannot show it as it stands, neither exactly nor scaled.</summary>
    bool RemakeBehind(Painter painter, Node node, SKRect area, SKMatrix m)
    {
        bool again = behind;
        if (image is null || failed || again && !(heldStill && !holdsDrawnOver && MayWaitOn) || retiring is { IsCompleted: false }) return false;
        float dx = m.TransX - made.TransX, dy = m.TransY - made.TransY;
        bool exact = SameUprightScale(m) && Whole(dx) && Whole(dy) && !(clipped && (dx != 0 || dy != 0 || painter.Canvas.DeviceClipBounds != clip));
        if (!exact && !StandsIn(painter, area, m, out _)) return false;
        // A picture being made exact shows content that is gone.
        Retire();
        var making = MakeUpright(painter, node, area, m);
        if (making is null) return false;
        if (making.IsCompleted)
        {
            if (making.Result is not { } ready) return false;
            Take(ready);
            exact = true;
            dx = dy = 0;
        }
        else
        {
            pending = making;
            heldStill = false;
            if (again) painter.Unsettled = true;
            else Behind(painter);
        }
        if (exact) painter.CopyToWindow(image!, pixels.Left + dx, pixels.Top + dy);
        else DrawScaled(painter, area, m);
        return true;
    }

    /// <summary>What is shown lags behind the node until the pending picture is done; the window is asked for frames
    /// meanwhile, to take it.</summary>
    void Behind(Painter painter)
    {
        behind = true;
        var wait = painter.LongestLag;
        waitEnds = wait == Timeout.InfiniteTimeSpan ? long.MaxValue : Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency);
        painter.Unsettled = true;
    }

    /// <summary>A node that grows or shrinks (a board popping in) is shown from one picture scaled as it goes,
    /// made at its full size, or at the size it has when larger: a shrunk picture stays sharp. It is made again,
    /// exactly, once the node holds still.</summary>
    bool DrawZoomed(Painter painter, Node node, SKRect area, SKMatrix m, float s, bool atRest)
    {
        if (DrawScaled(painter, area, m)) return true;
        // A node that moves as it zooms would be made again whenever it uncovers a part its picture lacks.
        if (failed || pending != null || retiring is { IsCompleted: false } || !atRest) return false;
        float own = MathF.Sqrt(MathF.Abs(node.ScaleX * node.ScaleY));
        float scale = own is > 0 and < 1 ? s / own : s;
        var making = MakeTurned(painter, node, Shown(painter, area, m), m, scale);
        if (making is null) return false;
        if (!making.IsCompleted)
        {
            pending = making;
            return false;
        }
        if (making.Result is not { } ready)
        {
            Failed();
            return false;
        }
        Take(ready);
        return DrawScaled(painter, area, m);
    }

    /// <summary>Draws the picture the node has, made at this scale or finer, into the node's units; only while
    /// pictures are made ahead (drawing into memory shows each frame exactly) and only when it holds all of the
    /// node that the window shows. Such a frame is not the node's last word: the painter asks for the next.</summary>
    bool DrawScaled(Painter painter, SKRect area, SKMatrix m)
    {
        if (!StandsIn(painter, area, m, out var shown)) return false;
        // Nothing of the node is in sight.
        if (shown.IsEmpty) return true;
        painter.DrawImage(image!, drawn, SKColors.White);
        painter.Unsettled = true;
        return true;
    }

    /// <summary>Whether the picture the node has may be drawn scaled for it, and what of the node is in sight.</summary>
    bool StandsIn(Painter painter, SKRect area, SKMatrix m, out SKRect shown)
    {
        shown = SKRect.Empty;
        // A stand-in drawn into another node's picture would stay in it.
        if (image is null || units.IsEmpty || !MakesAhead(painter) || painter.InPicture) return false;
        float s = painter.PixelsPerUnit;
        // A picture made coarser than the node now shows (the window grew) would be blurred.
        float density = turned ? madeScale : MathF.Sqrt(MathF.Abs(made.ScaleX * made.ScaleY));
        if (density < s * 0.9f) return false;
        shown = Shown(painter, area, m);
        if (shown.IsEmpty) return true;
        float slack = 1f / Math.Max(s, 1e-3f);
        return shown.Left >= units.Left - slack && shown.Right <= units.Right + slack &&
               shown.Top >= units.Top - slack && shown.Bottom <= units.Bottom + slack;
    }

    /// <summary>The part of the area, in the node's units, that falls inside what the canvas shows.</summary>
    static SKRect Shown(Painter painter, SKRect area, SKMatrix m)
    {
        if (!m.TryInvert(out var inverse)) return area;
        var window = painter.Canvas.DeviceClipBounds;
        var shown = SKRect.Intersect(area, inverse.MapRect(new SKRect(window.Left, window.Top, window.Right, window.Bottom)));
        return shown.Width > 0 && shown.Height > 0 ? shown : SKRect.Empty;
    }

    Task<Made?>? MakeUpright(Painter painter, Node node, SKRect area, SKMatrix m)
    {
        var device = m.MapRect(area);
        var bounds = new SKRectI((int)MathF.Floor(device.Left), (int)MathF.Floor(device.Top), (int)MathF.Ceiling(device.Right), (int)MathF.Ceiling(device.Bottom));
        var window = painter.Canvas.DeviceClipBounds;
        var px = SKRectI.Intersect(bounds, window);
        if (px.Width <= 0 || px.Height <= 0 || px.Width > MaxSide || px.Height > MaxSide) return null;
        var shifted = m;
        shifted.TransX -= px.Left;
        shifted.TransY -= px.Top;
        bool cut = px != bounds;
        // The node's units that the pixels cover, for drawing the picture at another scale while it zooms; only
        // for the usual orientation (x to the right, y up), which drawing into units assumes.
        var inverse = SKMatrix.Identity;
        bool inUnits = m.ScaleX > 0 && m.ScaleY < 0 && m.TryInvert(out inverse);
        var covered = inUnits ? inverse.MapRect(new SKRect(px.Left, px.Top, px.Right, px.Bottom)) : SKRect.Empty;
        return Make(painter, node, px.Width, px.Height, shifted, (image, part) =>
        {
            var at = new SKRectI(px.Left + part.Left, px.Top + part.Top, px.Left + part.Right, px.Top + part.Bottom);
            var drawnUnits = !inUnits ? SKRect.Empty : inverse.MapRect(new SKRect(at.Left, at.Top, at.Right, at.Bottom));
            return new Made(image, false, cut, m, 0, at, covered, window) { Drawn = drawnUnits };
        });
    }

    /// <summary>Makes a picture of the area upright at <paramref name="s"/> pixels a unit, drawn into the node's units.</summary>
    Task<Made?>? MakeTurned(Painter painter, Node node, SKRect area, SKMatrix m, float s)
    {
        int w = (int)MathF.Ceiling(area.Width * s), h = (int)MathF.Ceiling(area.Height * s);
        if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide) return null;
        // Units to pixels, y up: the area's top-left corner (left, bottom) at the picture's origin.
        var local = new SKMatrix(s, 0, -area.Left * s, 0, -s, area.Bottom * s, 0, 0, 1);
        var covered = new SKRect(area.Left, area.Bottom - h / s, area.Left + w / s, area.Bottom);
        return Make(painter, node, w, h, local, (image, part) =>
            new Made(image, true, false, m, s, default, covered)
            {
                Drawn = new SKRect(area.Left + part.Left / s, area.Bottom - part.Bottom / s, area.Left + part.Right / s, area.Bottom - part.Top / s),
            });
    }

    /// <summary>Draws the node's content into a picture of this many pixels, at once or, when the painter makes
    /// pictures ahead, from a recording of it on a worker.</summary>
    Task<Made?> Make(Painter painter, Node node, int width, int height, SKMatrix matrix, Func<SKImage, SKRectI, Made> describe)
    {
        bool holds = !node.DrawsChildrenOver;
        Made Described(SKImage image, SKRectI part) => describe(image, part) with { HoldsDrawnOver = holds };
        if (!MakesAhead(painter) || width * height < AheadPixels)
        {
            var whole = new SKRectI(0, 0, width, height);
            var now = Fill(width, height, canvas => Draw(painter, node, canvas, matrix));
            return Task.FromResult(now is null ? null : Described(now, whole));
        }
        using var recorder = new SKPictureRecorder();
        // Recorded with a tree of each drawing's bounds, the recording knows the part of the area that anything was
        // drawn in: a board whose area is the whole window is filled, sent to the screen and drawn over it as a
        // picture the size of its panel, not one mostly see-through.
        Draw(painter, node, recorder.BeginRecording(new SKRect(0, 0, width, height), true), matrix);
        // The recording holds its own references to every picture and text it draws, so it may be played on a
        // worker while the node's pictures change or are let go here.
        var recording = recorder.EndRecording();
        var part = DrawnPart(recording.CullRect, width, height);
        return Task.Factory.StartNew(() =>
        {
            using (recording)
                return Fill(part.Width, part.Height, canvas =>
                {
                    canvas.Translate(-part.Left, -part.Top);
                    canvas.DrawPicture(recording);
                }) is { } image ? Described(image, part) : null;
        }, CancellationToken.None, TaskCreationOptions.DenyChildAttach, painter.Fills);
    }

    /// <summary>The whole pixels of a picture this large that hold what was drawn within these bounds, with a pixel
    /// more on each side for smoothed edges; one pixel when nothing was drawn.</summary>
    static SKRectI DrawnPart(SKRect bounds, int width, int height)
    {
        var part = SKRectI.Intersect(new SKRectI((int)MathF.Floor(bounds.Left) - 1, (int)MathF.Floor(bounds.Top) - 1,
            (int)MathF.Ceiling(bounds.Right) + 1, (int)MathF.Ceiling(bounds.Bottom) + 1), new SKRectI(0, 0, width, height));
        return part.Width > 0 && part.Height > 0 ? part : new SKRectI(0, 0, 1, 1);
    }

    static void Draw(Painter painter, Node node, SKCanvas canvas, SKMatrix matrix)
    {
        painter.BeginPicture(canvas, matrix);
        node.DrawContent(painter);
        painter.EndPicture();
    }

    /// <summary>A picture of this many pixels, see-through but for what drawing puts in it; null without the memory.</summary>
    static SKImage? Fill(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A picture in memory, not on the GPU: it may be let go from any thread, and the window keeps its copy.
        using var surface = SKSurface.Create(info);
        if (surface is null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>The size in pixels of the picture the node is shown from, or empty while it has none.</summary>
    internal SKSizeI PictureSize => image is null ? SKSizeI.Empty : new SKSizeI(image.Width, image.Height);

    void Take(Made ready)
    {
        behind = false;
        image?.Dispose();
        (image, turned, clipped, made, madeScale, pixels, units, drawn, clip, holdsDrawnOver) =
            (ready.Image, ready.Turned, ready.Clipped, ready.Matrix, ready.Scale, ready.Pixels, ready.Units, ready.Drawn, ready.Clip, ready.HoldsDrawnOver);
    }

    static bool Close(float a, float b) => MathF.Abs(a - b) <= Math.Max(MathF.Abs(a), MathF.Abs(b)) * 1e-4f;
    static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) < 1f / 256;

    /// <summary>A picture that could not be made (no memory for its pixels): the node is drawn directly, with no
    /// stand-in that would ask for frames, and no other picture is tried until the node changes.</summary>
    void Failed()
    {
        behind = false;
        image?.Dispose();
        image = null;
        failed = true;
    }

    public void Dispose()
    {
        failed = false;
        behind = false;
        image?.Dispose();
        image = null;
        Retire();
    }

    /// <summary>A picture still being made is let go once it is done.</summary>
    void Retire()
    {
        if (pending == null) return;
        // Let go on the worker that finishes it, or at once when it is done already, so the node may start another
        // picture as soon as this one is done; and as soon as one let go before it is done too, which may still be
        // filled when a node that waited on for a later picture changes once more.
        var gone = pending.ContinueWith(static t =>
        {
            if (t.IsCompletedSuccessfully) t.Result?.Image.Dispose();
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        retiring = retiring is { IsCompleted: false } earlier ? Task.WhenAll(earlier, gone) : gone;
        pending = null;
    }
}
