using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Tests.Casino;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Baucua;

public class BauCuaLayoutTests
{
    /// <summary>A node's box in the table's units, from its size and its place in the scene.</summary>
    static SKRect Area(Node table, Node n, float width, float height)
    {
        var a = table.ToLocal(n.ToWorld(new SKPoint(-width / 2, -height / 2)));
        var b = table.ToLocal(n.ToWorld(new SKPoint(width / 2, height / 2)));
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    static SKRect Area(Node table, Node n) => Area(table, n, n.Width, n.Height);

    [Fact]
    public void Result_badges_stay_on_the_screen_and_cover_no_portrait_name_board_or_button()
    {
        var host = new CasinoHost();
        host.Main.GoToBauCuaCa();
        host.Step();
        var c = BauCuaCaController.Instance;
        var v = c.m_View!;
        var seats = c.m_Players.Select(p => p!.View!).ToArray();
        for (int i = 0; i < seats.Length; i++) seats[i].ShowResult(i % 2 == 0 ? 125_000 : -125_000);
        host.Run(1);

        var taken = new List<(string What, SKRect Area)>
        {
            ("the board", Area(v, v.Board.Children.OfType<Box>().First())),
            ("the match number", Area(v, v.MatchGroup.Children.OfType<Box>().First())),
            ("the back button", Area(v, v.Back)),
        };
        for (int i = 0; i < seats.Length; i++)
        {
            taken.Add(($"the portrait of seat {i}", Area(v, seats[i].Ring)));
            taken.Add(($"the name of seat {i}", Area(v, seats[i].Plate)));
        }
        var screen = new SKRect(-640, -360, 640, 360);
        for (int i = 0; i < seats.Length; i++)
        {
            var badge = i % 2 == 0 ? seats[i].m_GOWinner : seats[i].m_GOLose;
            Assert.True(badge.Visible);
            var area = Area(v, badge.Children.OfType<Box>().First());
            Assert.True(screen.Contains(area), $"the badge of seat {i} leaves the screen: {area}");
            foreach (var (what, other) in taken)
                Assert.False(SKRect.Intersect(area, other) is { Width: > 0, Height: > 0 }, $"the badge of seat {i} covers {what}");
        }
    }
}
