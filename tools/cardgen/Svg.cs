using System.Globalization;

namespace ChieuBai.Tools.CardGen;

/// <summary>Number and transform formatting shared by the composers.</summary>
static class Svg
{
    public const string Header = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120\" height=\"168\" viewBox=\"0 0 120 168\">\n";
    public const float Width = 120, Height = 168;

    /// <summary>A number with at most three decimals and no trailing zeros, whatever the culture.</summary>
    public static string N(double v)
    {
        string s = Math.Round(v, 3).ToString("0.###", CultureInfo.InvariantCulture);
        return s == "-0" ? "0" : s;
    }

    /// <summary>Places a part drawn in a box of the given size so that its box centre lands on (cx, cy).</summary>
    public static string Place(double cx, double cy, double scale, double boxW, double boxH, bool turned = false)
    {
        double s = turned ? -scale : scale;
        return $"matrix({N(s)} 0 0 {N(s)} {N(cx - s * boxW / 2)} {N(cy - s * boxH / 2)})";
    }
}
