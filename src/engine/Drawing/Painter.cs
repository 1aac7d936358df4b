using ChieuBai.Engine.Assets;
using SkiaSharp;

namespace ChieuBai.Engine.Drawing;

/// <summary>Draws nodes onto a canvas in canvas units with y up, keeping the running opacity; its paints are
/// reused, so a steady frame allocates nothing.</summary>
public sealed class Painter
{
    readonly float[] alphaStack = new float[128];
    int depth;
    readonly SKPaint imagePaint = new() { IsAntialias = true };
    readonly SKPaint layerPaint = new();
    readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public Painter(Images images) => Images = images;

    /// <summary>Whether kept nodes have their pictures filled on a worker, drawn directly until the picture is
    /// done. A window sets it: there a frame must not wait for a large picture; drawing into memory makes each
    /// picture at once, so one drawing shows what the next will.</summary>
    public bool MakesPicturesAhead { get; set; }

    /// <summary>Where pictures made ahead are filled: the pool's workers, unless a test holds the fills to see each
    /// frame before and after one is done.</summary>
    public TaskScheduler Fills { get; set; } = TaskScheduler.Default;

    /// <summary>How long a kept node is shown from its old picture, or not at all while it appears, as its new picture
    /// is filled, which takes some 30 ms; a picture later than that leaves the node drawn directly until it is done.
    /// Counted in time, not frames: a fill takes as long however often frames are drawn. A test that holds the fills
    /// holds this too, with <see cref="Timeout.InfiniteTimeSpan"/>.</summary>
    public TimeSpan LongestLag { get; set; } = TimeSpan.FromMilliseconds(100);

    /// <summary>Set while drawing a frame in which some node was shown from a picture that stands in for its
    /// exact one (scaled, or copied a fraction of a pixel off); the window then draws the next frame too, until
    /// every node shows its exact picture.</summary>
    public bool Unsettled { get; set; }

    public Images Images { get; }
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The opacity that the current node draws with.</summary>
    public float Alpha => alphaStack[depth];

