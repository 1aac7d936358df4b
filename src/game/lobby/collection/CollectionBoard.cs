using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby.Collection;

/// <summary>The card collections: a medal for each of the four, and the chosen one's thirteen faces and prize.</summary>
public sealed class CollectionBoard : Board
{
    public Box CellsBack { get; } = new(Boxes.Inset, 210, 470, "CellsBack") { X = -370, Y = -22 };
    public Grid Grid { get; } = new(200, 114, 1) { X = -470, Y = 212 };
    public CollectionDetail Detail { get; } = new() { X = 110, Y = -22 };

    public CollectionBoard() : base("BỘ SƯU TẬP", 1000, 580, "CollectionBoard") => Add(CellsBack, Grid, Detail);

    /// <summary>A new medal cell for the grid.</summary>
    public static CollectionCell NewCell() => new();
}

/// <summary>A collection's medal; its first child is the selection mark.</summary>
public sealed class CollectionCell : Button
{
    public CollectionCell() : base(new Node("Face"), 180, 108, "CollectionCell")
    {
        Face.Add(Mark, Medal);
        Interactive = false;
    }

    public Box Mark { get; } = new(Boxes.Pill with { Stroke = Palette.GoldLight, StrokeWidth = 3, Corner = 18, Shadow = 4 }, 176, 106, "Mark");
    public Sprite Medal { get; } = new("collection_0", 96, 96);
}

/// <summary>The chosen collection: its medal, title, prize, rule, the thirteen faces and the claim.</summary>
public sealed class CollectionDetail : Node
{
    public Box Back { get; } = new(Boxes.Inset, 720, 470, "Back");
    public Sprite Picture { get; } = new("collection_0", 150, 150) { X = -250, Y = 136 };
    public Label Title { get; } = new("", Styles.Title with { Size = 32 }) { Align = Align.Left, X = -150, Y = 186, MaxWidth = 480 };
    public Sprite PrizeIcon { get; } = new("icon_gold", 36, 36) { X = -132, Y = 140 };
    public Label Prize { get; } = new("", Styles.Gold with { Size = 32 }) { Align = Align.Left, X = -108, Y = 140, MaxWidth = 300 };
    public Label Content { get; } = new("", Styles.Body) { Align = Align.Left, X = -150, Y = 86, WrapWidth = 500 };
    public Node Cards { get; } = new("Cards") { Y = -52 };
    public Sprite[] Faces { get; } = new Sprite[13];
    public Button Claim { get; } = new("Nhận thưởng", ButtonStyle.Main, 240, 60, "GetCollection_") { Y = -200 };
    public Node Done { get; } = new("Done") { Y = -200 };

    public CollectionDetail() : base("Detail")
    {
        for (int k = 0; k < 13; k++)
        {
            // Two rows of cards: seven above, six below, like a hand spread on the felt.
            bool top = k < 7;
            int i = top ? k : k - 7;
            float x = top ? (i - 3) * 86 : (i - 2.5f) * 86;
            Faces[k] = new Sprite("collect_card_gray_" + k, 70, 98) { X = x, Y = top ? 50 : -56 };
            Cards.AddChild(Faces[k]);
        }
        Done.Add(new Sprite("icon_check", 44, 44) { X = -120 }, new Label("Đã nhận thưởng", Styles.BodyBold with { Size = 26, Fill = Palette.GoldLight }) { X = 30 });
        Add(Back, Picture, Title, PrizeIcon, Prize, Content, Cards, Claim, Done);
    }
}
