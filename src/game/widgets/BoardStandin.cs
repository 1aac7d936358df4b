/*
 * Builds a modal board from a dimmer, a panel, a title, a body for content and a close button, all
 * placed around the centre with Y pointing up. The constructor sizes them from width and height,
 * and Add sends whatever a caller passes into Body, so content stays between the title and the
 * close button in child order. CloseMark paints the button's face by hand and owns the paint it
 * uses.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Widgets;

// Stand-in for the shared lacquer board, kept only until it lands.
/// <summary>A board that dims what is behind it and takes every click, with a title and a close button.</summary>
public class Board : Node
{
    public Board(string title, float width, float height) : base("Board")
    {
        Dim = new Box(new Engine.Drawing.BoxStyle { Fill = new SKColor(0, 0, 0, 150), Corner = 0, Highlight = 0 }, 4000, 4000, "Dim")
        {
            BlocksInput = true,
        };
        Panel = new Box(Look.BoardBox, width, height, "Panel") { BlocksInput = true };
        // On a 640 by 420 board the title sits at Y 166 and is at most 480 wide, reaching X 240;
        // the close button starts at X 254, so they cannot meet.
        Title = new Label(title, Look.Title) { Y = height / 2 - 44, MaxWidth = width - 160 };
        Close = new Button(new CloseMark(), 64, 64, "Close") { X = width / 2 - 34, Y = height / 2 - 34 };
        Body = new Node("Body");
        // Runs last because Add compares against these properties, which must already be set.
        Add(Dim, Panel, Title, Body, Close);
    }

    public Box Dim { get; }
    public Box Panel { get; }
    public Label Title { get; }
    public Node Body { get; }
    public Button Close { get; }

    public new void Add(params Node[] nodes)
    {
        foreach (var n in nodes)
        {
            // The board's own parts attach directly; without this test Body would be added to
            // itself.
            if (n == Dim || n == Panel || n == Title || n == Body || n == Close) base.AddChild(n);
            else Body.AddChild(n);
        }
    }

    /// <summary>A round gold button with a drawn cross.</summary>
    sealed class CloseMark : Node
    {
        /// <summary>
        /// Reused for every drawing, so DrawSelf sets the shader, style and colour again before
        /// each shape; released in OnDestroyed.
        /// </summary>
        readonly SKPaint paint = new() { IsAntialias = true };

        protected override void DrawSelf(Engine.Drawing.Painter p)
        {
            var c = p.Canvas;
            paint.Style = SKPaintStyle.Fill;
            paint.Shader = null;
            paint.Color = p.Fade(new SKColor(0, 0, 0, 90));
            c.DrawCircle(0, -3, 25, paint);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 24), new SKPoint(0, -24),
                [Look.GoldLight, Look.GoldDark], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            // With a shader set, only the paint's alpha matters, so faded white makes the gradient
            // follow the node's opacity.
            paint.Color = p.Fade(SKColors.White);
            c.DrawCircle(0, 0, 24, paint);
            // Cleared so the strokes below use their plain colours and the paint does not keep the
            // shader disposed at the end of this method.
            paint.Shader = null;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 2.5f;
            paint.Color = p.Fade(new SKColor(0x6A, 0x2A, 0x06));
            c.DrawCircle(0, 0, 24, paint);
            paint.StrokeWidth = 5.5f;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.Color = p.Fade(new SKColor(0x5A, 0x12, 0x0A));
            c.DrawLine(-9, -9, 9, 9, paint);
            c.DrawLine(-9, 9, 9, -9, paint);
        }

        protected override void OnDestroyed() => paint.Dispose();
    }
}
