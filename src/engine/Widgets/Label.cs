/*
 * Turns text into positioned glyph blobs and draws them with an optional shadow, outline and
 * gradient. The layout is made on demand: a changed property drops it, and the next measuring, hit
 * test or drawing rebuilds it through EnsureLayout, which also sets the node's Width and Height.
 * Drawing takes place in y-down units, with the block centred vertically on the node. Text with an
 * outline or a shadow is first offered to a TextRaster kept with the layout, and is painted
 * directly when that declines.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>Where a label's text stands against its position.</summary>
public enum Align { Left, Center, Right }

/// <summary>A line or block of text in a style; markup is read only when asked for, so names typed by the
/// player are always drawn as they are.</summary>
public class Label : Node
{
    string text;
    TextStyle style;
    bool markup;
    Align align = Align.Center;
    float maxWidth, wrapWidth;
    float lineSpacing = 1.2f;

    readonly SKPaint fill = new() { IsAntialias = true };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    Layout? layout;
    Action<SKCanvas>? paintOpaque;

    /// <summary>
    /// One stretch of a line in a single font and colour. X is its left edge and Baseline its
    /// height in y-down units; a null Color means the style's own fill.
    /// </summary>
    sealed record Piece(SKTextBlob Blob, float X, float Baseline, SKColor? Color);

    /// <summary>
    /// The result of one Build at one font size. Its blobs, shader and raster belong to the label
    /// and go when DisposeLayout runs, so nothing should hold on to them past a Relayout.
    /// </summary>
    sealed class Layout
    {
        public readonly List<Piece> Pieces = new();
        public float Width, Height, Size, Top;
        public SKShader? Shader;

        /// <summary>The outlined or shadowed text as a picture, for as long as this layout lasts.</summary>
        public TextRaster? Raster;
    }

    public Label(string text, TextStyle style, bool markup = false) : base("Label")
    {
        this.text = text;
        this.style = style;
        this.markup = markup;
    }

    public string Text
    {
        get => text;
        set { if (text != value) { text = value ?? ""; Relayout(); } }
    }

    public TextStyle Style
    {
        get => style;
        set { if (style != value) { style = value; Relayout(); } }
    }

    /// <summary>Whether [rrggbb], [-] and [b] tags are read.</summary>
    public bool Markup
    {
        get => markup;
        set { if (markup != value) { markup = value; Relayout(); } }
    }

    public Align Align
    {
        // Alignment is built into each piece's X, so a change needs a new layout and not just a
        // new drawing.
        get => align;
        set { if (align != value) { align = value; Relayout(); } }
    }

    /// <summary>A single line wider than this shrinks down to the style's smallest size, then ends in "…".</summary>
    public float MaxWidth
    {
        // Zero or less sets no limit, and the limit is ignored while WrapWidth is above zero.
        get => maxWidth;
        set { if (maxWidth != value) { maxWidth = value; Relayout(); } }
    }

    /// <summary>When set, the text breaks into lines no wider than this.</summary>
    public float WrapWidth
    {
        get => wrapWidth;
        set { if (wrapWidth != value) { wrapWidth = value; Relayout(); } }
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set { if (lineSpacing != value) { lineSpacing = value; Relayout(); } }
    }

    /// <summary>The width of the laid-out text in units.</summary>
    public float TextWidth => EnsureLayout().Width;

    /// <summary>Whether the text is being shown from a picture of its own.</summary>
    internal bool ShownFromPicture => layout?.Raster?.HasPicture == true;

    /// <summary>The size the text is drawn at after shrinking.</summary>
    public float DrawnSize => EnsureLayout().Size;

    /// <summary>
    /// Only drops the layout. Width and Height keep their former values until something calls
    /// EnsureLayout again, so read TextWidth when the new size is needed at once.
    /// </summary>
    void Relayout()
    {
        DisposeLayout();
        Invalidate();
    }

    void DisposeLayout()
    {
        if (layout is null) return;
        foreach (var p in layout.Pieces) p.Blob.Dispose();
        layout.Shader?.Dispose();
        layout.Raster?.Dispose();
        layout = null;
    }

    /// <summary>
    /// Builds at the style's size first, then up to twice more to fit MaxWidth: once at a smaller
    /// size and once with the text cut.
    /// </summary>
    Layout EnsureLayout()
    {
        if (layout != null) return layout;
        var runs = markup ? Widgets.Markup.Parse(text) : [new TextRun(text, null, false)];
        float size = style.Size;
        var result = Build(runs, size);
        if (maxWidth > 0 && wrapWidth <= 0 && result.Width > maxWidth)
        {
            // Scales by the overshoot: size 24, 200 wide, with a limit of 150 gives 18. If MinSize
            // is 20 the size stops there, the text is still about 167 wide, and the step below
            // cuts it.
            float fitted = Math.Max(style.MinSize, size * maxWidth / result.Width);
            DisposePieces(result);
            result = Build(runs, fitted);
            if (result.Width > maxWidth)
            {
                DisposePieces(result);
                result = Build(Ellipsize(runs, fitted), fitted);
            }
        }
        layout = result;
        Width = result.Width;
        Height = result.Height;
        return result;
    }

    static void DisposePieces(Layout l)
    {
        foreach (var p in l.Pieces) p.Blob.Dispose();
    }

    /// <summary>
    /// Drops characters from the end until the rest and "…" fit MaxWidth, then shares the number
    /// kept among the runs. If nothing fits, "…" alone remains.
    /// </summary>
    List<TextRun> Ellipsize(List<TextRun> runs, float size)
    {
        var all = string.Concat(runs.Select(r => r.Text));
        var font = Fonts.Get(style.Weight, size);
        int n = all.Length;
        while (n > 0 && font.MeasureText(all.AsSpan(0, n)) + font.MeasureText("…") > maxWidth) n--;
        // Cut whole runs, keeping each run's colour for what remains of it.
        var cut = new List<TextRun>();
        // Counts the characters still to hand out: runs "Hello" and "World" with 7 kept become
        // "Hello" and "Wo".
        int left = n;
        foreach (var r in runs)
        {
            if (left <= 0) break;
            var part = r.Text.Length <= left ? r.Text : r.Text[..left];
            left -= part.Length;
            cut.Add(r with { Text = part });
        }
        // The ellipsis takes the colour and weight of the last run kept, so it looks like part of
        // the text it ends.
        cut.Add(new TextRun("…", cut.Count > 0 ? cut[^1].Color : null, cut.Count > 0 && cut[^1].Bold));
        return cut;
    }

    /// <summary>
    /// Works in two passes: the runs are first split into measured lines, since alignment needs a
    /// line's full width, and then each part gets its blob and position.
    /// </summary>
    Layout Build(List<TextRun> runs, float size)
    {
        var l = new Layout { Size = size };
        var regular = Fonts.Get(style.Weight, size);
        var bold = Fonts.Get(FontWeight.Bold, size);
        var metrics = regular.Metrics;
        float lineHeight = size * lineSpacing;

        // Split runs into lines: at newlines, and at spaces when wrapping.
        var lines = new List<List<(TextRun run, float width)>> { new() };
        float lineWidth = 0;
        foreach (var run in runs)
        {
            var font = run.Bold ? bold : regular;
            var parts = run.Text.Split('\n');
            for (int pi = 0; pi < parts.Length; pi++)
            {
                if (pi > 0)
                {
                    // A newline opens a line even if nothing follows, so blank lines keep their
                    // height.
                    lines.Add(new());
                    lineWidth = 0;
                }
                if (wrapWidth <= 0)
                {
                    if (parts[pi].Length > 0)
                    {
                        float w = font.MeasureText(parts[pi]);
                        lines[^1].Add((run with { Text = parts[pi] }, w));
                        lineWidth += w;
                    }
                    continue;
                }
                foreach (var word in SplitKeepingSpaces(parts[pi]))
                {
                    float w = font.MeasureText(word);
                    // Only a word that follows something else moves down: at a wrap width of 100,
                    // a word of 60, a space of 6 and a word of 50 make 116, so the last one starts
                    // a new line. A single word wider than the limit stays whole on its own line.
                    if (lineWidth + w > wrapWidth && lineWidth > 0 && !string.IsNullOrWhiteSpace(word))
                    {
                        lines.Add(new());
                        lineWidth = 0;
                    }
                    // Spaces at the start of a line are dropped, so a wrapped line begins with its
                    // word.
                    if (lineWidth == 0 && string.IsNullOrWhiteSpace(word)) continue;
                    lines[^1].Add((run with { Text = word }, w));
                    lineWidth += w;
                }
            }
        }

        float maxLine = 0;
        foreach (var line in lines) maxLine = Math.Max(maxLine, line.Sum(p => p.width));
        l.Width = maxLine;
        // Skia gives the ascent as a negative number, hence the minus. There is at least one line,
        // so empty text still has the height of one.
        float textHeight = -metrics.Ascent + metrics.Descent;
        l.Height = lineHeight * (lines.Count - 1) + textHeight;
        // Baselines in y-down units relative to the node's centre.
        float firstBaseline = -l.Height / 2 - metrics.Ascent;
        // With an ascent of -19 and a descent of 5, a single line is 24 high: its top is at -12
        // and its baseline at 7.
        l.Top = -l.Height / 2;
        for (int li = 0; li < lines.Count; li++)
        {
            float w = lines[li].Sum(p => p.width);
            float x = align switch
            {
                Align.Left => 0,
                Align.Right => -w,
                _ => -w / 2,
            };
            float baseline = firstBaseline + li * lineHeight;
            foreach (var (run, width) in lines[li])
            {
                var font = run.Bold ? bold : regular;
                var blob = SKTextBlob.Create(run.Text, font);
                // Create may return null when there is nothing to draw; x still advances, so later
                // parts keep their places.
                if (blob != null) l.Pieces.Add(new Piece(blob, x, baseline, run.Color));
                x += width;
            }
        }
        // The gradient spans the whole block, not each line. Without a shader, Paint uses the top
        // colour alone.
        if (style.Fill.Top != style.Fill.Bottom)
            l.Shader = SKShader.CreateLinearGradient(new SKPoint(0, l.Top), new SKPoint(0, l.Top + l.Height),
                [style.Fill.Top, style.Fill.Bottom], SKShaderTileMode.Clamp);
        return l;
    }

    /// <summary>
    /// Yields words and single spaces in order, so joining them gives the input back: "a  bc"
    /// becomes "a", " ", " ", "bc". Other white space stays inside the words.
    /// </summary>
    static IEnumerable<string> SplitKeepingSpaces(string s)
    {
        int start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != ' ') continue;
            if (i > start) yield return s[start..i];
            yield return " ";
            start = i + 1;
        }
        if (start < s.Length) yield return s[start..];
    }

    /// <summary>Left-aligned labels grow to the right of their position; the box still reports the text's size.</summary>
    public override bool Contains(SKPoint local)
    {
        var l = EnsureLayout();
        float left = align switch { Align.Left => 0, Align.Right => -l.Width, _ => -l.Width / 2 };
        return local.X >= left && local.X <= left + l.Width && Math.Abs(local.Y) <= l.Height / 2;
    }

    protected override void DrawSelf(Painter p)
    {
        var l = EnsureLayout();
        if (l.Pieces.Count == 0) return;
        var c = p.BeginYDown();
        if (style.OutlineWidth > 0 || style.Shadow.Alpha > 0)
        {
            var bounds = Reach(l);
            // Text wholly outside the clip leaves before a raster is made for it. Each way out
            // from here must call EndYDown to match BeginYDown.
            if (c.QuickReject(bounds))
            {
                p.EndYDown();
                return;
            }
            // The delegate is made once and reads the layout field when it runs, so it also serves
            // later layouts. It paints at full opacity, which keeps the current fade out of the
            // picture.
            paintOpaque ??= canvas => Paint(canvas, layout!, 1f);
            if ((l.Raster ??= new TextRaster()).TryDraw(p, c, bounds, paintOpaque))
            {
                p.EndYDown();
                return;
            }
        }
        Paint(c, l, p.Alpha);
        p.EndYDown();
    }

    /// <summary>Where the text with its outline and shadow can reach, in y-down units.</summary>
    SKRect Reach(Layout l)
    {
        var r = SKRect.Empty;
        foreach (var piece in l.Pieces)
        {
            var b = piece.Blob.Bounds;
            b.Offset(piece.X, piece.Baseline);
            // The first box replaces the empty one, because a union with it would stretch the
            // bounds to the origin.
            r = r.IsEmpty ? b : SKRect.Union(r, b);
        }
        r.Inflate(style.OutlineWidth + 1, style.OutlineWidth + 1);
        if (style.Shadow.Alpha > 0)
        {
            var shadow = r;
            // Must match the shadow offset used in Paint, or the shadow could fall outside the
            // reported bounds.
            shadow.Offset(style.ShadowOffset * 0.5f, style.ShadowOffset);
            r = SKRect.Union(r, shadow);
        }
        return r;
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest step: alpha 255 at half opacity gives 128.
    /// </summary>
    static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(c.Alpha * alpha + 0.5f, 0, 255));

    /// <summary>Draws the shadow, the outline and the fill of the text in y-down units at the given opacity.</summary>
    void Paint(SKCanvas c, Layout l, float alpha)
    {
        if (style.Shadow.Alpha > 0)
        {
            fill.Shader = null;
            fill.Color = Fade(style.Shadow, alpha);
            float o = style.ShadowOffset;
            foreach (var piece in l.Pieces) c.DrawText(piece.Blob, piece.X + o * 0.5f, piece.Baseline + o, fill);
            if (style.OutlineWidth > 0)
            {
                // The stroke is centred on the glyph's edge, so twice the outline width leaves one
                // width showing outside. The shadow is stroked too, to match the outlined shape.
                stroke.StrokeWidth = style.OutlineWidth * 2;
                stroke.Color = Fade(style.Shadow, alpha);
                foreach (var piece in l.Pieces) c.DrawText(piece.Blob, piece.X + o * 0.5f, piece.Baseline + o, stroke);
            }
        }
        if (style.OutlineWidth > 0)
        {
            stroke.StrokeWidth = style.OutlineWidth * 2;
            stroke.Color = Fade(style.Outline, alpha);
            foreach (var piece in l.Pieces) c.DrawText(piece.Blob, piece.X, piece.Baseline, stroke);
        }
        foreach (var piece in l.Pieces)
        {
            // A run's own colour wins over the style's gradient, which wins over the plain fill.
            if (piece.Color is { } color)
            {
                fill.Shader = null;
                fill.Color = Fade(color, alpha);
            }
            else if (l.Shader != null)
            {
                fill.Shader = l.Shader;
                fill.Color = Fade(SKColors.White, alpha);
            }
            else
            {
                fill.Shader = null;
                fill.Color = Fade(style.Fill.Top, alpha);
            }
            c.DrawText(piece.Blob, piece.X, piece.Baseline, fill);
        }
        // The shader belongs to the layout, so the longer-lived paint lets go of it here.
        fill.Shader = null;
    }

    protected override void OnDestroyed()
    {
        DisposeLayout();
        fill.Dispose();
        stroke.Dispose();
    }
}
