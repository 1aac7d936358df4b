using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Casino;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Games.Casino;

/// <summary>Where parts of a table stand, in the table's units, to tell that a mark covers nothing it must not.</summary>
static class TableAreas
{
    /// <summary>The window's area at the table's design size.</summary>
    public static readonly SKRect Screen = new(-640, -360, 640, 360);

    /// <summary>A node's box of the given size, from its place in the scene.</summary>
    public static SKRect Area(Node table, Node n, float width, float height)
    {
        var a = table.ToLocal(n.ToWorld(new SKPoint(-width / 2, -height / 2)));
        var b = table.ToLocal(n.ToWorld(new SKPoint(width / 2, height / 2)));
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    public static SKRect Area(Node table, Node n) => Area(table, n, n.Width, n.Height);

    /// <summary>Each seat's portrait and name plate, with the other parts given.</summary>
    public static List<(string What, SKRect Area)> Taken(Node table, IReadOnlyList<CasinoSeatView> seats, params (string What, Node Part)[] parts)
    {
        var taken = parts.Select(p => (p.What, Area(table, p.Part))).ToList();
        for (int i = 0; i < seats.Count; i++)
        {
            taken.Add(($"the portrait of seat {i}", Area(table, seats[i].Ring)));
            taken.Add(($"the name of seat {i}", Area(table, seats[i].Plate)));
        }
        return taken;
    }

    /// <summary>Marks closer than this to a part are taken as touching it: a shadow or a stroke would join them.</summary>
    const float Gap = 2;

    /// <summary>The mark stays on the screen and keeps clear of the parts named.</summary>
    public static void AssertClear(string mark, SKRect area, IEnumerable<(string What, SKRect Area)> taken)
    {
        Assert.True(Screen.Contains(area), $"{mark} leaves the screen: {area}");
        var around = SKRect.Inflate(area, Gap, Gap);
        foreach (var (what, other) in taken)
            Assert.False(SKRect.Intersect(around, other) is { Width: > 0, Height: > 0 }, $"{mark} touches {what}");
    }
}
