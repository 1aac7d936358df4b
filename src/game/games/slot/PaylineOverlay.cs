/*
 * Builds the path of one pay line once, in the constructor, from the rows in LineConfig.All, and
 * strokes it three times on each draw. The path and the two paints belong to the node and are
 * released when it is destroyed.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>One pay line drawn over the reels: a glowing band through the centres of its five cells.</summary>
public sealed class PaylineOverlay : Node
{
    /// <summary>
    /// Ten colours for twenty lines: the index wraps, so index 10 takes the colour of index 0.
    /// </summary>
    static readonly SKColor[] Colours =
    [
        new(0xFF, 0xD5, 0x4A), new(0xFF, 0x6B, 0x5A), new(0x6F, 0xE0, 0x9A), new(0x5A, 0xC8, 0xFF), new(0xFF, 0x8A, 0xE0),
        new(0xFF, 0xA7, 0x26), new(0xB3, 0xF2, 0x5A), new(0x9A, 0x8C, 0xFF), new(0x4A, 0xE8, 0xD8), new(0xFF, 0xF0, 0x9A),
    ];

    readonly SKPath path;
    readonly SKPaint glow = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    /// <summary>
    /// Used for two strokes per draw, so its width and colour are set anew before each.
    /// </summary>
    readonly SKPaint line = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKColor colour;

    /// <param name="index">0 for line 1.</param>
    /// <param name="columnPitch">distance between reel centres, in the machine's units</param>
    public PaylineOverlay(int index, float columnPitch) : base("Line" + (index + 1))
    {
        colour = Colours[index % Colours.Length];
        var config = LineConfig.All[index];
        // Lines that share rows are told apart by a small offset of their own.
        float lift = (index % 5 - 2) * 6f;
        using var builder = new SKPathBuilder();
        for (byte c = 0; c < SlotMachineController.MAX_COLUMN; c++)
        {
            // Column 2 sits at x = 0, and row 0 lies one item height above the centre, row 2 one
            // below. The lift runs from -12 to 12; index 7 gives (2 - 2) * 6 = 0.
            float x = (c - 2) * columnPitch, y = (1 - config.GetCol(c)) * SlotItem.f_ItemHeight + lift;
            if (c == 0)
            {
                // The band starts 0.55 of a pitch left of the first centre, just past the midpoint
                // between reels; the last LineTo mirrors this on the right.
                builder.MoveTo(x - columnPitch * 0.55f, y);
                builder.LineTo(x, y);
            }
            else builder.LineTo(x, y);
        }
        builder.LineTo(2 * columnPitch + columnPitch * 0.55f, (1 - config.GetCol(4)) * SlotItem.f_ItemHeight + lift);
        // Detach hands the path over to this node, so disposing the builder leaves it usable.
        path = builder.Detach();
    }

    protected override void DrawSelf(Painter p)
    {
        // Widest first, as later strokes cover earlier ones: the 6-wide colour over the 10-wide
        // ink leaves a 2-unit rim on each side.
        glow.StrokeWidth = 20;
        glow.Color = p.Fade(colour.WithAlpha(90));
        p.Canvas.DrawPath(path, glow);
        line.StrokeWidth = 10;
        line.Color = p.Fade(SlotStyles.Ink.WithAlpha(200));
        p.Canvas.DrawPath(path, line);
        line.StrokeWidth = 6;
        line.Color = p.Fade(colour);
        p.Canvas.DrawPath(path, line);
    }

    protected override void OnDestroyed()
    {
        path.Dispose();
        glow.Dispose();
        line.Dispose();
    }
}
