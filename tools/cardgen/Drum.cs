/*
 * Appends SVG elements for concentric bands of a drum face to a caller's StringBuilder. Each
 * method works out its points with At, which turns a radius and an angle into card coordinates,
 * and writes them through N. Nothing is kept between calls, so the order of calls alone decides
 * what is painted on top. The paint string goes into the markup as it is, so it can be a colour or
 * a url reference to a gradient the caller has defined.
 */
using System.Text;
using static ChieuBai.Tools.CardGen.Svg;

namespace ChieuBai.Tools.CardGen;

/// <summary>Rings of a bronze drum's face round the middle of the card, each drawn in a given paint.</summary>
static class Drum
{
    const float Cx = Width / 2, Cy = Height / 2;

    /// <summary>The point at radius <paramref name="r"/> from the middle, <paramref name="degrees"/> clockwise from 3 o'clock.</summary>
    public static (double X, double Y) At(double r, double degrees)
    {
        // SVG's y axis points down, so a growing angle turns clockwise: 90 is below the centre and
        // -90 above it.
        double a = degrees * Math.PI / 180;
        return (Cx + r * Math.Cos(a), Cy + r * Math.Sin(a));
    }

    public static void Ring(StringBuilder sb, string paint, float r, float width) =>
        sb.Append($"<circle cx=\"{N(Cx)}\" cy=\"{N(Cy)}\" r=\"{N(r)}\" fill=\"none\" stroke=\"{paint}\" stroke-width=\"{N(width)}\"/>\n");

    /// <summary>A ladder band: short spokes between two radii.</summary>
    public static void Ticks(StringBuilder sb, string paint, float r1, float r2, int count, float width = 0.6f)
    {
        sb.Append($"<path fill=\"none\" stroke=\"{paint}\" stroke-width=\"{N(width)}\" d=\"");
        for (int i = 0; i < count; i++)
        {
            var (ax, ay) = At(r1, 360.0 * i / count);
            var (bx, by) = At(r2, 360.0 * i / count);
            sb.Append($"M{N(ax)},{N(ay)} L{N(bx)},{N(by)} ");
        }
        // Drops the space after the last spoke. With a count of zero it would remove the opening
        // quote of the path data instead, so count must be at least 1.
        sb.Length--;
        sb.Append("\"/>\n");
    }

    /// <summary>Dotted circles in a ring, each tied to the next by a slanting tangent.</summary>
    public static void Tangents(StringBuilder sb, string paint, float r, float dot, int count)
    {
        sb.Append($"<path fill=\"none\" stroke=\"{paint}\" stroke-width=\"0.7\" d=\"");
        for (int i = 0; i < count; i++)
        {
            double a = 360.0 * i / count, next = 360.0 * (i + 1) / count;
            var (x, y) = At(r, a);
            // Two half arcs make the circle, because an SVG arc whose start and end coincide draws
            // nothing.
            sb.Append($"M{N(x - dot)},{N(y)} A{N(dot)},{N(dot)} 0 1 1 {N(x + dot)},{N(y)} A{N(dot)},{N(dot)} 0 1 1 {N(x - dot)},{N(y)} ");
            // The line leaves the outer side of one circle 4 degrees on and reaches the inner side
            // of the next 4 degrees early. With 16 circles, 22.5 degrees apart, the first runs
            // from 4 to 18.5 degrees. From 45 circles up the two ends would meet or cross.
            var (tx, ty) = At(r + dot, a + 4);
            var (ux, uy) = At(r - dot, next - 4);
            sb.Append($"M{N(tx)},{N(ty)} L{N(ux)},{N(uy)} ");
        }
        sb.Length--;
        sb.Append($"\"/>\n<g fill=\"{paint}\">");
        for (int i = 0; i < count; i++)
        {
            var (x, y) = At(r, 360.0 * i / count);
            sb.Append($"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(dot * 0.35)}\"/>");
        }
        sb.Append("</g>\n");
    }

    public static void Zigzag(StringBuilder sb, string paint, float r1, float r2, int teeth)
    {
        sb.Append($"<path fill=\"none\" stroke=\"{paint}\" stroke-width=\"0.6\" d=\"");
        // Even points lie on r1 and odd ones on r2. The number of points is even, so the closing Z
        // joins r2 back to r1 and the zigzag has no flat piece.
        for (int i = 0; i < 2 * teeth; i++)
        {
            var (x, y) = At(i % 2 == 0 ? r1 : r2, 180.0 * i / teeth);
            sb.Append(i == 0 ? "M" : "L").Append($"{N(x)},{N(y)} ");
        }
        sb.Append("Z\"/>\n");
    }

    /// <summary>The sun at the drum's heart: sharp rays with a feather chevron between each pair.</summary>
    public static void Star(StringBuilder sb, string paint, float outer, float inner, int points)
    {
        sb.Append($"<path fill=\"{paint}\" d=\"");
        for (int i = 0; i < 2 * points; i++)
        {
            // Starting at -90 puts the first ray straight up. With 14 points the 28 corners are
            // about 12.9 degrees apart, alternating between tip and notch.
            var (x, y) = At(i % 2 == 0 ? outer : inner, -90 + 180.0 * i / points);
            sb.Append(i == 0 ? "M" : "L").Append($"{N(x)},{N(y)} ");
        }
        sb.Append($"Z\"/>\n<path fill=\"none\" stroke=\"{paint}\" stroke-width=\"0.7\" d=\"");
        for (int i = 0; i < points; i++)
        {
            // The chevron is centred between ray i and the next, and its arms reach 55% of the way
            // to each. For 14 points and an outer radius of 22 that is about 7.1 degrees either
            // side, with feet at 13.64 and the tip at 18.92.
            double mid = -90 + 360.0 * (i + 0.5) / points, half = 180.0 / points * 0.55;
            var (ax, ay) = At(outer * 0.62, mid - half);
            var (bx, by) = At(outer * 0.86, mid);
            var (cx, cy) = At(outer * 0.62, mid + half);
            sb.Append($"M{N(ax)},{N(ay)} L{N(bx)},{N(by)} L{N(cx)},{N(cy)} ");
        }
        sb.Length--;
        sb.Append("\"/>\n");
    }
}
