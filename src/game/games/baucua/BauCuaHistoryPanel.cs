/*
 * Builds two overlapping views of the results once, in the constructor, and afterwards changes
 * just their visibility, pictures and texts. Show picks the view and, when asked to refresh,
 * copies the data of a BauCuaHistory into both, so that a later switch needs no new data. The
 * first call should therefore refresh.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Baucua;

/// <summary>The result history: the last five matches newest on the left, or how often each symbol has shown.</summary>
public sealed class BauCuaHistoryPanel : Node
{
    /// <summary>
    /// Matches the 15 dice that BauCuaHistory keeps, at three per match.
    /// </summary>
    public const int ROWS = 5;

    public Box Frame { get; } = new(CasinoLook.Board with { Corner = 16, Shadow = 6 }, 300, 156, "Frame");
    public Label Title { get; } = new("", CasinoLook.Name) { Position = new(-44, 54), MaxWidth = 190 };
    public Button Toggle { get; } = new("ĐỔI", ButtonStyle.Other, 74, 38, "DoiCau") { Position = new(106, 54) };
    public Node Recent { get; } = new("Recent");
    public Node[] Rows { get; } = new Node[ROWS];
    public Sprite[,] RowSymbols { get; } = new Sprite[ROWS, 3];
    public Label Empty { get; } = new("Chưa có ván nào", CasinoLook.Name) { Y = -14 };
    public Node Counts { get; } = new("Counts");
    public Label[] CountLabels { get; } = new Label[BauCuaConfig.MAX_ITEM];

    public BauCuaHistoryPanel() : base("History")
    {
        Add(Frame, Title, Toggle, Recent, Counts);
        Recent.AddChild(Empty);
        for (int k = 0; k < ROWS; k++)
        {
            // Each row node is a column on screen, 56 apart from x -112 to 112; index 0 is the
            // newest match and gets the highlight box.
            var row = new Node("Row" + k) { Position = new(-112 + k * 56, -14) };
            if (k == 0) row.AddChild(new Box(new BoxStyle { Fill = new SKColor(0xFF, 0xE0, 0x8A, 0x40), Corner = 10, Highlight = 0 }, 50, 124, "Newest"));
            for (int j = 0; j < 3; j++) RowSymbols[k, j] = row.AddChild(new Sprite("f_bau") { Position = new(0, 40 - j * 40) }.Sized(36, 36));
            Rows[k] = Recent.AddChild(row);
        }
        for (int i = 0; i < BauCuaConfig.MAX_ITEM; i++)
        {
            // Two lines of three: symbol 4 lands at x 0, y -40.
            var entry = new Node("Count" + i) { Position = new(-96 + (i % 3) * 96, i < 3 ? 10 : -40) };
            entry.AddChild(new Sprite(BauCuaConfig.GetItemName(i)) { X = -22 }.Sized(38, 38));
            CountLabels[i] = entry.AddChild(new Label("0", CasinoLook.Money) { X = 22, MaxWidth = 52, Align = Align.Center });
            Counts.AddChild(entry);
        }
    }

    /// <summary>Shows one of the two views; with <paramref name="refresh"/> also writes the history into them.</summary>
    public void Show(bool countsView, BauCuaHistory history, bool refresh)
    {
        Recent.Visible = !countsView;
        Counts.Visible = countsView;
        Title.Text = countsView ? "Số lần ra" : "Kết quả";
        // Stops here on a plain switch, leaving both views with the contents of the last refresh.
        if (!refresh) return;
        var rows = history.RecentRows();
        Empty.Visible = rows.Count == 0;
        for (int k = 0; k < ROWS; k++)
        {
            Rows[k].Visible = k < rows.Count;
            // With two stored matches, columns 2 to 4 are hidden and rows[k] is not read past its
            // end.
            if (k >= rows.Count) continue;
            for (int j = 0; j < 3; j++) RowSymbols[k, j].Image = BauCuaConfig.GetItemName(rows[k][j]);
        }
        for (int i = 0; i < BauCuaConfig.MAX_ITEM; i++)
            CountLabels[i].Text = FormatNumber.Instance.FormatAddChar(history.m_CountHistoryResults[i], ".");
    }
}
