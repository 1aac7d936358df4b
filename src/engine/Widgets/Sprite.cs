using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>How much of a sprite is shown.</summary>
public enum FillMode { Full, Horizontal, Vertical, Radial }

/// <summary>A named picture, tinted, partly filled or stretched by nine slices.</summary>
public class Sprite : Node
{
    string image;
    SKColor tint = SKColors.White;
    FillMode fill;
    float fillAmount = 1;
    SKRect slices;

    /// <summary>A sprite at its picture's natural size unless a size is given.</summary>
    public Sprite(string image, float width = 0, float height = 0) : base(image)
    {
        this.image = image;
        Width = width;
        Height = height;
        SizeIsNatural = width <= 0 || height <= 0;
    }

    /// <summary>The box follows the picture's natural size until a size is set.</summary>
    bool SizeIsNatural { get; set; }

    float maxWidth, maxHeight;

    /// <summary>At its natural size, a picture wider than this is shown smaller, keeping its shape; 0 for no limit.</summary>
    public float MaxWidth { get => maxWidth; set => SetLimit(ref maxWidth, value); }

    /// <summary>At its natural size, a picture higher than this is shown smaller, keeping its shape; 0 for no limit.</summary>
    public float MaxHeight { get => maxHeight; set => SetLimit(ref maxHeight, value); }

    void SetLimit(ref float limit, float value)
    {
        if (limit == value) return;
        limit = value;
        if (SizeIsNatural) sizeResolved = false;
        Invalidate();
    }

    public string Image
    {
        get => image;
        set
        {
            if (image == value) return;
            image = value;
            if (SizeIsNatural) sizeResolved = false;
            Invalidate();
        }
    }

    public SKColor Tint { get => tint; set => Set(ref tint, value); }
    public FillMode Fill { get => fill; set => Set(ref fill, value); }

    /// <summary>The shown fraction, 0 to 1: from the left, from the bottom, or clockwise from the top.</summary>
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, Math.Clamp(value, 0f, 1f)); }

    /// <summary>Insets in units that keep their size when the sprite is stretched (left, top, right, bottom).</summary>
    public SKRect Slices { get => slices; set => Set(ref slices, value); }

    bool sizeResolved;

    /// <summary>Sets the size in units; the picture is stretched to it.</summary>
    public Sprite Sized(float width, float height)
    {
        SizeIsNatural = false;
        Width = width;
        Height = height;
        return this;
    }

    protected override void OnAttached() => sizeResolved = false;

    /// <summary>Takes the picture's natural size, within the limits, while no size was set.</summary>
    void ResolveSize(Images images)
    {
        if (!SizeIsNatural || sizeResolved) return;
        var size = images.SizeOf(image);
        if (size.Width > 0)
        {
            float fit = maxWidth > 0 && size.Width > maxWidth ? maxWidth / size.Width : 1;
            if (maxHeight > 0 && size.Height * fit > maxHeight) fit = maxHeight / size.Height;
            Width = size.Width * fit;
            Height = size.Height * fit;
        }
        sizeResolved = true;
    }

    bool Shows => fillAmount > 0 && Width > 0 && Height > 0;

    /// <summary>The pixels per unit the picture is made at: a picture stretched wider than it is made is made at the
    /// width it is shown; a nine-sliced one keeps its corners, so it is made at the pixels it is drawn at.</summary>
    float PicturePixels(SKSize natural, float pixelsPerUnit) => slices != SKRect.Empty
        ? pixelsPerUnit
        : pixelsPerUnit * MathF.Max(1f, MathF.Max(Width / MathF.Max(natural.Width, 1), Height / MathF.Max(natural.Height, 1)));

    protected override void ListPictures(Images images, float pixelsPerUnit, List<(string Name, float PixelsPerUnit)> into)
    {
        ResolveSize(images);
        if (Shows) into.Add((image, PicturePixels(images.SizeOf(image), pixelsPerUnit)));
    }

    protected override void DrawSelf(Painter p)
    {
        ResolveSize(p.Images);
        if (!Shows) return;
        var natural = p.Images.SizeOf(image);
        var img = p.Picture(image, PicturePixels(natural, p.PixelsPerUnit));
        if (img is null) return;
        var box = new SKRect(-Width / 2, -Height / 2, Width / 2, Height / 2);

        bool clipped = fill != FillMode.Full && fillAmount < 1;
        if (clipped)
        {
            p.Canvas.Save();
            switch (fill)
            {
                case FillMode.Horizontal:
                    p.Canvas.ClipRect(new SKRect(box.Left, box.Top, box.Left + Width * fillAmount, box.Bottom));
                    break;
                case FillMode.Vertical:
                    p.Canvas.ClipRect(new SKRect(box.Left, box.Top, box.Right, box.Top + Height * fillAmount));
                    break;
                case FillMode.Radial:
                    float r = MathF.Max(Width, Height);
                    using (var builder = new SKPathBuilder())
                    {
                        builder.MoveTo(0, 0);
                        // Clockwise from the top on a y-up canvas is a negative sweep.
                        builder.ArcTo(new SKRect(-r, -r, r, r), 90, -360 * fillAmount, false);
                        builder.Close();
                        using var path = builder.Detach();
                        p.Canvas.ClipPath(path, antialias: true);
                    }
                    break;
            }
        }
        if (slices == SKRect.Empty) p.DrawImage(img, box, tint);
        else DrawNineSlice(p, img, natural, box);
        if (clipped) p.Canvas.Restore();
    }

    void DrawNineSlice(Painter p, SKImage img, SKSize natural, SKRect box)
    {
        float sx = img.Width / natural.Width, sy = img.Height / natural.Height;
        Span<float> srcX = [0, slices.Left * sx, img.Width - slices.Right * sx, img.Width];
        Span<float> srcY = [0, slices.Top * sy, img.Height - slices.Bottom * sy, img.Height];
        Span<float> dstX = [box.Left, box.Left + slices.Left, box.Right - slices.Right, box.Right];
        // Rows run from the top of the picture, which is the largest y on this canvas.
        Span<float> dstY = [box.Bottom, box.Bottom - slices.Top, box.Top + slices.Bottom, box.Top];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var src = new SKRect(srcX[col], srcY[row], srcX[col + 1], srcY[row + 1]);
                var dst = new SKRect(dstX[col], dstY[row + 1], dstX[col + 1], dstY[row]);
                if (src.Width <= 0 || src.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) continue;
                p.DrawImagePart(img, src, dst, tint);
            }
    }
}
