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
        { BlocksInput = true, CoversWindow = true };
        Rays = new RayNode { Y = 10 };
        // The wheel stands still under its rim, hub and pointer while its sectors turn.
        Stand = new Node("Stand") { Y = 10, Scale = 0.76f };
        Wheel = new WheelNode();
        Pointer = new Sprite("wheel_pointer") { Y = 276 };
        Stand.Add(new Sprite("wheel_shadow") { Y = -16 }, Wheel, new Sprite("wheel_rim"), new Sprite("wheel_hub").Sized(130, 130),
            new Label("QUAY", Styles.Title.With(34)) { Y = 4 }, Pointer);
        Headline = new Label("VÒNG QUAY MAY MẮN", Styles.Banner) { Y = 300, MaxWidth = 1100 };
        Tagline = new Label("Quay mỗi ngày – vàng, vé và mảnh ghép đang chờ bạn!", Styles.BodyBold.With(28)) { Y = -245, MaxWidth = 1100 };
        Where = new Label("Có ngay trong sảnh Chiếu Bài", Styles.Gold) { Y = -290 };
        Tag = new Label("Quảng cáo", Styles.Small) { Align = Align.Left };
        Countdown = new CountdownRing();
        Done = new Label("Đã nhận thưởng! Bấm nút đóng để quay lại", Styles.Gold.With(26)) { Y = -330, Visible = false, MaxWidth = 1000 };
        Close = new Button(new CloseCross(), 72, 72, "Close");
        Close.Clicked += _ => OnClose();
        Add(Backdrop, Rays, Stand, Headline, Tagline, Where, Done, Tag, Countdown, Close);
        Wheel.RotateTo(-360 * 3 - 22.5f, seconds, Ease.OutCubic);
        Headline.Scale = 0.6f;
        Headline.ScaleTo(1f, 0.5f, Ease.OutBack);
        _ = random;
    }

    public Box Backdrop { get; }
    public RayNode Rays { get; }
    public Node Stand { get; }
    public WheelNode Wheel { get; }
    public Sprite Pointer { get; }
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

        /// <summary>Each ray is a path of its own: a single triangle is drawn at little cost however it is turned,
        /// where all sixteen in one path are masked anew on every frame of the turn.</summary>
        readonly SKPath[] rays = MakeRays();

        static SKPath[] MakeRays()
        {
            var rays = new SKPath[16];
            for (int i = 0; i < rays.Length; i++)
            {
                float a = i * 22.5f * MathF.PI / 180, w = 5f * MathF.PI / 180;
                using var builder = new SKPathBuilder();
                builder.MoveTo(0, 0);
                builder.LineTo(MathF.Cos(a - w) * 900, MathF.Sin(a - w) * 900);
                builder.LineTo(MathF.Cos(a + w) * 900, MathF.Sin(a + w) * 900);
                builder.Close();
                rays[i] = builder.Detach();
            }
            return rays;
        }

        protected override void DrawSelf(Painter p)
        {
            shader ??= SKShader.CreateRadialGradient(SKPoint.Empty, 700,
                [new SKColor(0xFF, 0xE0, 0x8A, 0x70), new SKColor(0xFF, 0xE0, 0x8A, 0)], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            paint.Color = p.Fade(SKColors.White);
            foreach (var ray in rays) p.Canvas.DrawPath(ray, paint);
        }

        protected override void OnDestroyed()
        {
            shader?.Dispose();
            paint.Dispose();
            foreach (var ray in rays) ray.Dispose();
        }
    }

    /// <summary>The lucky wheel as the game draws it: its ten sectors with their prizes, turning as one.</summary>
    public sealed class WheelNode : Node
    {
        /// <summary>The prize pictures clockwise from the top, as the wheel shows them before its first spin.</summary>
        static readonly string[] Prizes =
            ["item_gold", "item_ticket", "item_gold", "blue_0", "item_gold", "item_ticket", "item_gold", "orange_1", "item_gold", "green_2"];

        public WheelNode() : base("Wheel")
        {
            for (int i = 0; i < Prizes.Length; i++)
            {
                var sector = new Sprite(i % 2 == 0 ? "wheel_sector_a" : "wheel_sector_b") { Rotation = -360f / Prizes.Length * i };
                bool puzzle = !Prizes[i].StartsWith("item_", StringComparison.Ordinal);
                sector.AddChild(new Sprite(Prizes[i])
                {
                    Y = Games.LuckyWheel.SlotView.PictureY,
                    MaxWidth = Games.LuckyWheel.SlotView.PictureSide,
                    MaxHeight = Games.LuckyWheel.SlotView.PictureSide,
                    Scale = puzzle ? 0.8f : 1,
                });
                AddChild(sector);
            }
            // Nothing on it changes while it turns: it is drawn once and its picture turned.
            KeptArea = new SKRect(-280, -280, 280, 280);
        }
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
