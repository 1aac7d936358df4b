using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Widgets;

/// <summary>One amount of a bet or stake dialog: a blue pill with the amount on it, orange and a little larger
/// when chosen, faded and deaf when the gold cannot cover it.</summary>
public sealed class BetButton : Button
{
    public const float OFF_ALPHA = 0.3f;
    public const float CHOSEN_SCALE = 1.12f;

    static readonly TextStyle AmountStyle = ButtonStyle.Other.Text with
    {
        Size = 26,
        Outline = new SKColor(0x24, 0x09, 0x0A, 0xB0),
        OutlineWidth = 2,
    };

    // The picture is 160 by 64: a pill 54 high from 3 below its top, and the shadow under it.
    public BetButton(string amount, float width, float height, string name)
        : base(new Sprite("btn_blue_elip").Sized(width, height * 64 / 54), width, height, name)
    {
        Sprite = (Sprite)Face;
        Sprite.Y = -height * 2 / 54;
        Amount = new Label(amount, AmountStyle) { MaxWidth = width - height * 0.6f, Y = 1 };
        Content.AddChild(Amount);
    }

    /// <summary>The face; its picture tells the state.</summary>
    public Sprite Sprite { get; }

    public Label Amount { get; }

    public void Redraw(bool chosen, bool affordable)
    {
        Sprite.Image = chosen ? "btn_orange_elip" : "btn_blue_elip";
        Scale = chosen ? CHOSEN_SCALE : 1;
        Alpha = affordable ? 1 : OFF_ALPHA;
        Interactive = affordable;
    }
}
