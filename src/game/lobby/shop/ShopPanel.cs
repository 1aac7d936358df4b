/*
 * Builds the shop board and the two kinds of cell for its grid, with layout but no pack data.
 * PackCell's constructor assembles what both kinds share, then GoldPackCell or TicketPackCell adds
 * its picture and brings the sale badge back to the front. LobbyShop takes cells from the New
 * methods, fills in the texts and decides which optional badges show. Offsets in a cell run from
 * its centre.
 */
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
    /// <summary>
    /// Three cells of width 320 take 960 of the 1010 available, and 204 is 12 more than the cell
    /// height. Changing PackCell's W or H means checking these numbers.
    /// </summary>
    public ScrollList Scroll { get; } = new(1010, 424, 204, columns: 3) { Y = -34 };
    public Label Note { get; } = new("Cửa hàng thử: không có tiền thật nào bị trừ", Styles.Small) { Y = -268 };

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
    public const float W = 320, H = 192;

    /// <summary>
    /// Property initialisers run before this body, so Card, Buy and the others already exist when
    /// they are added here. The parts go under ContentNode, and the derived constructors add theirs
    /// to the same node.
    /// </summary>
    protected PackCell(string name) : base(name)
    {
        Width = W;
        Height = H;
        ContentNode.Add(Card, Glow, AmountLabel, NoAds, Sale, Buy);
        AddChild(ContentNode);
        NoAds.Add(new Box(Look.Tag with { Corner = 12 }, 140, 28, "Back"), new Label("Tắt quảng cáo", Look.TagText) { MaxWidth = 132 });
        // SaleLabel is a child of Sale, so hiding the badge hides its percentage too.
        Sale.Add(new Box(Look.Badge with { Corner = 28 }, 68, 56, "Back"), SaleLabel, new Label("LỜI", Styles.Small with { Weight = Engine.Assets.FontWeight.Bold }) { Y = -13 });
    }

    public Node ContentNode { get; } = new("Content");
    public Box Card { get; } = new(Boxes.Row with { Corner = 22, Shadow = 6 }, W - 10, H - 10, "Card");
    public Box Glow { get; } = new(Boxes.Inset with { Corner = 50 }, 136, 118, "Glow") { X = -82, Y = 18 };
    public Label AmountLabel { get; } = new("", Styles.Gold with { Size = 28 }) { X = 70, Y = 46, MaxWidth = 160 };
    /// <summary>
    /// Sits just under the glow, which spans Y -41 to 77, while this 28-high tag spans -76 to -48.
    /// </summary>
    public Node NoAds { get; } = new("NoAds") { X = -82, Y = -62 };
    /// <summary>
    /// Works out to X -126, Y 66. The badge is 68 wide, so its left edge meets the cell's at -160
    /// and hangs 5 over the narrower card.
    /// </summary>
    public Node Sale { get; } = new("Sale") { X = -W / 2 + 34, Y = H / 2 - 30 };
    public Label SaleLabel { get; } = new("", Styles.BodyBold with { Size = 21 }) { Y = 8 };
    /// <summary>
    /// Created with an empty caption, which PriceLabel exposes so that the price can be written on
    /// the button.
    /// </summary>
    public Button Buy { get; } = new("", ButtonStyle.Main, 156, 54, "Buy") { X = 70, Y = -56 };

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
        // The picture and bonus were added after the base class had placed Sale, so without this
        // they would lie over the badge. The picture can also be scaled up, which makes an overlap
        // more likely.
        Sale.BringToFront();
    }

    public Sprite Picture { get; } = new("shop_gold_1") { X = -82, Y = 18 };
    /// <summary>
    /// Fits between the amount above and the buy button below: 36 high at Y 6, it spans -12 to 24,
    /// and the button's top is at -29.
    /// </summary>
    public Node TicketBonus { get; } = new("TicketBonus") { X = 70, Y = 6 };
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

    public Sprite Picture { get; } = new("icon_ticket", 112, 112) { X = -82, Y = 18 };
}
