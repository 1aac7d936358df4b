using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Widgets;

/// <summary>An illustrated lobby tile with the game's name lettered over its lower band.</summary>
public sealed class TileButton : Button
{
    /// <summary>A tile whose name band is centred <paramref name="bandCentre"/> units below its top edge.</summary>
    public TileButton(string image, string title, float width, float height, float titleSize, float bandCentre)
        : base(new Sprite(image, width, height), width, height, image)
    {
        Picture = (Sprite)Face;
        Title = new Label(title, Styles.TileName with { Size = titleSize }) { Y = height / 2 - bandCentre, MaxWidth = width - 24 };
        Content.AddChild(Title);
    }

    public Sprite Picture { get; }
    public Label Title { get; }
}
