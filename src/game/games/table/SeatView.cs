using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>A seat on screen: portrait in a gold frame, name and gold on a plate, the turn bar, the winner and
/// loser marks and the short message of the seat.</summary>
public sealed class SeatView : Node
{
    public Sprite m_TimeSpr { get; } = new("seat_ring", 128, 128) { Fill = FillMode.Radial, FillAmount = 0, Visible = false };
    public Sprite m_AvatarDefault { get; } = new("avatar_0", 100, 100);
    public Sprite Frame { get; } = new("seat_frame", 116, 116);
    public Box Plate { get; } = new(TableLook.Plate, 150, 56) { Y = -82 };
    public Label m_NameLabel { get; } = new("", TableLook.Body) { Y = -70, MaxWidth = 140 };
    public Label m_MoneyLabel { get; } = new("", TableLook.Gold) { Y = -96, MaxWidth = 140 };
    public Sprite m_GOWinner { get; } = new("seat_winner", 150, 150) { Visible = false };
    public Sprite m_SprLoser { get; } = new("seat_loser", 110, 110) { Visible = false };
    /// <summary>Beside a bot's seat: a tap opens the gift box for that seat.</summary>
    public Button m_SprBox { get; } = new(new Sprite("gift_box", 44, 44), 52, 52) { X = 72, Y = 40, Visible = false };
    public Box MessagePlate { get; } = new(TableLook.Plate, 140, 40) { Y = 80, Visible = false };
    public Label Message { get; } = new("", TableLook.Body) { Y = 80, Visible = false };

    float m_TimeBet, m_TimePass;

    public SeatView() : base("Seat")
    {
        Width = 150;
        Height = 200;
        Add(m_TimeSpr, m_AvatarDefault, Frame, Plate, m_NameLabel, m_MoneyLabel, m_GOWinner, m_SprLoser, m_SprBox, MessagePlate, Message);
    }

    /// <summary>Moves the seat's message, for a seat at the top edge where above would leave the screen.</summary>
    public void PlaceMessage(float x, float y)
    {
        Message.X = MessagePlate.X = x;
        Message.Y = MessagePlate.Y = y;
    }

    public void SetInfo(string name, int avatarId, string gold)
    {
        m_NameLabel.Text = name;
        m_AvatarDefault.Image = "avatar_" + avatarId;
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

    /// <summary>Shows a short message over the seat for a while.</summary>
    public void Say(string text, float seconds)
    {
        Message.Text = text;
        MessagePlate.Width = Message.TextWidth + 36;
        Message.Visible = MessagePlate.Visible = true;
        Message.KillTweens();
        Message.Scale = 0.6f;
        Message.ScaleTo(1, 0.15f).Then(() => Message.Wait(seconds).Then(() => Message.Visible = MessagePlate.Visible = false));
    }

    /// <summary>Takes the message off the seat at once.</summary>
    public void HideMessage()
    {
        Message.KillTweens();
        Message.Visible = MessagePlate.Visible = false;
    }
}
