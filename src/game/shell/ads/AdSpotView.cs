using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Shell.Ads;

/// <summary>A full-window spot for our lucky wheel: a spinning wheel under turning rays, a countdown and a close
/// button. It runs on its own frames, since game time stands still while it shows.</summary>
public sealed class AdSpotView : Node
{
    readonly float seconds;
    readonly bool rewarded;
    float left;
    bool earned, closing;

    public AdSpotView(bool rewarded, float seconds, IRandom random) : base("AdSpot")
    {
        this.rewarded = rewarded;
        this.seconds = seconds;
        left = seconds;
        Width = Height = 6000;
        BlocksInput = true;
        Backdrop = new Box(new BoxStyle
        {
            Fill = new Gradient(new SKColor(0x6A, 0x12, 0x18), new SKColor(0x1A, 0x04, 0x08)),
            Corner = 0,
            Highlight = 0,
        }, 6000, 6000, "Backdrop")
        { BlocksInput = true };
        Rays = new RayNode { Y = 10 };
        Wheel = new WheelNode { Y = 10, Scale = 0.92f };
        Pointer = new PointerNode { Y = 10 + (WheelNode.Radius + 6) * 0.92f };
        Headline = new Label("VÒNG QUAY MAY MẮN", Styles.Banner) { Y = 300, MaxWidth = 1100 };
        Tagline = new Label("Quay mỗi ngày – vàng, vé và mảnh ghép đang chờ bạn!", Styles.BodyBold.With(28)) { Y = -245, MaxWidth = 1100 };
        Where = new Label("Có ngay trong sảnh Chiếu Bài", Styles.Gold) { Y = -290 };
        Tag = new Label("Quảng cáo", Styles.Small) { Align = Align.Left };
        Countdown = new CountdownRing();
        Done = new Label("Đã nhận thưởng! Bấm nút đóng để quay lại", Styles.Gold.With(26)) { Y = -330, Visible = false, MaxWidth = 1000 };
        Close = new Button(new CloseCross(), 72, 72, "Close");
        Close.Clicked += _ => OnClose();
        Add(Backdrop, Rays, Wheel, Pointer, Headline, Tagline, Where, Done, Tag, Countdown, Close);
        Wheel.RotateTo(-360 * 3 - 22.5f, seconds, Ease.OutCubic);
        Headline.Scale = 0.6f;
        Headline.ScaleTo(1f, 0.5f, Ease.OutBack);
        _ = random;
    }

    public Box Backdrop { get; }
    public RayNode Rays { get; }
    public WheelNode Wheel { get; }
    public PointerNode Pointer { get; }
    public Label Headline { get; }
    public Label Tagline { get; }
    public Label Where { get; }
    public Label Tag { get; }
    public CountdownRing Countdown { get; }
    public Label Done { get; }
    public Button Close { get; }

    /// <summary>Raised once, when a rewarded spot has run to its end.</summary>
    public event Action? RewardEarned;

    /// <summary>Raised once, when the player closes the spot.</summary>
    public event Action? Closed;

    public float SecondsLeft => left;

    void OnClose()
    {
        if (closing) return;
        closing = true;
        Closed?.Invoke();
    }

    protected override void OnTick(float dt)
    {
        // Keep the corner pieces in the corners of whatever shape the window has.
        if (SceneRoot is { } p)
        {
            float hw = p.Width / 2, hh = p.Height / 2;
            Close.Position = new SKPoint(hw - 56, hh - 56);
            Countdown.Position = new SKPoint(hw - 140, hh - 56);
            Tag.Position = new SKPoint(-hw + 28, hh - 40);
        }
        Rays.Rotation += 12 * dt;
        if (left > 0)
        {
            left = Math.Max(0, left - dt);
            Countdown.Set(left, seconds);
            if (left <= 0 && rewarded && !earned)
            {
                earned = true;
                Done.Visible = true;
                RewardEarned?.Invoke();
            }
        }
        Invalidate();
    }

    /// <summary>Gold rays turning slowly behind the wheel.</summary>
    public sealed class RayNode : Node
    {
        readonly SKPaint paint = new() { IsAntialias = true };
        SKShader? shader;

        protected override void DrawSelf(Painter p)
        {
            shader ??= SKShader.CreateRadialGradient(SKPoint.Empty, 700,
                [new SKColor(0xFF, 0xE0, 0x8A, 0x70), new SKColor(0xFF, 0xE0, 0x8A, 0)], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            paint.Color = p.Fade(SKColors.White);
            using var builder = new SKPathBuilder();
            for (int i = 0; i < 16; i++)
            {
                float a = i * 22.5f * MathF.PI / 180, w = 5f * MathF.PI / 180;
                builder.MoveTo(0, 0);
                builder.LineTo(MathF.Cos(a - w) * 900, MathF.Sin(a - w) * 900);
                builder.LineTo(MathF.Cos(a + w) * 900, MathF.Sin(a + w) * 900);
                builder.Close();
            }
            using var path = builder.Detach();
            p.Canvas.DrawPath(path, paint);
        }

        protected override void OnDestroyed()
        {
            shader?.Dispose();
            paint.Dispose();
        }
    }

    /// <summary>The lucky wheel, drawn as a folk print: bold outlines, flat bright segments, a gold rim with lights.</summary>
    public sealed class WheelNode : Node
    {
        public const float Radius = 200;
        static readonly SKColor Outline = new(0x3A, 0x0C, 0x06);
        static readonly SKColor[] Segments =
        [
            new(0xE5, 0x39, 0x35), new(0xFF, 0xD5, 0x4A), new(0x12, 0x7A, 0x5A), new(0xFF, 0xF6, 0xE3),
        ];
        readonly SKPaint paint = new() { IsAntialias = true };

