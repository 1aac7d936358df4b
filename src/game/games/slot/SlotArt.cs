/*
 * Registers the slot's titles, a ray burst and a spark with the image store under fixed names.
 * Register is the way in: it hands each row of Titles to Title, then adds Rays and Spark with
 * their own picture sizes. Title measures its text at once, because Add needs the picture's size,
 * while the drawing sits in a callback. Outline, margin and shadow all scale with the lettering
 * size of the row.
 */
using ChieuBai.Engine.Assets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot screen's lettered titles, rays and sparks, drawn by code from the game's own type.</summary>
/// <remarks>Titles are heavy lettering: a gradient fill, a dark outline, a lacquer rim and a shadow under it.</remarks>
static class SlotArt
{
    static readonly SKColor Ink = new(0x2A, 0x0A, 0x08);

    /// <summary>
    /// Top, Mid and Bottom are the gradient stops of the letter face, and Rim is the band around
    /// the dark outline. JACKPOT is listed at 132 and at 40, each with strokes worked out for its
    /// own size. Register looks for txt_win, so that name has to stay in the table.
    /// </summary>
    static readonly (string Name, string Text, float Size, SKColor Top, SKColor Mid, SKColor Bottom, SKColor Rim)[] Titles =
    [
        ("txt_win", "THẮNG", 96, new(0xFF, 0xF4, 0xC0), new(0xFF, 0xD5, 0x4A), new(0xC9, 0x8A, 0x1B), new(0x8A, 0x1A, 0x12)),
        ("txt_bigwin", "THẮNG LỚN", 92, new(0xFF, 0xF0, 0xB0), new(0xFF, 0xA7, 0x26), new(0xE6, 0x51, 0x00), new(0x6A, 0x10, 0x0C)),
        ("txt_megawin", "THẮNG ĐẬM", 96, new(0xFF, 0xE6, 0xD8), new(0xFF, 0x6B, 0x3A), new(0xB0, 0x12, 0x1A), new(0x3A, 0x06, 0x08)),
        ("txt_superwin", "SIÊU THẮNG", 100, new(0xFF, 0xFF, 0xE8), new(0xFF, 0xE0, 0x8A), new(0x12, 0xA0, 0x72), new(0x08, 0x3D, 0x31)),
        ("txt_jackpot", "JACKPOT", 132, new(0xFF, 0xFF, 0xE0), new(0xFF, 0xD5, 0x4A), new(0xE6, 0x51, 0x00), new(0x5A, 0x0F, 0x14)),
        ("txt_jackpot_small", "JACKPOT", 40, new(0xFF, 0xFF, 0xE0), new(0xFF, 0xD5, 0x4A), new(0xE6, 0x51, 0x00), new(0x5A, 0x0F, 0x14)),
        ("txt_freespin", "FREE SPIN", 100, new(0xE8, 0xFF, 0xF4), new(0x6F, 0xE0, 0x9A), new(0x12, 0x7A, 0x5A), new(0x08, 0x3D, 0x31)),
        ("txt_bonus", "BONUS", 72, new(0xFF, 0xF4, 0xC0), new(0xFF, 0xD5, 0x4A), new(0xC9, 0x8A, 0x1B), new(0x8A, 0x1A, 0x12)),
    ];

    public static void Register(Images images)
    {
        // One name stands for the whole set, since all of it is added together; a second call with
        // the same store adds nothing.
        if (images.Contains("txt_win")) return;
        foreach (var t in Titles) Title(images, t.Name, t.Text, t.Size, t.Top, t.Mid, t.Bottom, t.Rim);
        images.Add("slot_rays", 760, 760, Rays);
        images.Add("slot_spark", 40, 40, Spark);
    }

