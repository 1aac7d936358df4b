using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>A bot seat beside the machine: avatar, name, gold, and the win it just made.</summary>
public sealed class SlotMachinePlayerView : Node
{
    public const string Path = "Games/Prefabs/SlotMachinePlayer";

    public Box Plate { get; } = new(SlotStyles.Panel with { Corner = 16, Shadow = 5 }, 132, 196, "Plate");
    public Box AvatarRing { get; } = new(SlotStyles.Well with { Corner = 14, StrokeWidth = 3 }, 104, 104, "AvatarRing") { Y = 36 };
    public Sprite m_AvatarDefault { get; } = new Sprite("avatar_0").Sized(96, 96);
    public Node Info { get; } = new("Info");
    public Label m_NameLabel { get; } = new("", SlotStyles.Seat) { Y = -40, MaxWidth = 124 };
    public Label m_GoldLabel { get; } = new("", SlotStyles.Amount with { Size = 20, OutlineWidth = 2 }) { X = 10, Y = -70, MaxWidth = 100 };
    public Sprite GoldIcon { get; } = new("icon_gold", 20, 20) { X = -44, Y = -70 };
    public Node m_GOWinner { get; } = new("Winner") { Visible = false, DrawnOverPicture = true };
    // The win rises 80 units over the portrait, from its foot to its upper part: clear of the frame and the plate's
    // border, and no wider than the portrait, so that it stays inside a seat at the window's edge.
    public Label m_GoldWinLabel { get; } = new("", SlotStyles.SeatWin) { Y = -15, MaxWidth = 96 };
    public Sprite m_JackpotSpr { get; } = new("txt_jackpot_small") { Y = 126, Scale = 0.55f };
    public Box m_GOWinBoder { get; } = new(new() { Fill = SKColors.Transparent, Corner = 18, Stroke = new SKColor(0xFF, 0xD5, 0x4A), StrokeWidth = 5, Highlight = 0 },
        144, 208, "WinBorder")
    { Visible = false, DrawnOverPicture = true };

    public SlotMachinePlayerView() : base(Path)
    {
        m_AvatarDefault.Y = 36;
        Info.Add(m_NameLabel, m_GoldLabel, GoldIcon);
        m_GOWinner.Add(m_GoldWinLabel, m_JackpotSpr);
        // The seat's parts draw in this order: avatar, name and gold, the win group, then the highlight frame on top.
        Add(Plate, AvatarRing, m_AvatarDefault, Info, m_GOWinner, m_GOWinBoder);
        // A seat changes only when its bot spins, its spin ends, its gold is counted or a new bot takes it; kept as
        // one picture, it costs the frames of the turning reels one copy instead of its boxes, avatar and texts. The win rising over it and
        // the frame that marks it are drawn over that picture, so the rise does not make it again on every frame.
        KeptArea = new SKRect(-90, -115, 90, 165);
    }
}
