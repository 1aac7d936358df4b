/*
 * Lays out a square icon as a button and makes room below it when a caption is given.
 */
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Widgets;

/// <summary>A round icon button with an optional caption under it.</summary>
public sealed class IconButton : Button
{
    /// <summary>
    /// At size 48 a caption makes the button 58 by 78, with the icon raised 12 and the caption at Y
    /// -28; without one it is 58 by 58.
    /// </summary>
    public IconButton(string icon, string caption = "", float size = 48)
        : base(new Sprite(icon, size, size), size + 10, size + (caption.Length > 0 ? 30 : 10), icon)
    {
        Icon = (Sprite)Face;
        Caption2 = new Label(caption, Styles.Small with { Weight = Engine.Assets.FontWeight.SemiBold, Shadow = Palette.Shadow, ShadowOffset = 1.5f })
        {
            Y = -size / 2 - 4,
            MaxWidth = size + 40,
            Visible = caption.Length > 0,
        };
        if (caption.Length > 0) Icon.Y = 12;
        Content.AddChild(Caption2);
    }

    public Sprite Icon { get; }

    /// <summary>The small word under the icon.</summary>
    public Label Caption2 { get; }
}
