using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using SkiaSharp;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>A Ba Cây seat: the shared seat with the banker's mark, the seized-bank mark and the result marks.</summary>
public sealed class BacaySeatView : CasinoSeatView
{
    public const string HUMAN_TEMPLATE = "Games/Prefabs/Bacay/BacayMe";
    public const string BOT_TEMPLATE = "Games/Prefabs/Bacay/BaCayPlayer";

    public Sprite m_GOWinner { get; }
    public Box m_SprLoser { get; }
    public Node m_SprCuopChuong { get; }
    public Sprite m_SprHost { get; }

    /// <param name="seizeAt">Where the seized-bank ribbon stands in the seat.</param>
    public BacaySeatView(bool human, SKPoint seizeAt) : base(human ? HUMAN_TEMPLATE : BOT_TEMPLATE, human)
    {
        var ring = Ring.Position;
        float d = Ring.Width;
        m_GOWinner = new Sprite("bacay_winner_ring").Sized(d + 22, d + 22);
        m_GOWinner.Position = ring;
        m_SprLoser = new Box(new ChieuBai.Engine.Drawing.BoxStyle { Fill = new SKColor(0x10, 0x14, 0x22, 0x90), Corner = d / 2, Highlight = 0 }, d - 10, d - 10, "Loser")
        {
            Position = ring,
        };
        m_SprHost = new Sprite("bacay_host");
        m_SprHost.Position = new(ring.X - d * 0.38f, ring.Y + d * 0.38f);
        // The ribbon bounces in over the seat: drawn over the seat's picture, the bounce leaves that picture good.
        m_SprCuopChuong = new Node("Seize") { Position = seizeAt, DrawnOverPicture = true };
        m_SprCuopChuong.Add(
            new Box(new ChieuBai.Engine.Drawing.BoxStyle
            {
                Fill = new ChieuBai.Engine.Drawing.Gradient(new SKColor(0xE8, 0x3A, 0x2A), new SKColor(0x9A, 0x12, 0x10)),
                Corner = 8,
                Stroke = CasinoLook.GoldLight,
                StrokeWidth = 2,
                Shadow = 3,
                Highlight = 0.5f,
            }, 128, 34, "Ribbon"),
            new Label("CƯỚP CÁI", CasinoLook.Name with { Weight = ChieuBai.Engine.Assets.FontWeight.Bold, Size = 20, Fill = new ChieuBai.Engine.Drawing.Gradient(new SKColor(0xFF, 0xF1, 0xB8), CasinoLook.GoldLight) }));
        // The shade and the winner's ring lie over the portrait but under the name, and the ring's glow stops at the
        // plate (under a bot's portrait, beside the human's), where it would wash out the name and gold.
        int underName = Children.TakeWhile(c => c != m_NameLabel).Count();
        InsertChild(underName, m_SprLoser);
        InsertChild(underName + 1, GlowBesidePlate(m_GOWinner, human));
        Add(m_SprHost, m_SprCuopChuong);
        // The winner's ring and the banker's mark, each with its shadow; the ribbon is drawn over the picture.
        KeepAround(new SKRect(ring.X - d / 2 - 14, ring.Y - d / 2 - 14, ring.X + d / 2 + 14, ring.Y + d / 2 + 14));
        KeepAround(new SKRect(m_SprHost.X - 26, m_SprHost.Y - 26, m_SprHost.X + 26, m_SprHost.Y + 26));
        ResetMarks();
        m_SprCuopChuong.Visible = false;
        m_SprHost.Visible = false;
    }

    /// <summary>A holder that shows the glow only on its side of the plate.</summary>
    Node GlowBesidePlate(Sprite glow, bool human)
    {
        float left = glow.X - glow.Width / 2, right = glow.X + glow.Width / 2;
        float bottom = glow.Y - glow.Height / 2, top = glow.Y + glow.Height / 2;
        if (human)
            right = Math.Min(right, Plate.X - Plate.Width / 2);
        else
            bottom = Math.Max(bottom, Plate.Y + Plate.Height / 2);
        var holder = new Node("WinnerGlow") { ClipChildren = true, X = (left + right) / 2, Y = (bottom + top) / 2, Width = right - left, Height = top - bottom };
        glow.Position = new(glow.X - holder.X, glow.Y - holder.Y);
        holder.AddChild(glow);
        return holder;
    }

    public void SetInfo(BacayPlayer p) => ShowIdentity(p.g_Name, p.g_AvatarId, p.g_lGold, p.g_Ticket);

    public void ResetMarks()
    {
        m_GOWinner.Visible = false;
        m_SprLoser.Visible = false;
    }

    public void SetSprWinner() => m_GOWinner.Visible = true;

    public void SetSprLoser() => m_SprLoser.Visible = true;

    public void SetSprMaster(bool bMaster) => m_SprHost.Visible = bMaster;

    public void SetSprCuopChuong(bool bActive) => m_SprCuopChuong.Visible = bActive;

    /// <summary>The seized-bank mark pops up with a bounce.</summary>
    public void AnimCuopChuong()
    {
        m_SprCuopChuong.Visible = true;
        m_SprCuopChuong.Scale = 0;
        m_SprCuopChuong.ScaleTo(1, 0.5f, Ease.OutBounce);
    }
}
