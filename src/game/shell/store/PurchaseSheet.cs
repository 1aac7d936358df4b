using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Shell.Store;

/// <summary>The confirmation of a purchase: the pack, its price, and a plain word that no real money is charged.</summary>
public sealed class PurchaseSheet : Board
{
    public Label What { get; } = new("", Styles.Gold.With(34)) { Y = 70, MaxWidth = 560 };
    public Label Bonus { get; } = new("", Styles.BodyBold) { Y = 28, MaxWidth = 560 };
    public Label Price { get; } = new("", Styles.Body.With(26)) { Y = -14, MaxWidth = 560 };
    public Label Notice { get; } = new("Đây là cửa hàng thử: không có tiền thật nào bị trừ.", Styles.Body with { Fill = new SKColor(0xBF, 0xE3, 0xFF) })
    { Y = -62, WrapWidth = 560 };
    public Button Confirm { get; } = new("XÁC NHẬN", ButtonStyle.Main) { X = 125, Y = -140 };
    public Button Cancel { get; } = new("HỦY", ButtonStyle.Other) { X = -125, Y = -140 };

    public PurchaseSheet() : base("XÁC NHẬN MUA", 640, 420)
    {
        Name = "PurchaseSheet";
        Depth = 90000;
        Add(What, Bonus, Price, Notice, Confirm, Cancel);
    }
}
