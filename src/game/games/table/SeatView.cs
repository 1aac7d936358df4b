using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>A seat on screen. The view is the portrait itself; over it, in drawing order, the turn bar, the plate
/// with the name and the gold, the winner and loser marks and the gift box of a bot's seat. The gold frame round
/// the portrait is drawn right after the portrait, beneath the rest.</summary>
public sealed class SeatView : Sprite
{
    public Sprite m_AvatarDefault => this;
    public Sprite m_TimeSpr { get; } = new("seat_ring", 128, 128) { Fill = FillMode.Radial, FillAmount = 0, Visible = false };

    /// <summary>The plate under the portrait: the name above the gold.</summary>
    public Box Plate { get; } = new(TableLook.Plate, 150, 56, "Plate") { Y = -82 };
    public Label m_NameLabel { get; } = new("", TableLook.Body) { Y = 12, MaxWidth = 140 };
    public Label m_MoneyLabel { get; } = new("", TableLook.Gold) { Y = -14, MaxWidth = 140 };
    public Sprite m_GOWinner { get; } = new("seat_winner", 150, 150) { Visible = false };
    public Sprite m_SprLoser { get; } = new("seat_loser", 110, 110) { Visible = false };

    /// <summary>Beside a bot's seat: a tap opens the gift box for that seat.</summary>
    public Button m_SprBox { get; } = new(new Sprite("gift_box", 44, 44), 52, 52) { X = 72, Y = 40, Visible = false };

    public Sprite Frame { get; } = new("seat_frame", 116, 116) { Depth = -1 };

    float m_TimeBet, m_TimePass;

    public SeatView(string path) : base("avatar_0", 100, 100)
    {
        Name = path;
        Plate.Add(m_NameLabel, m_MoneyLabel);
        Add(m_TimeSpr, Plate, m_GOWinner, m_SprLoser, m_SprBox, Frame);
        // Kept as a small picture, made again at once when something in it changes: a seat waiting for its turn
        // costs a frame one copy, where its portrait, frame, plate and texts drawn directly cost several draws. The
        // area holds the winner's mark, the plate and the gift box, on either side of the portrait.
        KeptArea = new SKRect(-102, -116, 102, 80);
    }

    public void SetInfo(string name, int avatarId, string gold)
    {
        m_NameLabel.Text = name;
        Image = "avatar_" + avatarId;
        m_MoneyLabel.Text = gold;
    }

    public void StartBet(float time)
    {
        m_TimeSpr.Visible = true;
        m_TimeSpr.FillAmount = 1;
        m_TimeBet = time;
        m_TimePass = 0;
    }

    public void ClearTimeBar() => m_TimeSpr.Visible = false;

    /// <summary>The turn bar drains from green through yellow to red; it only shows time, nothing acts on it.</summary>
    public void Step(float dt)
    {
        if (!m_TimeSpr.Visible || m_TimeBet <= 0 || m_TimeBet - m_TimePass < 0)
            return;
        m_TimeSpr.FillAmount = 1 - m_TimePass / m_TimeBet;
        m_TimePass += dt;
        var half = m_TimeBet / 2;
        var (r, g) = m_TimePass < half ? (m_TimePass / half, 1f) : (1f, Math.Max(0, (m_TimeBet - m_TimePass) / half));
        m_TimeSpr.Tint = new SKColor((byte)(255 * r), (byte)(255 * g), 0);
    }

    public void SetSprWinner() => m_GOWinner.Visible = true;
    public void SetSprLoser() => m_SprLoser.Visible = true;

    public void ClearMarks()
    {
        m_GOWinner.Visible = false;
        m_SprLoser.Visible = false;
        ClearTimeBar();
    }
}