        protected override void DrawSelf(Painter p)
        {
            var c = p.Canvas;
            paint.Style = SKPaintStyle.Fill;
            paint.Color = p.Fade(new SKColor(0, 0, 0, 90));
            c.DrawCircle(0, -14, Radius + 30, paint);
            paint.Color = p.Fade(new SKColor(0xC9, 0x8A, 0x1B));
            c.DrawCircle(0, 0, Radius + 28, paint);
            paint.Color = p.Fade(new SKColor(0xFF, 0xE0, 0x8A));
            c.DrawCircle(0, 2, Radius + 20, paint);
            var rect = new SKRect(-Radius, -Radius, Radius, Radius);
            for (int i = 0; i < 8; i++)
            {
                paint.Style = SKPaintStyle.Fill;
                paint.Color = p.Fade(Segments[i % 4]);
                c.DrawArc(rect, i * 45, 45, true, paint);
            }
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 5;
            paint.Color = p.Fade(Outline);
            for (int i = 0; i < 8; i++)
            {
                float a = i * 45 * MathF.PI / 180;
                c.DrawLine(0, 0, MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, paint);
            }
            c.DrawCircle(0, 0, Radius, paint);
            c.DrawCircle(0, 0, Radius + 28, paint);
            // A holed coin on every segment.
            for (int i = 0; i < 8; i++)
            {
                float a = (i * 45 + 22.5f) * MathF.PI / 180, r = Radius * 0.64f;
                float x = MathF.Cos(a) * r, y = MathF.Sin(a) * r;
                paint.Style = SKPaintStyle.Fill;
                paint.Color = p.Fade(i % 4 == 1 ? new SKColor(0xE5, 0x39, 0x35) : new SKColor(0xFF, 0xC8, 0x30));
                c.DrawCircle(x, y, 26, paint);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 4;
                paint.Color = p.Fade(Outline);
                c.DrawCircle(x, y, 26, paint);
                c.DrawRect(x - 7, y - 7, 14, 14, paint);
            }
            // Lights on the rim, blinking in turn.
            int lit = (int)(Environment.TickCount64 / 180 % 2);
            for (int i = 0; i < 16; i++)
            {
                float a = i * 22.5f * MathF.PI / 180;
                paint.Style = SKPaintStyle.Fill;
                paint.Color = p.Fade(i % 2 == lit ? SKColors.White : new SKColor(0xFF, 0x9A, 0x20));
                c.DrawCircle(MathF.Cos(a) * (Radius + 14), MathF.Sin(a) * (Radius + 14), 6, paint);
            }
            paint.Style = SKPaintStyle.Fill;
            paint.Color = p.Fade(new SKColor(0xC9, 0x8A, 0x1B));
            c.DrawCircle(0, 0, 40, paint);
            paint.Color = p.Fade(new SKColor(0xFF, 0xE0, 0x8A));
            c.DrawCircle(0, 4, 32, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 5;
            paint.Color = p.Fade(Outline);
            c.DrawCircle(0, 0, 40, paint);
        }

        protected override void OnDestroyed() => paint.Dispose();
    }

    /// <summary>The red pointer at the top of the wheel.</summary>
    public sealed class PointerNode : Node
    {
        readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        protected override void DrawSelf(Painter p)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, -34);
            builder.LineTo(-26, 18);
            builder.LineTo(26, 18);
            builder.Close();
            using var path = builder.Detach();
            paint.Style = SKPaintStyle.Fill;
            paint.Color = p.Fade(new SKColor(0xE5, 0x39, 0x35));
            p.Canvas.DrawPath(path, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 5;
            paint.Color = p.Fade(new SKColor(0x3A, 0x0C, 0x06));
            p.Canvas.DrawPath(path, paint);
        }

        protected override void OnDestroyed() => paint.Dispose();
    }

    /// <summary>The seconds left, in a ring that empties as they run out.</summary>
    public sealed class CountdownRing : Node
    {
        readonly SKPaint paint = new() { IsAntialias = true };
        readonly Label number = new("5", Styles.BodyBold.With(26));
        float fraction = 1;

        public CountdownRing() : base("Countdown") => AddChild(number);

        public string Text => number.Text;

        public void Set(float left, float total)
        {
            fraction = total > 0 ? left / total : 0;
            number.Text = ((int)Math.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Visible = left > 0;
        }

        protected override void DrawSelf(Painter p)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.Color = p.Fade(new SKColor(0, 0, 0, 150));
            p.Canvas.DrawCircle(0, 0, 28, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 5;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.Color = p.Fade(Palette.GoldLight);
            p.Canvas.DrawArc(new SKRect(-24, -24, 24, 24), 90, -360 * fraction, false, paint);
        }

        protected override void OnDestroyed() => paint.Dispose();
    }

    /// <summary>A dark round button with a light cross.</summary>
    sealed class CloseCross : Node
    {
        readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

        protected override void DrawSelf(Painter p)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.Color = p.Fade(new SKColor(0, 0, 0, 160));
            p.Canvas.DrawCircle(0, 0, 28, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 2;
            paint.Color = p.Fade(new SKColor(0xFF, 0xF6, 0xE3, 0xA0));
            p.Canvas.DrawCircle(0, 0, 28, paint);
            paint.StrokeWidth = 5;
            paint.Color = p.Fade(Palette.Eggshell);
            p.Canvas.DrawLine(-10, -10, 10, 10, paint);
            p.Canvas.DrawLine(-10, 10, 10, -10, paint);
        }

        protected override void OnDestroyed() => paint.Dispose();
    }
}
