using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Shell.Store;

/// <summary>The confirmation of a purchase: the pack, its price, and a plain word that no real money is charged.</summary>
public sealed class PurchaseSheet : Board
{
    public Box PictureBack { get; } = new(Boxes.Inset with { Corner = 40 }, 150, 130, "PictureBack") { X = -200, Y = 30 };
    public Sprite Picture { get; } = new("shop_gold_1") { X = -200, Y = 30 };
    public Label What { get; } = new("", Styles.Gold.With(34)) { X = 75, MaxWidth = 380 };
    public Label Bonus { get; } = new("", Styles.BodyBold) { X = 75, WrapWidth = 380 };
    public Label Price { get; } = new("", Styles.Body.With(26)) { X = 75, MaxWidth = 380 };
    public Label Notice { get; } = new("Đây là cửa hàng thử: không có tiền thật nào bị trừ.", Styles.Body with { Fill = new SKColor(0xBF, 0xE3, 0xFF) })
    { Y = -80, WrapWidth = 560 };
    public Button Confirm { get; } = new("XÁC NHẬN", ButtonStyle.Main) { X = 125, Y = -140 };
    public Button Cancel { get; } = new("HỦY", ButtonStyle.Other) { X = -125, Y = -140 };

    public PurchaseSheet() : base("XÁC NHẬN MUA", 640, 420)
    {
        Name = "PurchaseSheet";
        Depth = 90000;
        Add(PictureBack, Picture, What, Bonus, Price, Notice, Confirm, Cancel);
    }

    /// <summary>Fills the pack's lines, what it gives, its extras a line each and its price, and stacks them beside
    /// the picture, centred on it, so that a pack without extras shows no gap.</summary>
    public void SetLines(string what, IReadOnlyList<string> extras, string price)
    {
        const float whatHeight = 42, extraHeight = 28, priceHeight = 32, gap = 12;
        What.Text = what;
        Bonus.Text = string.Join("\n", extras);
        Bonus.Visible = extras.Count > 0;
        Price.Text = price;
        float extrasHeight = extras.Count * extraHeight;
        float height = whatHeight + (extras.Count > 0 ? gap + extrasHeight : 0) + gap + priceHeight;
        float top = PictureBack.Y + height / 2;
        What.Y = top - whatHeight / 2;
        Bonus.Y = top - whatHeight - gap - extrasHeight / 2;
        Price.Y = top - height + priceHeight / 2;
    }
}
