using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Baucua;

/// <summary>A Bầu Cua seat: the shared seat with a win badge and a lose badge for the match's result.</summary>
public sealed class BauCuaSeatView : CasinoSeatView
{
    public const string HUMAN_TEMPLATE = "Games/Prefabs/BauCuaMe";
    public const string BOT_TEMPLATE = "Games/Prefabs/BauCuaPlayer";

    public Node m_GOWinner { get; }
    public Label m_GoldWinLabel { get; }
    public Node m_GOLose { get; }
    public Label m_GoldLoseLabel { get; }

    /// <param name="badgeAt">Where the result badges stand in the seat.</param>
    public BauCuaSeatView(bool human, SKPoint badgeAt) : base(human ? HUMAN_TEMPLATE : BOT_TEMPLATE, human)
    {
        (m_GOWinner, m_GoldWinLabel) = Badge("Winner", badgeAt, new Gradient(new SKColor(0xFF, 0xC8, 0x3A), new SKColor(0xC2, 0x6A, 0x00)), CasinoLook.WinAmount);
        (m_GOLose, m_GoldLoseLabel) = Badge("Loser", badgeAt, new Gradient(new SKColor(0x5D, 0x6B, 0x7E), new SKColor(0x2A, 0x33, 0x44)), CasinoLook.LossAmount);
        HideBadges();
    }

    (Node, Label) Badge(string name, SKPoint at, Gradient fill, TextStyle text)
    {
        // A badge rises in over the seat: drawn over the seat's picture, it leaves that picture good, where the seat
        // would otherwise be drawn anew on each frame of the rise. Once it rests it is shown from a picture of its
        // own, with its shadow.
        var badge = new Node(name) { Position = at, DrawnOverPicture = true, KeptArea = new SKRect(-84, -34, 84, 28) };
        var label = new Label("", text with { Size = 24 }) { MaxWidth = 140 };
        badge.Add(new Box(new BoxStyle { Fill = fill, Corner = 18, Stroke = CasinoLook.GoldLight, StrokeWidth = 2, Shadow = 4, Highlight = 0.5f }, 150, 38, "Plate"), label);
        AddChild(badge);
        return (badge, label);
    }

    public void HideBadges()
    {
        m_GOWinner.Visible = false;
        m_GOLose.Visible = false;
    }

    /// <summary>"+" and the profit on the win badge (a profit of 0 included), "-" and the loss on the other.</summary>
    public void ShowResult(long diff)
    {
        var badge = diff < 0 ? m_GOLose : m_GOWinner;
        var label = diff < 0 ? m_GoldLoseLabel : m_GoldWinLabel;
        label.Text = (diff < 0 ? "-" : "+") + FormatNumber.Instance.FormatShorter(Math.Abs(diff));
        badge.Visible = true;
        var y = badge.Y;
        badge.Y = y - 30;
        badge.Alpha = 0;
        badge.MoveTo(badge.X, y, 0.4f, Ease.OutBack);
        badge.FadeTo(1, 0.25f);
    }
}
