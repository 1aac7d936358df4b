using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Games.Slot;

// Stand-ins for the shared board and the free-gold offer panel, which come with the casino tables; this file goes
// when they land.

/// <summary>A titled lacquer board that dims the screen behind it and takes every click.</summary>
public class Board : Node
{
    public Box Dim { get; } = new(SlotStyles.Dim, 4000, 4000, "Dim") { Interactive = true, BlocksInput = true };
    public Box Frame { get; }
    public Label Title { get; }

    public Board(string title, float width, float height) : base("Board")
    {
        Frame = new Box(SlotStyles.Panel, width, height, "Frame") { Interactive = true, BlocksInput = true };
        Title = new Label(title, SlotStyles.Amount with { Size = 34 }) { Y = height / 2 - 40 };
        Add(Dim, Frame, Title);
    }
}

/// <summary>Offers gold for watching a video when the player cannot afford the table.</summary>
public sealed class FreeGoldPanel : Board
{
    public Label Amount { get; } = new("", SlotStyles.BigAmount) { Y = 20 };
    public Label Note { get; } = new("Xem video để nhận Gold miễn phí", SlotStyles.Body) { Y = 80 };
    public Button Watch { get; } = new("XEM VIDEO", ButtonStyle.Main) { Y = -90 };
    public Button Close { get; } = new(new Sprite("icon_close", 44, 44), 56, 56, "Close") { X = 250, Y = 150 };

    public FreeGoldPanel() : base("NHẬN GOLD", width: 560, height: 360) => Add(Note, Amount, Watch, Close);
}
