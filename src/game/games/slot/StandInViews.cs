using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Slot;

// A stand-in for the free-gold offer panel that the casino tables share; this file goes when it lands.

/// <summary>Offers gold for watching a video when the player cannot afford the table.</summary>
public sealed class FreeGoldPanel : Board
{
    public Label Amount { get; } = new("", SlotStyles.BigAmount) { Y = 20 };
    public Label Note { get; } = new("Xem video để nhận Gold miễn phí", SlotStyles.Body) { Y = 80 };
    public Button Watch { get; } = new("XEM VIDEO", ButtonStyle.Main) { Y = -90 };

    public FreeGoldPanel() : base("NHẬN GOLD", width: 560, height: 360) => Add(Note, Amount, Watch);
}