    /// <summary>About how many pixels one unit covers at the current transform.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var m = Canvas.TotalMatrix;
            return MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        }
    }

    /// <summary>Starts a frame: the canvas origin moves to the centre, one unit becomes <paramref name="pixelsPerUnit"/> pixels and y points up.</summary>
    public void Begin(SKCanvas canvas, int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        Canvas = canvas;
        depth = 0;
        alphaStack[0] = 1f;
        canvas.ResetMatrix();
        canvas.Translate(pixelWidth / 2f, pixelHeight / 2f);
        canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
        textRastersLeft = TextRastersPerFrame;
        shadowPictures.NextFrame();
        Unsettled = false;
    }

    /// <summary>How many texts may be drawn into pictures of their own in one frame; the others are drawn directly
    /// and wait for a later frame, so a board full of new text does not stall the frame that opens it.</summary>
    public const int TextRastersPerFrame = 12;
    int textRastersLeft;

    /// <summary>Takes one of this frame's text pictures; false when none is left.</summary>
    public bool TakeTextRaster() => textRastersLeft-- > 0;

    readonly SKPaint copyPaint = new();
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>Copies a picture that was made on the window's pixel grid, its top-left pixel at (x, y) in window
    /// pixels, at the running opacity: at whole pixels exactly, shifted by a fraction smoothly.</summary>
    public void CopyToWindow(SKImage image, float x, float y)
    {
        static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) < 1f / 256;
        bool exact = Whole(x) && Whole(y);
        copyPaint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(Alpha * 255f + 0.5f, 0, 255));
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, exact ? MathF.Round(x) : x, exact ? MathF.Round(y) : y, exact ? Exact : sampling, copyPaint);
        Canvas.Restore();
    }

    readonly Stack<(SKCanvas Canvas, int Depth)> pictures = new();

    /// <summary>Draws what follows into another canvas with this transform and full opacity, until
    /// <see cref="EndPicture"/>: a node's drawing made into a picture of its own.</summary>
    public void BeginPicture(SKCanvas canvas, in SKMatrix matrix)
    {
        pictures.Push((Canvas, depth));
        Canvas = canvas;
        canvas.SetMatrix(matrix);
        depth++;
        alphaStack[depth] = 1f;
    }

    public void EndPicture() => (Canvas, depth) = pictures.Pop();

    /// <summary>Whether what is drawn now goes into a node's picture rather than the frame.</summary>
    public bool InPicture => pictures.Count > 0;

    public void Push(in SKMatrix local, float alpha)
    {
        Canvas.Save();
        Canvas.Concat(local);
        alphaStack[depth + 1] = alphaStack[depth] * alpha;
        depth++;
    }

    public void Pop()
    {
        Canvas.Restore();
        depth--;
    }

    /// <summary>Draws what follows into a layer that is composited through a colour filter (greying, lighting).</summary>
    public void PushLayer(SKColorFilter filter, SKRect bounds)
    {
        layerPaint.ColorFilter = filter;
        // A bounded layer costs only its own pixels; an unbounded one costs the whole window.
        Canvas.SaveLayer(bounds, layerPaint);
    }

    public void PopLayer() => Canvas.Restore();

    /// <summary>Clips to a box given by its bottom-left corner and size (y up).</summary>
    public void ClipRect(float left, float bottom, float width, float height) =>
        Canvas.ClipRect(new SKRect(left, bottom, left + width, bottom + height));

    /// <summary>A named picture rasterised for about this many pixels per unit. Where pictures are made ahead, a frame
    /// drawn straight to the window may show another size of it while this one is made on a worker, and is then
    /// unsettled, so the exact size follows a frame or two later; what goes into a node's picture is always exact,
    /// since the picture keeps it.</summary>
    public SKImage? Picture(string name, float pixelsPerUnit)
    {
        if (!MakesPicturesAhead || InPicture) return Images.Get(name, pixelsPerUnit);
        var image = Images.GetOrStandIn(name, pixelsPerUnit, out bool exact);
        if (!exact) Unsettled = true;
        return image;
    }

    /// <summary>The pixels per unit that <see cref="DrawSprite"/> makes a picture at: one shown wider than it is made is
    /// made at the width it is shown.</summary>
    public static float SpritePixels(Images images, string name, float width, float pixelsPerUnit) =>
        pixelsPerUnit * Math.Max(width / Math.Max(images.SizeOf(name).Width, 1), 1f);

    /// <summary>Draws a named picture centred on the origin at the given size, tinted by multiplication.</summary>
    public void DrawSprite(string name, float width, float height, SKColor tint, float alpha = 1f)
    {
        var image = Picture(name, SpritePixels(Images, name, width, PixelsPerUnit));
        if (image is null) return;
        DrawImage(image, new SKRect(-width / 2, -height / 2, width / 2, height / 2), tint, alpha);
    }

    /// <summary>Draws an image into a box given in y-up units.</summary>
    public void DrawImage(SKImage image, SKRect boxYUp, SKColor tint, float alpha = 1f)
    {
        PreparePaint(tint, alpha);
        Canvas.Save();
        Canvas.Scale(1, -1);
        var dst = new SKRect(boxYUp.Left, -boxYUp.Bottom, boxYUp.Right, -boxYUp.Top);
        Canvas.DrawImage(image, dst, sampling, imagePaint);
        Canvas.Restore();
    }

    /// <summary>Draws an image made at <paramref name="pixelsPerUnit"/> into a box in y-up units: outside its middle
    /// (in the image's pixels) it keeps its size, and the middle rows and columns stretch to fill the box.</summary>
    void DrawStretched(SKImage image, SKRectI middle, SKRect boxYUp, float pixelsPerUnit, float alpha)
    {
        PreparePaint(SKColors.White, alpha);
        Canvas.Save();
        Canvas.Scale(1 / pixelsPerUnit, -1 / pixelsPerUnit);
        float s = pixelsPerUnit;
        var dst = new SKRect(boxYUp.Left * s, -boxYUp.Bottom * s, boxYUp.Right * s, -boxYUp.Top * s);
        Canvas.DrawImageNinePatch(image, middle, dst, SKFilterMode.Linear, imagePaint);
        Canvas.Restore();
    }

    /// <summary>Draws a part of an image (source in the image's pixels) into a box in y-up units.</summary>
    public void DrawImagePart(SKImage image, SKRect source, SKRect boxYUp, SKColor tint, float alpha = 1f)
    {
        PreparePaint(tint, alpha);
        Canvas.Save();
        Canvas.Scale(1, -1);
        var dst = new SKRect(boxYUp.Left, -boxYUp.Bottom, boxYUp.Right, -boxYUp.Top);
        Canvas.DrawImage(image, source, dst, sampling, imagePaint);
        Canvas.Restore();
    }

    void PreparePaint(SKColor tint, float alpha)
    {
        float a = Alpha * alpha * (tint.Alpha / 255f);
        imagePaint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp(a * 255f + 0.5f, 0, 255));
        imagePaint.ColorFilter = tint.Red == 255 && tint.Green == 255 && tint.Blue == 255 ? null : TintFilter(tint);
    }

    readonly Dictionary<uint, SKColorFilter> tintFilters = new();

    SKColorFilter TintFilter(SKColor tint)
    {
        uint key = (uint)tint & 0x00FFFFFFu;
        if (!tintFilters.TryGetValue(key, out var f))
        {
            f = SKColorFilter.CreateBlendMode(new SKColor(tint.Red, tint.Green, tint.Blue), SKBlendMode.Modulate);
            tintFilters[key] = f;
        }
        return f;
    }

    /// <summary>Flips the canvas to y down, with the origin where the node's origin is, until <see cref="EndYDown"/>.</summary>
    public SKCanvas BeginYDown()
    {
        Canvas.Save();
        Canvas.Scale(1, -1);
        return Canvas;
    }

    public void EndYDown() => Canvas.Restore();

    readonly SKPaint shadowPaint = new() { IsAntialias = true };
    readonly ShadowPictures shadowPictures = new();
    readonly Dictionary<int, SKMaskFilter> blurs = new();

    /// <summary>Draws the soft shadow of a rounded box (in units, y up) at the running opacity: from a picture of the
    /// blur, or, for a box too large for one, blurred as it is drawn.</summary>
    public void DrawShadow(SKRect box, float corner, float sigma, SKColor colour)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        // A box squashed along one axis (a card turning over) needs the picture as fine as its longer axis shows.
        var m = Canvas.TotalMatrix;
        float stretch = MathF.Max(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        if (shadowPictures.Get(box, corner, sigma, colour, stretch) is { } picture)
        {
            if (picture.Middle is { } middle) DrawStretched(picture.Image, middle, picture.Area, picture.PixelsPerUnit, colour.Alpha / 255f);
            else DrawImage(picture.Image, picture.Area, SKColors.White, colour.Alpha / 255f);
            return;
        }
        int key = (int)MathF.Round(sigma * 16);
        if (!blurs.TryGetValue(key, out var blur)) blurs[key] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key / 16f);
        shadowPaint.MaskFilter = blur;
        shadowPaint.Color = Fade(colour);
        Canvas.DrawRoundRect(box, corner, corner, shadowPaint);
    }

    /// <summary>A colour with the running opacity applied.</summary>
    public SKColor Fade(SKColor c, float alpha = 1f) =>
        c.WithAlpha((byte)Math.Clamp(c.Alpha * Alpha * alpha + 0.5f, 0, 255));
}
