using SkiaSharp;

namespace ChieuBai.Engine.Drawing;

/// <summary>A vertical two-colour gradient, light from above.</summary>
public readonly record struct Gradient(SKColor Top, SKColor Bottom)
{
    public static Gradient Solid(SKColor c) => new(c, c);

    public static implicit operator Gradient(SKColor c) => Solid(c);
}

/// <summary>How a drawn box looks: fill, corners, outline, top highlight and the shadow under it.</summary>
public sealed record BoxStyle
{
    public Gradient Fill { get; init; } = Gradient.Solid(SKColors.Gray);
    public float Corner { get; init; } = 12;
    public SKColor Stroke { get; init; } = SKColors.Transparent;
    public float StrokeWidth { get; init; }

    /// <summary>A second, inner outline, for gold-framed boards.</summary>
    public SKColor InnerStroke { get; init; } = SKColors.Transparent;
    public float InnerStrokeWidth { get; init; }

    /// <summary>The strength of the thin light line along the top edge, 0 for none.</summary>
    public float Highlight { get; init; } = 0.35f;

    /// <summary>The soft shadow's drop in units, 0 for none.</summary>
    public float Shadow { get; init; }
    public SKColor ShadowColor { get; init; } = new(0, 0, 0, 110);
}

/// <summary>How a text looks: weight, size, fill, outline and shadow.</summary>
public sealed record TextStyle
{
    public Assets.FontWeight Weight { get; init; } = Assets.FontWeight.Regular;
    public float Size { get; init; } = 24;
    public Gradient Fill { get; init; } = Gradient.Solid(new SKColor(0xFF, 0xF6, 0xE3));
    public SKColor Outline { get; init; } = SKColors.Transparent;
    public float OutlineWidth { get; init; }
    public SKColor Shadow { get; init; } = SKColors.Transparent;
    public float ShadowOffset { get; init; } = 2;

    /// <summary>The smallest size a text may shrink to before it ends in "…".</summary>
    public float MinSize { get; init; } = 18;

    public TextStyle With(float size) => this with { Size = size };
}