    static void Title(Images images, string name, string text, float size, SKColor top, SKColor mid, SKColor bottom, SKColor rim)
    {
        SKRect bounds;
        using (var font = new SKFont(Fonts.Face(FontWeight.Bold), size))
        using (var probe = font.GetTextPath(text, new SKPoint(0, 0)))
            bounds = probe.TightBounds;
        // At size 100 the outline is 7 and the margin 21.4. The rim's stroke reaches 14 beyond the
        // letters and the shadow's 14.7, so both fit, and the height gets 6 more for the shadow's
        // drop.
        float outline = size * 0.07f, margin = outline * 2.2f + size * 0.06f;
        float w = bounds.Width + margin * 2, h = bounds.Height + margin * 2 + size * 0.06f;
        images.Add(name, MathF.Ceiling(w), MathF.Ceiling(h), canvas =>
        {
            // The picture is recorded later, on first use, so it opens its own font.
            using var font = new SKFont(Fonts.Face(FontWeight.Bold), size);
            // Text laid out at the origin has its ink start at bounds.Left and bounds.Top, not at
            // zero; taking these off puts the ink exactly one margin from the left and top edges.
            using var path = font.GetTextPath(text, new SKPoint(margin - bounds.Left, margin - bounds.Top));
            var b = path.TightBounds;
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            // Shadow, lacquer rim, dark outline, then the gradient face.
            canvas.Save();
            canvas.Translate(0, size * 0.06f);
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = outline * 4.2f;
            paint.Color = new SKColor(0, 0, 0, 110);
            canvas.DrawPath(path, paint);
            canvas.Restore();
            // The style is still StrokeAndFill and half of a stroke falls outside the letters, so
            // the wider one goes first: at size 100 the rim stays visible from 7 to 14 beyond the
            // edge, and Ink from 0 to 7.
            paint.StrokeWidth = outline * 4f;
            paint.Color = rim;
            canvas.DrawPath(path, paint);
            paint.StrokeWidth = outline * 2f;
            paint.Color = Ink;
            canvas.DrawPath(path, paint);
            paint.Style = SKPaintStyle.Fill;
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [top, mid, bottom], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            canvas.DrawPath(path, paint);
            // A shader takes the place of the paint's colour, so it must be off before the white
            // stroke.
            paint.Shader = null;
            // A thin light along the upper half, as if lit from above.
            canvas.Save();
            canvas.ClipRect(new SKRect(0, 0, w, b.Top + b.Height * 0.42f));
            paint.Style = SKPaintStyle.Stroke;
            // Sizes below about 83 get the floor: 40 would give 0.72 and is drawn at 1.5, while
            // 100 gives 1.8.
            paint.StrokeWidth = MathF.Max(1.5f, size * 0.018f);
            paint.Color = new SKColor(255, 255, 255, 150);
            canvas.DrawPath(path, paint);
            canvas.Restore();
        });
    }

    static void Rays(SKCanvas canvas)
    {
        // Half of the 760 passed in Register, so the rays end at the picture's edges; the two must
        // change together.
        const float c = 380, r = 380;
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), r,
            [new SKColor(0xFF, 0xF0, 0xA0, 200), new SKColor(0xFF, 0xD5, 0x4A, 110), new SKColor(0xFF, 0xA7, 0x26, 0)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 18; i++)
        {
            // Eighteen steps of 20 degrees close the circle. Each wedge is 9 degrees wide with a
            // gap of 11, so i = 1 covers 20 to 29 degrees.
            float a0 = i * 20f * MathF.PI / 180f, a1 = (i * 20f + 9f) * MathF.PI / 180f;
            builder.MoveTo(c, c);
            builder.LineTo(c + r * MathF.Cos(a0), c + r * MathF.Sin(a0));
            builder.LineTo(c + r * MathF.Cos(a1), c + r * MathF.Sin(a1));
            builder.Close();
        }
        using var rays = builder.Detach();
        canvas.DrawPath(rays, paint);
        using var glow = SKShader.CreateRadialGradient(new SKPoint(c, c), r * 0.5f,
            [new SKColor(0xFF, 0xFF, 0xE0, 170), new SKColor(0xFF, 0xE0, 0x8A, 0)], SKShaderTileMode.Clamp);
        paint.Shader = glow;
        canvas.DrawCircle(c, c, r * 0.5f, paint);
    }

    static void Spark(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF4, 0xC0) };
        using var builder = new SKPathBuilder();
        // Each side bends towards a control point 3 units off the centre on both axes, which pulls
        // it inward and leaves four sharp tips on the edges of the 40 by 40 picture.
        builder.MoveTo(20, 0);
        builder.QuadTo(23, 17, 40, 20);
        builder.QuadTo(23, 23, 20, 40);
        builder.QuadTo(17, 23, 0, 20);
        builder.QuadTo(17, 17, 20, 0);
        builder.Close();
        using var star = builder.Detach();
        canvas.DrawPath(star, paint);
        paint.Color = new SKColor(0xFF, 0xFF, 0xFF);
        canvas.DrawCircle(20, 20, 4, paint);
    }
}
