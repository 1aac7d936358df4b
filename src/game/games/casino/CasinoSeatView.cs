using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Casino;

/// <summary>A seat at a casino table: the portrait in a gold ring, the name and gold on a plate, and for the human
/// the tickets.</summary>
public class CasinoSeatView : Node
{
    public Box Ring { get; }
    public Sprite m_AvatarDefault { get; }
    public Box Plate { get; }
    public Label m_NameLabel { get; }
    public Sprite GoldIcon { get; }
    public Label m_MoneyLabel { get; }
    public Sprite? TicketIcon { get; }
    public Label? m_TicketLabel { get; }

    /// <summary>A bot's seat stands upright, the portrait over the plate; the human's lies flat along the bottom edge.</summary>
    public CasinoSeatView(string templatePath, bool human) : base(templatePath)
    {
        float d = human ? 96 : 88;
        var ringAt = human ? new SKPoint(0, 0) : new SKPoint(0, 14);
        Plate = new Box(CasinoLook.SeatPlate, human ? 176 : 150, human ? 90 : 54, "Plate")
        {
            Position = human ? new SKPoint(128, 0) : new SKPoint(0, -48),
        };
        Ring = new Box(new BoxStyle
        {
            Fill = new Gradient(new SKColor(0xFF, 0xE0, 0x8A), new SKColor(0xC9, 0x8A, 0x1B)),
            Corner = d / 2,
            Stroke = CasinoLook.Ink,
            StrokeWidth = 2,
            Shadow = 5,
            Highlight = 0.6f,
        }, d, d, "Ring")
        { Position = ringAt };
        var clip = new RoundClip(d - 10) { Position = ringAt };
        m_AvatarDefault = clip.AddChild(new Sprite("avatar_0").Sized(d - 10, d - 10));
        float textX = human ? 140 : 10, iconX = human ? 62 : -50;
        float nameY = human ? 26 : -36, goldY = human ? 0 : -59;
        m_NameLabel = new Label("", CasinoLook.Name) { X = human ? 128 : 0, Y = nameY, MaxWidth = human ? 160 : 138 };
        GoldIcon = new Sprite("icon_gold").Sized(22, 22);
        GoldIcon.Position = new(iconX, goldY);
        m_MoneyLabel = new Label("", CasinoLook.Money) { X = textX, Y = goldY, MaxWidth = 100 };
        Add(Plate, Ring, clip, m_NameLabel, GoldIcon, m_MoneyLabel);
        if (human)
        {
            TicketIcon = new Sprite("icon_ticket").Sized(24, 24);
            TicketIcon.Position = new(iconX, -26);
            m_TicketLabel = new Label("", CasinoLook.Money with { Fill = new Gradient(CasinoLook.Eggshell, CasinoLook.Loss) })
            {
                X = textX,
                Y = -26,
                MaxWidth = 100,
            };
            Add(TicketIcon, m_TicketLabel);
        }
        Width = human ? 96 : 150;
        Height = human ? 100 : 160;
        // A seat changes only with its gold, its name or a mark; kept as a picture, its clipped portrait is not
        // drawn again on every frame of the table. The ring's shadow and the plate's edge lie inside.
        KeepAround(human ? new SKRect(-63, -63, 228, 63) : new SKRect(-83, -88, 83, 71));
    }

    /// <summary>Widens the seat's kept picture to take in a part that a table adds to it.</summary>
    protected void KeepAround(SKRect part) => KeptArea = KeptArea is { } area ? SKRect.Union(area, part) : part;

    public void ShowIdentity(string name, int avatarId, long gold, int tickets)
    {
        m_NameLabel.Text = name;
        m_AvatarDefault.Image = "avatar_" + avatarId;
        m_MoneyLabel.Text = FormatNumber.Instance.FormatShorter(gold);
        if (m_TicketLabel != null) m_TicketLabel.Text = FormatNumber.Instance.FormatAddChar(tickets, ".");
    }

    public void ShowGold(long gold) => m_MoneyLabel.Text = FormatNumber.Instance.FormatShorter(gold);

    /// <summary>The human's tickets in plain digits, as they stand after a change.</summary>
    public void ShowTickets(int tickets)
    {
        if (m_TicketLabel != null) m_TicketLabel.Text = tickets.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Clips its children to a circle, for portraits.</summary>
    sealed class RoundClip : Node
    {
        readonly SKPath circle;

        public RoundClip(float diameter) : base("Portrait")
        {
            Width = Height = diameter;
            using var builder = new SKPathBuilder();
            builder.AddCircle(0, 0, diameter / 2);
            circle = builder.Detach();
        }

        protected override void DrawSelf(Painter p) => p.Canvas.ClipPath(circle, antialias: true);

        protected override void OnDestroyed() => circle.Dispose();
    }
}
