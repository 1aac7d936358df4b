using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Shell.Store;

/// <summary>The confirmation of a purchase: the pack, its price, and a plain word that no real money is charged.</summary>
public sealed class PurchaseSheet : Board
{
    public Box PictureBack { get; } = new(Boxes.Inset with { Corner = 40 }, 150, 130, "PictureBack") { X = -200, Y = 30 };
    public Sprite Picture { get; } = new("shop_gold_1") { X = -200, Y = 30 };
    public Label What { get; } = new("", Styles.Gold.With(34)) { X = 75, Y = 96, MaxWidth = 380 };
    public Label Bonus { get; } = new("", Styles.BodyBold) { X = 75, Y = 46, WrapWidth = 380 };
    public Label Price { get; } = new("", Styles.Body.With(26)) { X = 75, Y = -8, MaxWidth = 380 };
    public Label Notice { get; } = new("Đây là cửa hàng thử: không có tiền thật nào bị trừ.", Styles.Body with { Fill = new SKColor(0xBF, 0xE3, 0xFF) })
    { Y = -68, WrapWidth = 560 };
    public Button Confirm { get; } = new("XÁC NHẬN", ButtonStyle.Main) { X = 125, Y = -140 };
    public Button Cancel { get; } = new("HỦY", ButtonStyle.Other) { X = -125, Y = -140 };

    public PurchaseSheet() : base("XÁC NHẬN MUA", 640, 420)
    {
        Name = "PurchaseSheet";
        Depth = 90000;
        Add(PictureBack, Picture, What, Bonus, Price, Notice, Confirm, Cancel);
    }
}
