using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby.Shop;

/// <summary>The lobby's shop: the player's balances and the packs of gold and tickets.</summary>
public sealed class ShopPanel : Board
{
    public Box GoldPill { get; } = new(Boxes.Pill, 250, 44, "GoldPill") { X = -150, Y = 212 };
    public Sprite GoldIcon { get; } = new("icon_gold", 36, 36) { X = -255, Y = 212 };
    public Label GoldLabel { get; } = new("0", Styles.Gold) { Align = Align.Left, X = -232, Y = 212, MaxWidth = 200 };
    public Box TicketPill { get; } = new(Boxes.Pill, 200, 44, "TicketPill") { X = 130, Y = 212 };
    public Sprite TicketIcon { get; } = new("icon_ticket", 40, 40) { X = 52, Y = 212 };
    public Label TicketLabel { get; } = new("0", Styles.Gold) { Align = Align.Left, X = 78, Y = 212, MaxWidth = 150 };
    public ScrollList Scroll { get; } = new(1020, 400, 390, columns: 4) { Y = -40 };
    public Label Note { get; } = new("Cửa hàng thử: không có tiền thật nào bị trừ", Styles.Small) { Y = -262 };

    public ShopPanel() : base("CỬA HÀNG", 1080, 600, "ShopPanel") =>
        Add(GoldPill, GoldIcon, GoldLabel, TicketPill, TicketIcon, TicketLabel, Scroll, Note);

    /// <summary>The pack grid.</summary>
    public Grid Content => Scroll.Grid;

    public static GoldPackCell NewGoldCell() => new();
    public static TicketPackCell NewTicketCell() => new();
}

/// <summary>What the two kinds of pack cell share: the card, the amount, the badges and the buy button.</summary>
public abstract class PackCell : Node
{
    public const float W = 230, H = 370;

    protected PackCell(string name) : base(name)
    {
        Width = W;
        Height = H;
        ContentNode.Add(Card, Glow, AmountLabel, NoAds, Sale, Buy);
        AddChild(ContentNode);
        NoAds.Add(new Box(Look.Tag with { Corner = 12 }, 120, 30, "Back"), new Label("Tắt quảng cáo", Look.TagText with { Size = 18 }) { MaxWidth = 112 });
        Sale.Add(new Box(Look.Badge with { Corner = 30 }, 74, 60, "Back"), SaleLabel, new Label("LỜI", Styles.Small with { Weight = Engine.Assets.FontWeight.Bold }) { Y = -14 });
    }

    public Node ContentNode { get; } = new("Content");
    public Box Card { get; } = new(Boxes.Row with { Corner = 22, Shadow = 6 }, W - 12, H - 12, "Card");
    public Box Glow { get; } = new(Boxes.Inset with { Corner = 60 }, 180, 170, "Glow") { Y = 70 };
    public Label AmountLabel { get; } = new("", Styles.Gold with { Size = 30 }) { MaxWidth = W - 30 };
    public Node NoAds { get; } = new("NoAds") { Y = -100 };
    public Node Sale { get; } = new("Sale") { X = W / 2 - 40, Y = H / 2 - 40 };
    public Label SaleLabel { get; } = new("", Styles.BodyBold with { Size = 22 }) { Y = 8 };
    public Button Buy { get; } = new("", ButtonStyle.Main, W - 44, 60, "Buy") { Y = -H / 2 + 48 };

    /// <summary>The price on the buy button.</summary>
    public Label PriceLabel => Buy.Caption!;
}

/// <summary>A gold pack: the coins, the amount and the bonus tickets.</summary>
public sealed class GoldPackCell : PackCell
{
    public GoldPackCell() : base("GoldPackCell")
    {
        ContentNode.AddChild(Picture);
        ContentNode.AddChild(TicketBonus);
        TicketBonus.Add(new Box(Boxes.Pill, 140, 36, "Back"), new Sprite("icon_ticket", 34, 34) { X = -46 }, TicketBonusLabel);
        Sale.BringToFront();
    }

    public Sprite Picture { get; } = new("shop_gold_1") { Y = 70 };
    public Node TicketBonus { get; } = new("TicketBonus") { Y = -58 };
    public Label TicketBonusLabel { get; } = new("", Styles.Gold with { Size = 22 }) { Align = Align.Left, X = -20 };
}

/// <summary>A ticket pack: the tickets and their amount.</summary>
public sealed class TicketPackCell : PackCell
{
    public TicketPackCell() : base("TicketPackCell")
    {
        ContentNode.AddChild(Picture);
        Sale.BringToFront();
    }

    public Sprite Picture { get; } = new("icon_ticket", 150, 150) { Y = 70 };
}
