/*
 * Builds the top-players board and its rows, which LobbyTopBoard fills. The player's own summary
 * sits in a fixed header, while the ranking rows go into the scrolling grid below it. TopRow draws
 * one ranked player, and Gap makes a blank node of the same size to separate the two lists.
 * Offsets run from the centre of the board or row.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby.Top;

/// <summary>The top-players board: the player's gold and position above the richest fifty.</summary>
public sealed class TopBoard : Board
{
    public Box Header { get; } = new(Boxes.Inset, 760, 80, "Header") { Y = 206 };
    public Box AvatarFrame { get; } = new(Boxes.Pill with { Corner = 14, Stroke = Palette.GoldLight, StrokeWidth = 3 }, 66, 66, "AvatarFrame") { X = -330, Y = 206 };
    public Sprite Avatar { get; } = new("avatar_0", 58, 58) { X = -330, Y = 206 };
    public Label You { get; } = new("Bạn", Styles.Name with { Size = 24 }) { Align = Align.Left, X = -284, Y = 222 };
    public Sprite GoldIcon { get; } = new("icon_gold", 30, 30) { X = -270, Y = 190 };
    public Label GoldLabel { get; } = new("0", Styles.Gold) { Align = Align.Left, X = -250, Y = 190, MaxWidth = 280 };
    public Label RankCaption { get; } = new("Hạng của bạn", Styles.Small) { X = 270, Y = 226 };
    public Label RankLabel { get; } = new("", Styles.Gold with { Size = 32 }) { X = 270, Y = 192, MaxWidth = 160 };
    /// <summary>
    /// Spans Y -240 to 140, which leaves 26 below the header's lower edge at 166. The last argument
    /// follows TopRow.H, so a new row height carries over.
    /// </summary>
    public ScrollList Scroll { get; } = new(760, 380, TopRow.H) { Y = -50 };

    public TopBoard() : base("BẢNG XẾP HẠNG", 840, 600, "TopBoard") =>
        Add(Header, AvatarFrame, Avatar, You, GoldIcon, GoldLabel, RankCaption, RankLabel, Scroll);

    public Grid Grid => Scroll.Grid;

    public static TopRow NewRow(bool own) => new(own);
}

/// <summary>A row of the top board: the medal with the position inside it, the face, the name and the gold.</summary>
public sealed class TopRow : Node
{
    public const float W = 720, H = 72;

    public Box Background { get; }
    public Sprite Medal { get; } = new("rank4") { X = -W / 2 + 44 };
    public Label PositionLabel { get; } = new("", Styles.BodyBold with { Size = 22 }) { MaxWidth = 60 };
    public Node AvatarHolder { get; } = new("AvatarHolder") { X = -W / 2 + 112 };
    public Sprite Avatar { get; } = new("avatar_0", 54, 54);
    public Label NameLabel { get; } = new("", Styles.Name with { Size = 22 }) { Align = Align.Left, X = -W / 2 + 156, MaxWidth = 260 };
    public Sprite GoldIcon { get; } = new("icon_gold", 30, 30) { X = W / 2 - 256 };
    /// <summary>
    /// Right-aligned at X 336 with at most 210 of width, so the longest number starts at 126, just
    /// clear of the coin, which ends at 119.
    /// </summary>
    public Label GoldLabel { get; } = new("", Styles.Gold) { Align = Align.Right, X = W / 2 - 24, MaxWidth = 210 };

    public TopRow(bool own) : base("TopRow")
    {
        Width = W;
        Height = H;
        // Created here rather than in an initialiser because its look depends on own. Being 8
        // lower than the row, it leaves a strip between neighbouring rows.
        Background = new Box(own ? Look.OwnRow : Look.ListRow, W, H - 8, "Background");
        // As a child of the medal, the number is centred on it and needs no offset of its own.
        Medal.AddChild(PositionLabel);
        AvatarHolder.Add(new Box(Boxes.Pill with { Corner = 12 }, 60, 60, "Frame"), Avatar);
        Add(Background, Medal, AvatarHolder, NameLabel, GoldIcon, GoldLabel);
    }

    /// <summary>An empty row between the main list and the player's neighbourhood.</summary>
    public static Node Gap() => new() { Name = "Gap", Width = W, Height = H };
}
